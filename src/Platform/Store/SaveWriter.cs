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
            Upsert(name, values.Get(name));
        }
        transaction.Commit();
    }

    /// <summary>Empties the table and fills it with the entries, all or nothing.</summary>
    public void ReplaceAll(IReadOnlyList<StoreEntry> entries)
    {
        using var transaction = connection.BeginTransaction();
        using (var clear = connection.CreateCommand())
        {
            clear.Transaction = transaction;
            clear.CommandText = "DELETE FROM state";
            clear.ExecuteNonQuery();
        }
        upsert.Transaction = transaction;
        foreach (var entry in entries)
        {
            Upsert(entry.Key, entry.Value);
        }
        transaction.Commit();
    }

    private void Upsert(string name, StoredValue stored)
    {
        key.Value = name;
        type.Value = SaveDatabase.TypeName(stored.Type);
        value.Value = stored.Type == StoredType.Text ? stored.Text : (long)stored.Bits;
        upsert.ExecuteNonQuery();
    }

    public void Dispose() => upsert.Dispose();
}
