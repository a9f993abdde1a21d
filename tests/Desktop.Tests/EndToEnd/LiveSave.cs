using Microsoft.Data.Sqlite;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// Reads the save while the game still holds it, through a read-only connection of its own: the store refuses a
/// second opener, but the database shows every frame the game has committed.
/// </summary>
internal static class LiveSave
{
    /// <summary>An int value as last committed; 0 while it is absent, as the store reads it.</summary>
    public static long ReadInt(string path, string key) => Read(path, key, "int") is long value ? value : 0;

    /// <summary>A text value as last committed; null while it is absent.</summary>
    public static string? ReadText(string path, string key) => Read(path, key, "text") as string;

    private static object? Read(string path, string key, string type)
    {
        var where = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(where.ToString());
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT value FROM state WHERE key = $key AND type = $type";
        query.Parameters.AddWithValue("$key", key);
        query.Parameters.AddWithValue("$type", type);
        return query.ExecuteScalar();
    }
}
