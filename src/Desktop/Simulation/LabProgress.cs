using System.Diagnostics;
using System.Globalization;

namespace Grillhouse.Desktop.Simulation;

/// <summary>
/// The lab's tally, counted by every job as it goes, and the line that shows it on a terminal: runs done, game
/// hours a second over all jobs, and the time left at that pace. The line is redrawn in place.
/// </summary>
public sealed class LabProgress(int runs, int minutesPerRun)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int runsDone;
    private long minutesPlayed;
    private int shownWidth;

    public int RunsDone => Volatile.Read(ref runsDone);

    public TimeSpan Elapsed => clock.Elapsed;

    public void MinutePlayed() => Interlocked.Increment(ref minutesPlayed);

    public void RunDone() => Interlocked.Increment(ref runsDone);

    /// <summary>Game hours played a real second over all jobs so far.</summary>
    public double GameHoursASecond => Interlocked.Read(ref minutesPlayed) / 60.0 / Math.Max(clock.Elapsed.TotalSeconds, 1e-9);

    public string Line()
    {
        var c = CultureInfo.InvariantCulture;
        var speed = GameHoursASecond;
        var hoursLeft = ((long)runs * minutesPerRun - Interlocked.Read(ref minutesPlayed)) / 60.0;
        var left = speed > 0 ? TimeSpan.FromSeconds(hoursLeft / speed) : (TimeSpan?)null;
        return $"{RunsDone}/{runs} runs, {speed.ToString("F2", c)} game hours a second, "
            + (left is { } l ? $"{(int)l.TotalMinutes}m{l.Seconds:00}s left" : "time left not known yet");
    }

    /// <summary>Draws the line over the one before it.</summary>
    public void Show(TextWriter terminal)
    {
        var line = Line();
        terminal.Write("\r" + line.PadRight(shownWidth));
        terminal.Flush();
        shownWidth = line.Length;
    }

    /// <summary>Wipes the line, so that what is printed next starts on a clean one.</summary>
    public void Clear(TextWriter terminal)
    {
        if (shownWidth > 0)
        {
            terminal.Write("\r" + new string(' ', shownWidth) + "\r");
            terminal.Flush();
            shownWidth = 0;
        }
    }
}
