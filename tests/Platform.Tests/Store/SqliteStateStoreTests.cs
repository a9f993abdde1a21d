/*
 * Checks the SQLite-backed save through real files in a temporary folder. The round-trip tests
 * write through one store, dispose it and read through a second, so the values they compare have
 * to come from disk. Others put a damaged, foreign or unusable file at the save path first and
 * check what opening reports, moves aside or refuses. The private Open() hands the shared path,
 * log and fixed clock to the store, which makes copy names and log entries predictable. A held
 * save cannot be opened twice, so a store has to be disposed before the next successful open.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Grillhouse.Platform.Tests.Store;

public sealed class SqliteStateStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    /// <summary>
    /// The 250 milliseconds never reach a copy's name: the tests below expect 20250105-183000.
    /// </summary>
    private readonly FixedClock clock = new(new DateTime(2025, 1, 5, 18, 30, 0, 250));

    private string SavePath => folder.File("save.db");

    /// <summary>
    /// These are values that a detour through decimal text or a plain == could blur: the two zeros,
    /// the smallest and largest magnitudes, a fraction with no exact decimal form, and a NaN that
    /// carries extra payload bits.
    /// </summary>
    public static TheoryData<float> Floats =>
        [-0.0166f, -0f, 0f, float.Epsilon, -float.Epsilon, float.MaxValue, float.NegativeInfinity, 1f / 3f, BitConverter.Int32BitsToSingle(0x7FC00123)];

    /// <summary>
    /// The fourth text holds a NUL, which would cut the value short if it were handled as a C
    /// string. The last holds a quote, which would end the literal if SQL were built by joining
    /// strings.
    /// </summary>
    public static TheoryData<string> Texts => ["Olá, ação!", "", "12/5/2025 6:30:00 PM", "🍔 x2\nnull\0inside", "'; DROP TABLE state; --"];

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_float_survives_reopening_bit_for_bit(float value)
    {
        using (var store = Open())
        {
            store.writeFloat("timerPopularidade", value);
            store.Commit();
        }

        using var reopened = Open();

        // The bits are compared because float equality takes -0f for 0f and one NaN for another,
        // so a lost sign or payload would pass unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.readFloat("timerPopularidade")));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_survives_reopening_unchanged(string value)
    {
        using (var store = Open())
        {
            store.writeText("descm0", value);
            store.Commit();
        }

        using var reopened = Open();

        // For the empty text, contains and the "absent" default together tell a stored "" from a
        // key that was never saved.
        Assert.True(reopened.contains("descm0"));
        Assert.Equal(value, reopened.readText("descm0", "absent"));
    }

    [Fact]
    public void The_last_committed_value_of_each_key_survives_reopening()
    {
        using (var store = Open())
        {
            store.writeInt("LVLAtual", int.MaxValue);
            store.writeInt("tutorial", 2);
            store.Commit();
            // The second commit has to replace tutorial's 2 with -1 and leave LVLAtual, written
            // only before the first commit, as it was.
            store.writeInt("tutorial", -1);
            store.writeInt("RateUs", int.MinValue);
            store.Commit();
        }

        using var reopened = Open();

        Assert.Equal(int.MaxValue, reopened.readInt("LVLAtual"));
        Assert.Equal(-1, reopened.readInt("tutorial"));
        Assert.Equal(int.MinValue, reopened.readInt("RateUs"));
        // Loading saved values must not count as writing them.
        Assert.False(reopened.HasPendingWrites);
    }

    [Fact]
    public void Closing_the_store_commits_what_is_pending()
    {
        using (var store = Open())
        {
            // There is no Commit here: disposal at the end of the using block is what has to save
            // the value.
            store.writeInt("numComum", 4);
        }

        using var reopened = Open();

        Assert.Equal(4, reopened.readInt("numComum"));
    }

    [Fact]
    public void A_second_open_of_the_same_save_is_refused_until_the_first_is_closed()
    {
        // Held in a plain variable because it must be closed in the middle of the test, between
        // the refused open and the one that succeeds.
        var first = Open();

        var error = Assert.Throws<SaveInUseException>(() => Open());
        Assert.Equal($"Another copy of Grillhouse is already using the save at {SavePath}. Close it first.", error.Message);

        first.Dispose();
        using var second = Open();
        Assert.Null(second.Damage);
    }

    /// <summary>
    /// DamagedBytes turns these names into file contents; a name it does not list falls through to
    /// its truncated save.
    /// </summary>
    public static TheoryData<string> Damages => ["garbage", "text", "truncated"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_moved_aside_untouched_and_a_new_game_starts(string damage)
    {
        var bytes = DamagedBytes(damage);
        File.WriteAllBytes(SavePath, bytes);

        using (var store = Open())
        {
            Assert.False(store.contains("LVLAtual"));
            var report = Assert.IsType<DamagedSave>(store.Damage);
            Assert.Equal(SavePath, report.SavePath);
            // The copy's name is the save path, then ".damaged-", then the clock's time to the
            // second.
            Assert.Equal(SavePath + ".damaged-20250105-183000", report.CopyPath);
            Assert.Equal(bytes, File.ReadAllBytes(report.CopyPath));
            var logged = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Error, logged.Level);
            Assert.Equal(report.Message, logged.Message);
            Assert.Contains(SavePath, logged.Message);
            Assert.Contains(report.CopyPath, logged.Message);
            Assert.Equal(new SaveNotice(SaveNoticeKind.StartedAfresh, null, report.Reason, report.CopyPath), Assert.Single(store.Notices));
            // The new file is locked before the moved one is let go.
            Assert.Throws<SaveInUseException>(() => Open());
            // Left to disposal to commit. The reopen below then shows that the replacement file
            // keeps data and that the damage is not reported a second time.
            store.writeInt("LVLAtual", 1);
        }

        using var reopened = Open();
        Assert.Null(reopened.Damage);
        Assert.Equal(1, reopened.readInt("LVLAtual"));
    }

    [Fact]
    public void Each_damaged_save_gets_a_copy_of_its_own()
    {
        File.WriteAllText(SavePath, "first");
        // This open moves "first" aside and leaves a new save at the path, which the next line
        // overwrites with "second".
        Open().Dispose();
        File.WriteAllText(SavePath, "second");

        using var store = Open();

        // The clock stands still, so both copies ask for the same name; the later one gets the
        // suffix -2 and the earlier copy is not overwritten.
        Assert.Equal(SavePath + ".damaged-20250105-183000-2", store.Damage!.CopyPath);
        Assert.Equal("first", File.ReadAllText(SavePath + ".damaged-20250105-183000"));
        Assert.Equal("second", File.ReadAllText(store.Damage.CopyPath));
    }

    [Fact]
    public void The_log_of_a_damaged_save_is_kept_beside_its_copy()
    {
        File.WriteAllText(SavePath, "not a save");
        // SQLite finds a write-ahead log by the database's name plus "-wal", so the log stays
        // paired with the copy only if it is renamed along with it.
        File.WriteAllText(SavePath + "-wal", "its log");

        using var store = Open();

        Assert.Equal("its log", File.ReadAllText(store.Damage!.CopyPath + "-wal"));
        Assert.False(store.contains("LVLAtual"));
    }

    [Fact]
    public void A_database_of_another_program_is_moved_aside_byte_for_byte_and_a_new_game_starts()
    {
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // still hold it when the store tries to move it.
        using (var other = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            command.CommandText = "CREATE TABLE invoices (id INTEGER PRIMARY KEY, total REAL); INSERT INTO invoices VALUES (1, 9.5)";
            command.ExecuteNonQuery();
        }
        // This is a sound SQLite database, so only its contents can show that it is no save. Its
        // bytes are taken before the store opens it.
        var before = File.ReadAllBytes(SavePath);

        using var store = Open();

        var damage = Assert.IsType<DamagedSave>(store.Damage);
        Assert.Equal("it is a database of some other program", damage.Reason);
        Assert.Equal(before, File.ReadAllBytes(damage.CopyPath));
        Assert.Equal(new SaveNotice(SaveNoticeKind.StartedAfresh, null, damage.Reason, damage.CopyPath), Assert.Single(store.Notices));
        store.writeInt("LVLAtual", 1);
        store.Commit();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_by_name()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever rights the tests run with.
        File.WriteAllText(folder.File("not-a-folder"), "");
        var savePath = folder.File("not-a-folder", "grillhouse", "save.db");

        var error = Assert.Throws<SaveUnavailableException>(() => SqliteStateStore.Open(savePath, log, clock));

        // Only the start is compared; the cause given after the colon is left open.
        Assert.StartsWith($"Grillhouse cannot keep its save in the folder {folder.File("not-a-folder", "grillhouse")}: ", error.Message);
    }

    [Fact]
    public void A_missing_folder_is_made()
    {
        var savePath = folder.File("data", "grillhouse", "save.db");

        using var store = SqliteStateStore.Open(savePath, log, clock);

        Assert.True(File.Exists(savePath));
    }

    [Fact]
    public void A_save_path_that_is_a_folder_is_reported()
    {
        // Something exists at the path but cannot be opened as a file. It has to be reported as
        // unavailable, not moved aside like a damaged save.
        Directory.CreateDirectory(SavePath);

        var error = Assert.Throws<SaveUnavailableException>(() => Open());

        Assert.Contains(SavePath, error.Message);
    }

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every case gets, and here
    /// deletes, a folder of its own.
    /// </summary>
    public void Dispose() => folder.Dispose();

    private SqliteStateStore Open() => SqliteStateStore.Open(SavePath, log, clock);

    /// <summary>
    /// Builds the contents for one name from Damages. The truncated case makes its save in a
    /// separate folder with a separate log, so SavePath stays free and the caller's check for a
    /// single log entry still holds.
    /// </summary>
    private byte[] DamagedBytes(string damage)
    {
        switch (damage)
        {
            case "garbage":
                var bytes = new byte[4096];
                // The fixed seed gives the same bytes on every run.
                new Random(7).NextBytes(bytes);
                return bytes;
            case "text":
                return "valorTotal=1500\n"u8.ToArray();
            default:
                // A real save with enough values to span many pages, cut in half as by a failing disk.
                using (var store = SqliteStateStore.Open(folder.File("whole", "save.db"), new MemoryLog(), clock))
                {
                    // 2000 texts of 100 characters come to at least 200,000 bytes, so the cut
                    // loses about 100,000 or more while the file's header at the front survives.
                    for (var i = 0; i < 2000; i++)
                    {
                        store.writeText($"descm{i}", new string('x', 100));
                    }
                }
                // Read only after the using block, because closing the store is what commits the
                // values.
                var whole = File.ReadAllBytes(folder.File("whole", "save.db"));
                return whole[..(whole.Length / 2)];
        }
    }
}
