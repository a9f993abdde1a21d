/*
 * Checks the numbered backups that a store puts into the backups folder beside its save. Tests
 * play several runs, each opening the store, asking for a backup and then writing a value that is
 * saved when the store is disposed, so a backup holds what the run before left. The clock is set
 * by hand and supplies the stamp in the name, while order and pruning go by the number.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Store;

/// <summary>The backups the host asks for once the game has started: numbered, pruned in the order taken, one save's own.</summary>
public sealed class SaveBackupsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly FixedClock clock = new(new DateTime(2025, 1, 5, 18, 30, 0, 250));

    private string SavePath => folder.File("save.db");

    private string Backups => folder.File("backups");

    /// <summary>
    /// The second run opens a save that already holds a value, so there would be something to back
    /// up.
    /// </summary>
    [Fact]
    public void Opening_and_playing_takes_no_backup_until_it_is_asked_for()
    {
        for (var run = 1; run <= 2; run++)
        {
            using var store = Open(SavePath);
            store.writeInt("diasLogados", run);
        }

        Assert.False(Directory.Exists(Backups));
    }

    [Fact]
    public void The_newest_five_backups_are_kept_by_the_order_taken_whatever_the_clock_says()
    {
        // The clock goes back a year, forward ten, stands still, and goes back again.
        DateTime[] times = [new(2025, 1, 5, 18, 30, 0), new(2024, 1, 5, 18, 30, 0), new(2034, 6, 1, 9, 0, 0), new(2034, 6, 1, 9, 0, 0), new(2020, 2, 29, 23, 59, 59), new(2025, 1, 6, 8, 0, 0), new(2025, 1, 6, 8, 1, 0)];
        // Backup n is taken in run n + 1 and carries that run's time: 0002 is from run 3, in 2034.
        // When the sixth backup arrives, 0001 from 2024 is pruned, although 0004 has the oldest
        // stamp, 2020.
        foreach (var (time, run) in times.Select((time, i) => (time, i + 1)))
        {
            clock.Now = time;
            using var store = Open(SavePath);
            store.TakeBackup();
            store.writeInt("diasLogados", run);
        }

        // The first run found an empty save, so the backups are from runs 2 to 7.
        Assert.Equal(
            ["save.db.0002.20340601-090000.bak", "save.db.0003.20340601-090000.bak", "save.db.0004.20200229-235959.bak", "save.db.0005.20250106-080000.bak", "save.db.0006.20250106-080100.bak"],
            BackupNames());
        // A backup holds the save as it was when taken: the newest one, what the sixth run left.
        using var restoreFolder = new TempFolder();
        // Under the save's plain name in a folder of its own, a backup opens as an ordinary save.
        File.Copy(folder.File("backups", "save.db.0006.20250106-080100.bak"), restoreFolder.File("save.db"));
        using var restored = Open(restoreFolder.File("save.db"));
        Assert.Equal(6, restored.readInt("diasLogados"));
    }

    [Fact]
    public void Two_saves_in_one_folder_keep_their_own_backups_and_older_backups_are_left_alone()
    {
        var otherSave = folder.File("save.sqlite");
        Directory.CreateDirectory(Backups);
        // These names lack the numbered form, so they neither count toward a save's five nor get
        // deleted.
        string[] older = ["save-20250105-183000-250.db", "save-20250105-183000-250-2.db"];
        foreach (var name in older)
        {
            File.WriteAllText(Path.Combine(Backups, name), "an older version's backup");
        }

        for (var run = 1; run <= 8; run++)
        {
            foreach (var path in new[] { SavePath, otherSave })
            {
                using var store = Open(path);
                store.TakeBackup();
                store.writeInt("diasLogados", run);
            }
            clock.Advance(TimeSpan.FromMinutes(1));
        }

        // Eight runs give seven backups for each save, as the first run finds it empty; the last
        // five are 3 to 7. The clock moves a minute per run, so number 3, from run 4, is stamped
        // 18:33.
        var kept = Enumerable.Range(3, 5).Select(n => $"{n:D4}.{new DateTime(2025, 1, 5, 18, 30 + n, 0):yyyyMMdd-HHmmss}.bak").ToList();
        // In ordinal order '-' comes before '.', which puts the older names first.
        Assert.Equal([.. older.Order(StringComparer.Ordinal), .. kept.Select(name => "save.db." + name), .. kept.Select(name => "save.sqlite." + name)], BackupNames());
    }

    [Fact]
    public void The_new_game_after_a_damaged_save_pushes_out_no_backup()
    {
        for (var run = 1; run <= 3; run++)
        {
            using var store = Open(SavePath);
            store.TakeBackup();
            store.writeInt("diasLogados", run);
        }
        var backups = BackupNames();
        File.WriteAllText(SavePath, "not a save");

        using (var store = Open(SavePath))
        {
            Assert.NotNull(store.Damage);
            store.writeInt("diasLogados", 1);
            store.Commit();
            // The new save holds a committed value by now, yet the request adds no file and prunes
            // none: both earlier backups keep their names.
            store.TakeBackup();
        }

        Assert.Equal(2, backups.Count);
        Assert.Equal(backups, BackupNames());
    }

    [Fact]
    public void A_backup_that_cannot_be_taken_is_logged_and_the_game_goes_on()
    {
        using (var store = Open(SavePath))
        {
            store.writeInt("diasLogados", 1);
        }
        // A file under the folder's name keeps the folder from being created. The store above
        // wrote a value first because an empty save gets no backup, and then nothing would fail.
        File.WriteAllText(Backups, "in the way");

        using var reopened = Open(SavePath);
        reopened.TakeBackup();

        Assert.Equal(1, reopened.readInt("diasLogados"));
        var logged = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warn, logged.Level);
        Assert.StartsWith($"Could not back up the save at {SavePath} into {Backups}: ", logged.Message);
    }

    public void Dispose() => folder.Dispose();

    private SqliteStateStore Open(string path) => SqliteStateStore.Open(path, log, clock);

    /// <summary>
    /// The numbers are padded with zeros, so ordinal order is also the order taken. Throws when the
    /// backups folder does not exist.
    /// </summary>
    private List<string> BackupNames() => [.. Directory.GetFiles(Backups).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal)];
}
