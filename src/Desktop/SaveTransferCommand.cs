using System.Text;
using Grillhouse.Game.Core;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Settings;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Desktop;

/// <summary>--export-save and --import-save: the save out to a text file and a checked file back in, without the window.</summary>
public static class SaveTransferCommand
{
    private static readonly string[] Yes = ["y", "yes", "s", "sim"];

    /// <summary>Writes the save's committed values to the file; a game playing on the save is neither stopped nor disturbed.</summary>
    public static int Export(string savePath, string file, TextWriter output, TextWriter errors, IClock clock)
    {
        try
        {
            var entries = SqliteStateStore.ReadEntries(savePath);
            var part = file + ".part";
            File.WriteAllText(part, SaveFile.Write(entries, GameVersion.Text, clock.Now), new UTF8Encoding(false));
            File.Move(part, file, overwrite: true);
            output.WriteLine($"Exported the {entries.Count} values of the save at {Path.GetFullPath(savePath)} to {Path.GetFullPath(file)}.");
            return 0;
        }
        catch (Exception e) when (e is SaveUnavailableException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"grillhouse: could not export the save: {e.Message}");
            return DesktopHost.CouldNotRun;
        }
    }

    /// <summary>The file's first bytes, no more than <paramref name="most"/>: a huge file or an endless device is cut, and then refused as too big.</summary>
    private static byte[] ReadAtMost(string file, int most)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[most];
        var length = 0;
        int read;
        while (length < most && (read = stream.Read(buffer, length, most - length)) > 0)
        {
            length += read;
        }
        return buffer[..length];
    }

    /// <summary>
    /// Checks the whole file, says what it would replace, and asks on <paramref name="answers"/>; only a yes replaces
    /// the save (after a backup, in one transaction). The file is only read: nothing named in it is opened or run.
    /// </summary>
    public static int Import(string savePath, string file, TextReader answers, TextWriter output, TextWriter errors, ILog log, IClock clock)
    {
        SaveFileReading reading;
        try
        {
            reading = SaveTransfer.Read(ReadAtMost(file, SaveFile.MostBytes + 1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"grillhouse: could not read {file}: {e.Message}");
            return DesktopHost.CouldNotRun;
        }
        if (reading.Refusal is { } refusal)
        {
            errors.WriteLine($"grillhouse: {file} was refused: {refusal.English} Nothing was changed.");
            return DesktopHost.CouldNotRun;
        }
        SqliteStateStore store;
        try
        {
            store = SqliteStateStore.Open(savePath, log, clock);
        }
        catch (Exception e) when (e is SaveInUseException or SaveUnavailableException)
        {
            errors.WriteLine(e.Message);
            return DesktopHost.CouldNotRun;
        }
        using (store)
        {
            var now = SaveSummary.Of(store.Entries());
            var then = SaveSummary.Of(reading.Entries);
            output.WriteLine($"{file} was exported on {reading.Exported:yyyy-MM-dd HH:mm:ss} by version {reading.Version}. It replaces the save at {store.SavePath}:");
            output.WriteLine($"  level {now.Level} -> {then.Level}");
            output.WriteLine($"  money {SanduichesManager.FormatarValorParaString(now.Money)} -> {SanduichesManager.FormatarValorParaString(then.Money)}");
            output.WriteLine($"  sandwiches owned {now.SandwichesOwned} -> {then.SandwichesOwned}");
            output.Write("Replace the save with it? A backup is taken first. [y/N] ");
            if (!Yes.Contains(answers.ReadLine()?.Trim().ToLowerInvariant()))
            {
                output.WriteLine("Nothing was changed.");
                return 0;
            }
            try
            {
                store.ReplaceAll(reading.Entries);
            }
            catch (SaveUnavailableException e)
            {
                errors.WriteLine(e.Message);
                return DesktopHost.CouldNotRun;
            }
            output.WriteLine($"Imported {reading.Entries.Count} values; the save they replaced is backed up in {Path.Combine(Path.GetDirectoryName(store.SavePath)!, "backups")}.");
            return 0;
        }
    }
}
