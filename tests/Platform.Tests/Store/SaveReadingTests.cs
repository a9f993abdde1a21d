/*
 * Checks what a store does with a save it can read only in part or not at all. A fixture writes
 * the file through SQLite, the store opens it, and the tests compare the values read, the notices
 * and log entries, and the files left in the folder. An unreadable value reads as absent and stays
 * in the file until the game writes that key; the commit that replaces it first copies the save
 * aside. A database without a usable table is set aside whole on opening.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Grillhouse.Platform.Tests.Store;

/// <summary>
/// Saves from a newer version or a hand edit, built with SQLite directly: read as far as they can be, and
/// copied aside before the game first replaces what it could not read.
/// </summary>
public sealed class SaveReadingTests : IDisposable
{
    // Our header mark and a table as a newer version might have it: more types, one more column.
    private const string NewerSave = """
        PRAGMA application_id = 1196575816;
        CREATE TABLE state (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value ANY NOT NULL, since INTEGER NOT NULL DEFAULT 0) STRICT, WITHOUT ROWID;
        INSERT INTO state (key, type, value, since) VALUES ('LVLAtual', 'int', 3, 2), ('valorTotal', 'text', '1500', 2);
        """;

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly FixedClock clock = new(new DateTime(2025, 1, 5, 18, 30, 0));

    private string SavePath => folder.File("save.db");

    /// <summary>
    /// Each case gives the row to insert, its key and the expected reason, or null where the row
    /// can be read. 4294967296 is 2 to the 32nd, and -2147483649 is one below the smallest 32-bit
    /// integer. The ANY column of a STRICT table keeps the storage class it is given, so '12' stays
    /// a text under the type int.
    /// </summary>
    public static TheoryData<string, string, string?> UnreadableRows => new()
    {
        { "('since', 'int', 1)", "since", null },
        { "('sound', 'bool', 1)", "sound", "type \"bool\" is unknown to this version" },
        { "('gems', 'int', 4294967296)", "gems", "the int 4294967296 does not fit in 32 bits" },
        { "('timer', 'float', -2147483649)", "timer", "the float bits -2147483649 do not fit in 32 bits" },
        { "('gems', 'int', '12')", "gems", "an int stored as text" },
        { "('timer', 'float', 0.5)", "timer", "a float stored as a real" },
        { "('descm0', 'text', X'00')", "descm0", "a text stored as a blob" },
    };

    [Theory]
    [MemberData(nameof(UnreadableRows))]
    public void A_save_with_a_row_it_cannot_read_plays_on_with_the_rest(string row, string key, string? reason)
    {
        Fixture(NewerSave, $"INSERT INTO state (key, type, value) VALUES {row}");

        // Leaving this block disposes the store, which writes the pending value before the file is
        // opened again.
        using (var store = Open())
        {
            Assert.Null(store.Damage);
            Assert.Equal(3, store.readInt("LVLAtual"));
            Assert.Equal("1500", store.readText("valorTotal"));
            if (reason == null)
            {
                Assert.Equal(1, store.readInt("since"));
                Assert.Empty(store.Notices);
                Assert.Empty(log.Entries);
            }
            else
            {
                // To the game an unreadable key is like a missing one: it is not contained and
                // reads as the default.
                Assert.False(store.contains(key));
                Assert.Equal(0, store.readInt(key));
                Assert.Equal(new SaveNotice(SaveNoticeKind.ValueUnreadable, key, reason, null), Assert.Single(store.Notices));
                var logged = Assert.Single(log.Entries);
                Assert.Equal(LogLevel.Warn, logged.Level);
                Assert.Contains($"\"{key}\"", logged.Message);
                Assert.Contains(reason, logged.Message);
            }
            // Writes a key other than the unreadable one, so the save needs no copy.
            store.writeInt("LVLAtual", 4);
        }

        using var reopened = Open();
        Assert.Equal(4, reopened.readInt("LVLAtual"));
        // What it could not read is still there for the version that wrote it, and nothing was copied aside.
        Assert.Equal(row, Row(SavePath, key));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable-*"));
    }

    /// <summary>
    /// The first database has the header mark but no state table; the other two lack the mark. The
    /// third has the key, type and value columns but no primary key, and is refused because of the
    /// writes.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "PRAGMA application_id = 1196575816; CREATE TABLE notes (text TEXT)", "its table of values is missing or malformed" },
        { "CREATE TABLE state (key TEXT PRIMARY KEY, value ANY)", "it is a database of some other program" },
        { "CREATE TABLE state (key TEXT, type TEXT, value ANY); INSERT INTO state VALUES ('gems', 'int', 1)", "its table of values cannot take the game's writes" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_database_without_a_table_the_game_can_keep_is_moved_aside(string schema, string reason)
    {
        Fixture(schema);
        // Read before the store opens the file, to show that what is set aside is the same byte
        // for byte.
        var before = File.ReadAllBytes(SavePath);

        using var store = Open();

        Assert.Equal(reason, store.Damage!.Reason);
        Assert.Equal(before, File.ReadAllBytes(store.Damage.CopyPath));
        Assert.False(store.contains("gems"));
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_absent_and_the_save_is_copied_aside_before_it_is_replaced()
    {
        // The stored text becomes the integer 1500, so the row's type and value agree with each
        // other but not with the game's readText.
        Fixture(NewerSave, "UPDATE state SET type = 'int', value = 1500 WHERE key = 'valorTotal'");

        using (var store = Open())
        {
            // Reading twice gives the caller's default both times, but one notice and one log
            // entry in all.
            Assert.Equal("0", store.readText("valorTotal", "0"));
            Assert.Equal("0", store.readText("valorTotal", "0"));
            Assert.Equal(new SaveNotice(SaveNoticeKind.ValueUnreadable, "valorTotal", "it holds an int where the game reads a text", null), Assert.Single(store.Notices));
            Assert.Equal(LogLevel.Warn, Assert.Single(log.Entries).Level);

            // The write is only queued; the copy and the replacement both happen in Commit, so the
            // copy still has the old row.
            store.writeText("valorTotal", "1500");
            store.Commit();

            var copyPath = SavePath + ".unreadable-20250105-183000";
            Assert.Equal(new SaveNotice(SaveNoticeKind.CopiedAside, null, "valorTotal", copyPath), store.Notices[^1]);
            Assert.Equal("('valorTotal', 'int', 1500)", Row(copyPath, "valorTotal"));
            Assert.Equal("('valorTotal', 'text', '1500')", Row(SavePath, "valorTotal"));
        }

        // The replaced row is a text now, so the next run has nothing to report.
        using var reopened = Open();
        Assert.Equal("1500", reopened.readText("valorTotal"));
        Assert.Empty(reopened.Notices);
    }

    /// <summary>
    /// Here the write itself finds the type clash, and the notice says "writes" where a read would
    /// say "reads". Disposing the store commits, so the copy with the old 3 exists by the time the
    /// save is opened again.
    /// </summary>
    [Fact]
    public void A_value_of_the_wrong_type_can_be_replaced_without_being_read_first()
    {
        Fixture(NewerSave);

        using (var store = Open())
        {
            store.writeFloat("LVLAtual", 2.5f);
            Assert.Equal(new SaveNotice(SaveNoticeKind.ValueUnreadable, "LVLAtual", "it holds an int where the game writes a float", null), Assert.Single(store.Notices));
            // Once the game has written it, the key is the game's and keeps that type.
            Assert.Throws<InvalidOperationException>(() => store.writeInt("LVLAtual", 3));
        }

        using var reopened = Open();
        Assert.Equal(2.5f, reopened.readFloat("LVLAtual"));
        // SQLite hands integers back as long, hence 3L.
        Assert.Equal(3L, ReadScalar(SavePath + ".unreadable-20250105-183000", "SELECT value FROM state WHERE key = 'LVLAtual'"));
    }

    /// <summary>
    /// Writing an int over a stored int is no clash and gives no notice, but it ties the key to
    /// that type: a later writeText throws, even for the same number as text.
    /// </summary>
    [Fact]
    public void A_value_of_the_save_written_with_its_own_type_keeps_that_type()
    {
        Fixture(NewerSave);
        using var store = Open();

        store.writeInt("LVLAtual", 3);

        Assert.Throws<InvalidOperationException>(() => store.writeText("LVLAtual", "3"));
        Assert.Empty(store.Notices);
    }

    /// <summary>
    /// Both values are proper texts to the store; it is the game that cannot use them and says so
    /// through ReportUnreadable. One copy serves the session: made before the first overwrite, it
    /// holds both rows, so replacing gems later adds neither a second copy nor a second CopiedAside
    /// notice.
    /// </summary>
    [Fact]
    public void A_value_the_game_reports_unreadable_is_copied_aside_once_before_its_first_overwrite()
    {
        Fixture(NewerSave, "UPDATE state SET value = '1.500,00' WHERE key = 'valorTotal'", "INSERT INTO state (key, type, value) VALUES ('gems', 'text', 'muitas')");
        var firstCopy = SavePath + ".unreadable-20250105-183000";
        // Occupies the name the copy would get, so the copy has to take the one ending in -2 and
        // leave this file as it is.
        File.WriteAllText(firstCopy, "an earlier copy");
        var copyPath = firstCopy + "-2";
        using var store = Open();

        store.ReportUnreadable("valorTotal", "\"1.500,00\" is no amount");
        // Repeats the same report, which the notices must list only once.
        store.ReportUnreadable("valorTotal", "\"1.500,00\" is no amount");
        // A commit that leaves the reported key alone makes no copy yet.
        store.writeInt("LVLAtual", 4);
        store.Commit();
        Assert.False(File.Exists(copyPath));

        store.writeText("valorTotal", "1500");
        store.Commit();
        store.ReportUnreadable("gems", "\"muitas\" is no amount");
        store.writeText("gems", "0");
        store.Commit();

        Assert.Equal(
            [
                new SaveNotice(SaveNoticeKind.ValueUnreadable, "valorTotal", "\"1.500,00\" is no amount", null),
                new SaveNotice(SaveNoticeKind.CopiedAside, null, "valorTotal", copyPath),
                new SaveNotice(SaveNoticeKind.ValueUnreadable, "gems", "\"muitas\" is no amount", null),
            ],
            store.Notices);
        Assert.Equal("an earlier copy", File.ReadAllText(firstCopy));
        Assert.Equal("('valorTotal', 'text', '1.500,00')", Row(copyPath, "valorTotal"));
        // The copy has the 4 from the earlier commit and not the 3 the save began with: it is
        // taken right before the overwrite, not on opening.
        Assert.Equal(4L, ReadScalar(copyPath, "SELECT value FROM state WHERE key = 'LVLAtual'"));
        Assert.Equal([firstCopy, copyPath], Directory.GetFiles(folder.Path, "*.unreadable-*").Order());
    }

    /// <summary>
    /// The save's file name has 4 + 233 + 3 = 240 characters. The copy's suffix adds 27 and makes
    /// 267, more than the 255 that common file systems allow, so the copy fails while the save
    /// itself can be opened.
    /// </summary>
    [Fact]
    public void An_unreadable_value_is_not_replaced_when_the_save_cannot_be_copied_aside()
    {
        // A name the file system takes, but too long for the copy's name beside it.
        var savePath = folder.File("save" + new string('x', 233) + ".db");
        FixtureAt(savePath, NewerSave, "UPDATE state SET type = 'bool' WHERE key = 'LVLAtual'");
        // Not declared with using, because Dispose is expected to throw as well and is called
        // inside an assert.
        var store = SqliteStateStore.Open(savePath, log, clock);

        store.writeInt("LVLAtual", 4);

        var error = Assert.Throws<SaveUnavailableException>(store.Commit);
        Assert.Contains(savePath, error.Message);
        // The failed commit keeps the write pending, so Dispose tries it again and fails the same
        // way, and the row on disk stays as it was.
        Assert.True(store.HasPendingWrites);
        Assert.DoesNotContain(store.Notices, notice => notice.Kind == SaveNoticeKind.CopiedAside);
        Assert.Throws<SaveUnavailableException>(store.Dispose);
        Assert.Equal("('LVLAtual', 'bool', 3)", Row(savePath, "LVLAtual"));
    }

    public void Dispose() => folder.Dispose();

    private SqliteStateStore Open() => SqliteStateStore.Open(SavePath, log, clock);

    private void Fixture(params string[] sql) => FixtureAt(SavePath, sql);

    /// <summary>
    /// Connecting creates the file if it is missing. The statements run in the order given, so
    /// later ones can change rows that the first inserted.
    /// </summary>
    private static void FixtureAt(string path, params string[] sql)
    {
        using var connection = Connect(path);
        foreach (var statement in sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = statement;
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The row as SQL would write it, storage classes and all.</summary>
    private static string Row(string path, string key) =>
        (string)ReadScalar(path, $"SELECT format('(%Q, %Q, %s)', key, type, CASE typeof(value) WHEN 'text' THEN quote(value) WHEN 'blob' THEN quote(value) ELSE value END) FROM state WHERE key = '{key}'")!;

    /// <summary>
    /// Gives the first column of the first row, or null when no row matches.
    /// </summary>
    private static object? ReadScalar(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static SqliteConnection Connect(string path)
    {
        // Without pooling, disposing the connection closes the file, so the store and the file
        // checks do not meet a handle still held from here.
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }
}
