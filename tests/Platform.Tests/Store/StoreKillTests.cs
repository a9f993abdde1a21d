/*
 * Starts the probe program on the save in a child process and follows it only through the lines it
 * prints. A test reads a line to learn how far the probe has come, then kills it, opens the save
 * itself, or checks what was printed. Each probe is disposed inside its test, before the class's
 * Dispose deletes the folder it works in.
 */
using System.Globalization;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Store;

/// <summary>The saved store against a real second process: killed mid-game, holding the save, and meeting a file it may not write.</summary>
public sealed class StoreKillTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly FixedClock clock = new(new DateTime(2025, 1, 5, 18, 30, 0));

    private string SavePath => folder.File("save.db");

    [Fact]
    public async Task A_killed_game_keeps_every_committed_frame_and_no_part_of_an_unfinished_one()
    {
        int lastPrinted;
        using (var probe = StoreProbe.Start("frames", SavePath))
        {
            do
            {
                // Each line is a frame number, taken here as proof that the frame is committed.
                // Waiting for 50 makes the kill land in a run with many commits behind it.
                lastPrinted = int.Parse(await probe.ReadLineAsync(), CultureInfo.InvariantCulture);
            }
            while (lastPrinted < 50);
            probe.Kill();
        }

        using var store = SqliteStateStore.Open(SavePath, log, clock);

        Assert.Null(store.Damage);
        var saved = store.readInt("frame");
        // The probe may commit more frames between its last line read and the kill, so after
        // reading 50 a saved 53 is fine and a saved 49 is a loss.
        Assert.True(saved >= lastPrinted, $"frame {lastPrinted} was committed but the save holds frame {saved}");
        for (var frame = 1; frame <= saved; frame++)
        {
            Assert.Equal(frame * -0.0166f, store.readFloat($"f{frame}"));
            Assert.Equal($"Olá, ação {frame}!", store.readText($"t{frame}"));
        }
        // The frame after the saved one may have been under way, so neither its float nor its text
        // may be there.
        Assert.False(store.contains($"f{saved + 1}"));
        Assert.False(store.contains($"t{saved + 1}"));
    }

    [Fact]
    public async Task A_save_held_by_another_process_is_refused_and_freed_when_that_process_is_killed()
    {
        using (var probe = StoreProbe.Start("hold", SavePath))
        {
            // Waiting for this line ensures that the probe holds the save before the open below is
            // tried.
            Assert.Equal("ready", await probe.ReadLineAsync());

            var error = Assert.Throws<SaveInUseException>(() => SqliteStateStore.Open(SavePath, log, clock));
            Assert.Equal(SavePath, error.SavePath);

            probe.Kill();
        }

        using var store = SqliteStateStore.Open(SavePath, log, clock);

        Assert.Equal(1, store.readInt("kept"));
        Assert.False(store.contains("lost"));
    }

    [Fact]
    public async Task A_held_save_stays_refused_after_every_other_file_beside_it_is_deleted()
    {
        using var probe = StoreProbe.Start("hold", SavePath);
        Assert.Equal("ready", await probe.ReadLineAsync());

        // Only the save itself is spared, so the refusal below cannot depend on a separate lock
        // file that someone could delete.
        foreach (var file in Directory.GetFiles(folder.Path).Where(file => file != SavePath))
        {
            try
            {
                File.Delete(file);
            }
            catch (IOException)
            {
                // Held open, as Windows keeps a lock file: it cannot go, which is the point.
            }
        }

        Assert.Throws<SaveInUseException>(() => SqliteStateStore.Open(SavePath, log, clock));
    }

    [UnprivilegedFact]
    public async Task A_save_file_that_cannot_be_written_is_refused_at_open_and_left_untouched()
    {
        using (var store = SqliteStateStore.Open(SavePath, log, clock))
        {
            // Disposal commits this and closes the save, so a finished file exists before it is
            // made read-only.
            store.writeInt("LVLAtual", 3);
        }
        new FileInfo(SavePath).IsReadOnly = true;
        if (!OperatingSystem.IsWindows())
        {
            // The folder is the player's to write, so only the file stands in the way.
            File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_111_111);
        }
        var before = File.ReadAllBytes(SavePath);

        using var probe = StoreProbe.Start("open", SavePath, unprivileged: true);

        Assert.StartsWith($"SaveUnavailableException: Grillhouse cannot write its save at {SavePath}: ", await probe.ReadLineAsync());
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // The refused open must also leave no log, lock or moved copy behind.
        Assert.Equal([SavePath], Directory.GetFiles(folder.Path));
    }

    public void Dispose() => folder.Dispose();
}
