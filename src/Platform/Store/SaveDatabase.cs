using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Grillhouse.Platform.Store;

/// <summary>
/// The save file: one table of key, type and value. Ints are stored as integers, floats as the integer of
/// their bits (exact, unlike a decimal form), texts as text. It is read as far as it can be: columns it does
/// not know are left alone, and a row it cannot read counts as absent and is reported, not fatal.
/// </summary>
internal static class SaveDatabase
{
    // "GRLH" in the file header, so a reader can tell our saves from other SQLite files.
    private const long ApplicationId = 0x47524C48;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string CreateTable = """
        CREATE TABLE state (
            key TEXT PRIMARY KEY NOT NULL,
            type TEXT NOT NULL CHECK (type IN ('int', 'float', 'text')),
            value ANY NOT NULL
        ) STRICT, WITHOUT ROWID
        """;

    // Replaces the type too: a value of another type from the file is replaced by the game's.
    public const string Upsert =
        "INSERT INTO state (key, type, value) VALUES ($key, $type, $value) ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    // One connection lives as long as the store; pooling would keep the file open after the store is gone.
    public static string ConnectionString(string path) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();

    /// <summary>Opens the save, making it when there is none, and reads every value it can, reporting the others to <paramref name="notices"/>.</summary>
    /// <exception cref="DamagedSaveException">The file is not a save: not SQLite, damaged, or without a table of values.</exception>
    /// <exception cref="SaveUnavailableException">The file cannot be opened or written.</exception>
    public static (SqliteConnection Connection, StateValues Values) Open(string path, StoreNotices notices)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            // SQLite quietly opens a file it may not write read-only; a game that cannot save is not started.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw SaveUnavailableException.ForFile(path, "the file is read-only");
            }
            // Every check comes before the first write: a file that is no save is moved aside exactly as it was.
            CheckIntegrity(connection);
            var isNew = CheckSchema(connection);
            // WAL: a commit appends to the log, and a killed process leaves the last whole commit readable.
            // NORMAL: no disk flush per commit; a kill loses nothing committed, a power cut at worst the last few.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (isNew)
            {
                Execute(connection, $"PRAGMA application_id = {ApplicationId}");
                Execute(connection, CreateTable);
            }
            return (connection, Load(connection, notices));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            throw new DamagedSaveException(e.SqliteErrorCode == SqliteCorrupt ? "the database in it is damaged" : "it is not a database", e);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new SaveUnavailableException($"Grillhouse cannot open its save at {path}: {e.Message}", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The values of a save read through a connection of its own that writes nothing and takes no lock.</summary>
    /// <exception cref="DamagedSaveException">The file is not a save.</exception>
    /// <exception cref="SaveUnavailableException">The file cannot be read.</exception>
    public static StateValues ReadOnly(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            var columns = (long)Scalar(connection, "SELECT count(*) FROM pragma_table_info('state') WHERE name IN ('key', 'type', 'value')")!;
            if (columns < 3)
            {
                throw new DamagedSaveException("it has no table of values");
            }
            return Load(connection, new StoreNotices());
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            throw new DamagedSaveException(e.SqliteErrorCode == SqliteCorrupt ? "the database in it is damaged" : "it is not a database", e);
        }
        catch (SqliteException e)
        {
            throw new SaveUnavailableException($"Grillhouse cannot read the save at {path}: {e.Message}", e);
        }
    }

    public static string TypeName(StoredType type) => type switch
    {
        StoredType.Int => "int",
        StoredType.Float => "float",
        _ => "text",
    };

    private static void CheckIntegrity(SqliteConnection connection)
    {
        var verdict = (string?)Scalar(connection, "PRAGMA quick_check");
        if (verdict != "ok")
        {
            throw new DamagedSaveException($"the integrity check says: {verdict}");
        }
    }

    /// <summary>True for an empty database, which becomes a new save.</summary>
    private static bool CheckSchema(SqliteConnection connection)
    {
        var id = (long)Scalar(connection, "PRAGMA application_id")!;
        var tables = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table'")!;
        if (id == 0 && tables == 0)
        {
            return true;
        }
        var columns = (long)Scalar(connection, "SELECT count(*) FROM pragma_table_info('state') WHERE name IN ('key', 'type', 'value')")!;
        if (columns < 3)
        {
            throw new DamagedSaveException(id == ApplicationId ? "its table of values is missing or malformed" : "it is a database of some other program");
        }
        // The upsert compiles only when the keys are unique, as the game's writes need.
        using var upsert = connection.CreateCommand();
        upsert.CommandText = Upsert;
        try
        {
            upsert.Prepare();
        }
        catch (SqliteException e)
        {
            throw new DamagedSaveException("its table of values cannot take the game's writes", e);
        }
        return false;
    }

    private static StateValues Load(SqliteConnection connection, StoreNotices notices)
    {
        var values = new StateValues(notices);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM state";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // A row without a key holds nothing the game can ask for.
            if (reader.IsDBNull(0))
            {
                continue;
            }
            var key = reader.GetString(0);
            var type = reader.IsDBNull(1) ? null : reader.GetString(1);
            if (Decode(type, reader.GetValue(2), out var value) is { } reason)
            {
                notices.ReportUnreadable(key, reason);
            }
            else
            {
                values.Load(key, value);
            }
        }
        return values;
    }

    /// <returns>Null when the value was read; else why it cannot be.</returns>
    private static string? Decode(string? type, object stored, out StoredValue value)
    {
        value = default;
        switch (type, stored)
        {
            case ("int", long number) when number is >= int.MinValue and <= int.MaxValue:
                value = StoredValue.OfInt((int)number);
                return null;
            case ("float", long bits) when bits is >= int.MinValue and <= int.MaxValue:
                value = new StoredValue(StoredType.Float, (int)bits, null);
                return null;
            case ("text", string text):
                value = StoredValue.OfText(text);
                return null;
            case ("int", long number):
                return $"the int {number} does not fit in 32 bits";
            case ("float", long bits):
                return $"the float bits {bits} do not fit in 32 bits";
            case ("int" or "float" or "text", _):
                return $"{(type == "int" ? "an" : "a")} {type} stored as {StorageClass(stored)}";
            default:
                return type == null ? "it has no type" : $"type \"{type}\" is unknown to this version";
        }
    }

    private static string StorageClass(object stored) => stored switch
    {
        long => "an integer",
        double => "a real",
        string => "text",
        byte[] => "a blob",
        _ => "null",
    };

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
