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

    /// <summary>The row under a key, whatever its type; null while it is absent.</summary>
    public static (string Type, object Value)? ReadRow(string path, string key)
    {
        using var connection = Connect(path);
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT type, value FROM state WHERE key = $key";
        query.Parameters.AddWithValue("$key", key);
        using var row = query.ExecuteReader();
        return row.Read() ? (row.GetString(0), row.GetValue(1)) : null;
    }

    /// <summary>Every row as last committed, by key.</summary>
    public static IReadOnlyDictionary<string, (string Type, object Value)> ReadAll(string path)
    {
        using var connection = Connect(path);
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT key, type, value FROM state";
        using var row = query.ExecuteReader();
        var rows = new Dictionary<string, (string Type, object Value)>();
        while (row.Read())
        {
            rows[row.GetString(0)] = (row.GetString(1), row.GetValue(2));
        }
        return rows;
    }

    /// <summary>SQLite's full integrity check of the database and its log: "ok", or the first fault it found.</summary>
    public static string IntegrityCheck(string path)
    {
        using var connection = Connect(path);
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        return (string)check.ExecuteScalar()!;
    }

    private static object? Read(string path, string key, string type)
    {
        using var connection = Connect(path);
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT value FROM state WHERE key = $key AND type = $type";
        query.Parameters.AddWithValue("$key", key);
        query.Parameters.AddWithValue("$type", type);
        return query.ExecuteScalar();
    }

    private static SqliteConnection Connect(string path)
    {
        var where = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        var connection = new SqliteConnection(where.ToString());
        connection.Open();
        return connection;
    }
}
