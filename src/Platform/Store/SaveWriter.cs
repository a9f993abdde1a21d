using Microsoft.Data.Sqlite;

namespace Grillhouse.Platform.Store;

/// <summary>Writes changed values to the save in one transaction, through one prepared statement.</summary>
internal sealed class SaveWriter : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter key;
    private readonly SqliteParameter type;
    private readonly SqliteParameter value;

    public SaveWriter(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = SaveDatabase.Upsert;
        key = upsert.Parameters.Add("$key", SqliteType.Text);
        type = upsert.Parameters.Add("$type", SqliteType.Text);
        // No declared type: it is taken from each value, an integer for ints and floats, text for texts.
        value = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        upsert.Prepare();
    }

    public void Write(IEnumerable<string> keys, StateValues values)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        foreach (var name in keys)
        {
            var stored = values.Get(name);
            key.Value = name;
            type.Value = SaveDatabase.TypeName(stored.Type);
            value.Value = stored.Type == StoredType.Text ? stored.Text : (long)stored.Bits;
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public void Dispose() => upsert.Dispose();
}
