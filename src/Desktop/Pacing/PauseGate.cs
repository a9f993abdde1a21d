namespace Grillhouse.Desktop.Pacing;

/// <summary>
/// Turns whether the game is away (its window minimised, or the process stopping), read once a frame, into the
/// game's application pause and resume and into the time the world steps by. A game away is paused: its world
/// does not step. The first frame of the run and the first after coming back step one ordinary frame, so the
/// world's time does not jump by the time away (the wall clock still shows it, and the game pays for it).
/// </summary>
public sealed class PauseGate
{
    /// <summary>The time a frame is taken to last when none was measured for it: the first, and the first after coming back.</summary>
    public const float FreshFrame = 1f / 60f;

    /// <summary>A frame longer than this is a stall (a dragged window, a debugger); the game takes it as this long.</summary>
    public const float LongestFrame = 0.25f;

    private bool fresh = true;

    public bool Paused { get; private set; }

    /// <summary>Takes a frame's state and the seconds since the last frame began; says what the world must be told and stepped by.</summary>
    public PauseTurn Frame(bool away, double elapsed)
    {
        bool? change = null;
        if (away != Paused)
        {
            Paused = away;
            change = away;
            fresh = true;
        }
        if (Paused)
        {
            return new PauseTurn(change, null);
        }
        var step = fresh ? FreshFrame : (float)Math.Min(elapsed, LongestFrame);
        fresh = false;
        return new PauseTurn(change, step);
    }
}
