/*
 * Drives the export and import commands in process against SQLite saves in a temporary folder,
 * with a StringReader in place of the typed answer. Save makes a small save, a command runs on its
 * path, and the import tests open the store again to see what was left there. Whether an import
 * changed anything is judged by the stored level and by the backups folder, which is expected only
 * after a replacement.
 */
using System.Text;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Desktop.Tests.Transfer;

/// <summary>--export-save and --import-save on real files, answered through a given input.</summary>
public sealed class SaveTransferCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-transfer-").FullName;
    private readonly MemoryLog log = new();
    private readonly FixedClock clock = new(new DateTime(2026, 12, 5, 10, 0, 0));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Hides System.IO.Path by name inside this class, hence the full name in its body.
    /// </summary>
    private string Path(string name) => System.IO.Path.Combine(folder, name);

    private void Save(string path, int level, string money)
    {
        using var store = SqliteStateStore.Open(path, log, clock);
        store.writeInt("LVLAtual", level);
        store.writeText("valorTotal", money);
        // The quotes inside this text are characters the export also uses as delimiters, so the
        // round trip has to keep them apart.
        store.writeText("descm0", "Sell 500 \"Burgers\"!");
    }

    [Theory]
    [InlineData("y", 9)]
    [InlineData("SIM", 9)]
    [InlineData("n", 2)]
    [InlineData("", 2)]
    public void An_export_imported_elsewhere_replaces_that_save_only_on_a_yes(string answer, int level)
    {
        Save(Path("home.db"), 9, "4560000");
        Save(Path("other.db"), 2, "10");
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(0, SaveTransferCommand.Export(Path("home.db"), Path("export.txt"), output, errors, clock));
        Assert.Equal(0, SaveTransferCommand.Import(Path("other.db"), Path("export.txt"), new StringReader(answer + "\n"), output, errors, log, clock));

        // The comparison is printed whatever the answer, so these lines hold for a no as well; the
        // stored 4560000 shows as $4.56M.
        Assert.Contains("level 2 -> 9", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("money $10.00 -> $4.56M", output.ToString(), StringComparison.Ordinal);
        Assert.Equal("", errors.ToString());
        using var other = SqliteStateStore.Open(Path("other.db"), log, clock);
        Assert.Equal(level, other.readInt("LVLAtual"));
        // A yes leaves one backup and a no leaves none. GetFiles throws on a missing folder, so
        // its existence is checked first.
        Assert.Equal(level == 9 ? 1 : 0, Directory.Exists(Path("backups")) ? Directory.GetFiles(Path("backups")).Length : 0);
        if (level == 9)
        {
            using var home = SqliteStateStore.Open(Path("home.db"), log, clock);
            Assert.All(home.Entries().Zip(other.Entries()), pair => Assert.True(pair.First.SameAs(pair.Second)));
        }
    }

    /// <summary>
    /// Each case pairs a piece of the expected message with the file's bytes: text in another form,
    /// 1,048,577 zero bytes, which is one over the limit, and binary data, cut from /bin/sh where
    /// that exists.
    /// </summary>
    public static TheoryData<string, byte[]> RefusedFiles() => new()
    {
        { "not a save exported", Encoding.UTF8.GetBytes("PRAGMA; rm -rf /\n") },
        { "at most 1 MB", new byte[(1024 * 1024) + 1] },
        { "not a save exported", File.Exists("/bin/sh") ? File.ReadAllBytes("/bin/sh")[..4096] : [0x7F, 0x45, 0x4C, 0x46] },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_file_that_is_no_sound_export_is_refused_with_exit_code_1_and_the_save_untouched(string reason, byte[] file)
    {
        Save(Path("save.db"), 2, "10");
        File.WriteAllBytes(Path("in.txt"), file);
        var errors = new StringWriter();

        // The answer is yes, so only the refusal of the file can keep the save as it was.
        Assert.Equal(DesktopHost.CouldNotRun, SaveTransferCommand.Import(Path("save.db"), Path("in.txt"), new StringReader("y\n"), new StringWriter(), errors, log, clock));

        Assert.Contains(reason, errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("Nothing was changed.", errors.ToString(), StringComparison.Ordinal);
        using var store = SqliteStateStore.Open(Path("save.db"), log, clock);
        Assert.Equal(2, store.readInt("LVLAtual"));
        Assert.False(Directory.Exists(Path("backups")));
    }

    [Fact]
    public void An_export_reads_a_save_a_playing_game_holds_and_a_missing_save_is_an_error()
    {
        using (var playing = SqliteStateStore.Open(Path("save.db"), log, clock))
        {
            playing.writeInt("LVLAtual", 5);
            // The store stays open during the export, and committing first lets a second reader of
            // the file see level 5.
            playing.Commit();
            Assert.Equal(0, SaveTransferCommand.Export(Path("save.db"), Path("out.txt"), new StringWriter(), new StringWriter(), clock));
            Assert.Contains("int \"LVLAtual\" 5", File.ReadAllText(Path("out.txt")), StringComparison.Ordinal);
        }
        var errors = new StringWriter();
        Assert.Equal(DesktopHost.CouldNotRun, SaveTransferCommand.Export(Path("none.db"), Path("out.txt"), new StringWriter(), errors, clock));
        Assert.Contains("There is no save at", errors.ToString(), StringComparison.Ordinal);
    }
}
