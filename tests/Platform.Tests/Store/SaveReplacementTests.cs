/*
 * Checks SqliteStateStore on real files: ReplaceAll swaps the whole content after a backup, and
 * ReadEntries reads a save by its path, even while a store has it open. Each test works on save.db
 * in its own temporary folder. Stores are closed by their using scopes before Dispose deletes that
 * folder, which matters on Windows, where an open file cannot be deleted.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Store;

/// <summary>A saved store replaced whole by values from elsewhere, and a save read while a game holds it.</summary>
public sealed class SaveReplacementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's save or
    /// backups.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly FixedClock clock = new(new DateTime(2025, 1, 5, 18, 30, 0));

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File("save.db");

    [Fact]
    public void Replacing_backs_the_save_up_then_holds_exactly_the_new_values_after_reopening()
    {
        // This scope closes the store before the file is opened again, so the later checks read
        // what reached the disk.
        using (var store = SqliteStateStore.Open(SavePath, log, clock))
        {
            store.writeInt("LVLAtual", 3);
            store.writeText("valorTotal", "10");
            store.writeInt("ownSand4", 1);
            store.Commit();
            // Left uncommitted on purpose: the backup must hold this 7 as well, and the
            // replacement must leave nothing pending.
            store.writeInt("pending", 7);

            store.ReplaceAll([StoreEntry.OfInt("LVLAtual", 12), StoreEntry.OfText("valorTotal", "5000"), StoreEntry.OfFloat("timerPopularidade", -0f)]);

            Assert.False(store.HasPendingWrites);
            Assert.Equal(12, store.readInt("LVLAtual"));
            // A key missing from the new entries is gone, not kept from before.
            Assert.False(store.contains("ownSand4"));
        }

        using var reopened = SqliteStateStore.Open(SavePath, log, clock);
        Assert.Equal(["LVLAtual", "timerPopularidade", "valorTotal"], reopened.Entries().Select(e => e.Key));
        Assert.Equal("5000", reopened.readText("valorTotal"));
        // -0f equals 0f, so only the sign shows that the float came back exactly.
        Assert.True(float.IsNegative(reopened.readFloat("timerPopularidade")));

        // The backup is itself a save that opens like any other, and it holds the values from
        // before the replacement.
        var backup = Assert.Single(Directory.GetFiles(folder.File("backups")));
        using var before = SqliteStateStore.Open(backup, log, clock);
        Assert.Equal(3, before.readInt("LVLAtual"));
        Assert.Equal(7, before.readInt("pending"));
        Assert.Equal(1, before.readInt("ownSand4"));
    }

    [Fact]
    public void A_save_in_use_is_read_as_last_committed_without_disturbing_its_game()
    {
        using var store = SqliteStateStore.Open(SavePath, log, clock);
        store.writeInt("LVLAtual", 3);
        store.Commit();
        store.writeInt("LVLAtual", 4);

        // The 4 is written but not committed, so a reader still gets 3.
        Assert.Equal(3, Assert.Single(SqliteStateStore.ReadEntries(SavePath)).Int);

        // This commit comes after the read, so it also shows that the reader left no lock in the
        // game's way.
        store.Commit();
        Assert.Equal(4, Assert.Single(SqliteStateStore.ReadEntries(SavePath)).Int);
    }

    [Fact]
    public void Reading_where_there_is_no_save_or_a_file_that_is_none_says_so()
    {
        // Nothing has created the file yet; the next step puts plain text there, which must give a
        // different message.
        Assert.Contains("no save", Assert.Throws<SaveUnavailableException>(() => SqliteStateStore.ReadEntries(SavePath)).Message, StringComparison.Ordinal);
        File.WriteAllText(SavePath, "not a database at all, just text that goes on for a while to fill a page");
        Assert.Contains("no Grillhouse save", Assert.Throws<SaveUnavailableException>(() => SqliteStateStore.ReadEntries(SavePath)).Message, StringComparison.Ordinal);
    }
}
