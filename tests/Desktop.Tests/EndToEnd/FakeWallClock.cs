using System.Globalization;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// The game's wall clock, moved by libfaketime reading its offset from a file at every call, so that a test moves
/// it while the game runs or between two runs; the monotonic clock that paces frames is left alone.
/// </summary>
internal sealed class FakeWallClock(string folder)
{
    private const string Library = "/usr/lib/x86_64-linux-gnu/faketime/libfaketime.so.1";

    private string OffsetFile => Path.Combine(folder, "offset");

    /// <summary>How far the game's clock is from the real one.</summary>
    public TimeSpan Offset { get; private set; }

    /// <summary>The variables that put a game started with them on this clock.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["LD_PRELOAD"] = Library,
        ["FAKETIME_TIMESTAMP_FILE"] = OffsetFile,
        ["FAKETIME_NO_CACHE"] = "1",
        ["FAKETIME_DONT_FAKE_MONOTONIC"] = "1",
    };

    /// <summary>Skips the test where libfaketime is missing.</summary>
    public static void Require() =>
        Skip.IfNot(File.Exists(Library), $"libfaketime is missing ({Library}): the game's clock cannot be moved (.ci/run installs it).");

    public void Set(TimeSpan offset)
    {
        Offset = offset;
        // Whole seconds, signed: libfaketime reads "+7200" and "-7200" as offsets.
        var seconds = (long)Math.Round(offset.TotalSeconds);
        // Written aside and renamed into place: the game reads the file at every look at the clock, and one that
        // caught it half written would take no offset at all and see the real time, hours away from the game's.
        var written = OffsetFile + ".new";
        File.WriteAllText(written, (seconds < 0 ? "" : "+") + seconds.ToString(CultureInfo.InvariantCulture));
        File.Move(written, OffsetFile, overwrite: true);
    }

    public void Move(TimeSpan by) => Set(Offset + by);
}
