using Microsoft.Data.Sqlite;

namespace Grillhouse.Platform.Store;

/// <summary>
/// The save file: one table of key, type and value. Ints are stored as integers, floats as the integer of
/// their bits (exact, unlike a decimal form), texts as text.
/// </summary>
internal static class SaveDatabase
{
    // "GRLH" in the file header tells our saves from other SQLite files, so a wrong path is refused, not taken over.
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

    public const string Upsert =
        "INSERT INTO state (key, type, value) VALUES ($key, $type, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    // One connection lives as long as the store; pooling would keep the file open after the store is gone.
    public static string ConnectionString(string path) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();

    /// <summary>Opens the save, making it when there is none, and reads every value.</summary>
    /// <exception cref="DamagedSaveException">The file is not a readable save.</exception>
    /// <exception cref="SaveUnavailableException">The file cannot be opened, or belongs to something else.</exception>
    public static (SqliteConnection Connection, StateValues Values) Open(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            var isNew = CheckOwnership(connection, path);
            // WAL: a commit appends to the log, and a killed process leaves the last whole commit readable.
            // NORMAL: no disk flush per commit; a kill loses nothing committed, a power cut at worst the last few.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (isNew)
            {
                Execute(connection, $"PRAGMA application_id = {ApplicationId}");
                Execute(connection, CreateTable);
            }
            else
            {
                CheckColumns(connection);
            }
            return (connection, Load(connection));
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

    /// <summary>True for an empty file, which becomes a new save.</summary>
    private static bool CheckOwnership(SqliteConnection connection, string path)
    {
        var id = (long)Scalar(connection, "PRAGMA application_id")!;
        var tables = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table'")!;
        if (id == 0 && tables == 0)
        {
            return true;
        }
        if (id != ApplicationId)
        {
            throw new SaveUnavailableException($"The file at {path} is a database of some other program, not a Grillhouse save. Choose another path for the save.");
        }
        return false;
    }

    private static void CheckColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('state') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read())
        {
            columns.Add(reader.GetString(0));
        }
        if (!columns.SequenceEqual(["key", "type", "value"]))
        {
            throw new DamagedSaveException("its table of values is missing or malformed");
        }
    }

    private static StateValues Load(SqliteConnection connection)
    {
        var values = new StateValues();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM state";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            values.Write(key, Decode(key, reader.GetString(1), reader.GetValue(2)));
        }
        return values;
    }

    private static StoredValue Decode(string key, string type, object value) => (type, value) switch
    {
        ("int", long number) when number is >= int.MinValue and <= int.MaxValue => StoredValue.OfInt((int)number),
        ("float", long bits) when bits is >= int.MinValue and <= int.MaxValue => new StoredValue(StoredType.Float, (int)bits, null),
        ("text", string text) => StoredValue.OfText(text),
        _ => throw new DamagedSaveException($"the value of \"{key}\" is unreadable"),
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
