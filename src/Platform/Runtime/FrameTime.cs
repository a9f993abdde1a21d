namespace Grillhouse.Platform.Runtime;

/// <summary>
/// The world's time. Every figure comes from the frame times the host passes in, never from a wall clock,
/// so a test that steps 60 frames of 1/60 s knows exactly where it stands.
/// </summary>
public sealed class FrameTime
{
    /// <summary>Seconds the current frame covers; inside FixedUpdate it is the fixed step.</summary>
    public float deltaTime { get; internal set; }

    /// <summary>Seconds of one physics step.</summary>
    public float fixedDeltaTime { get; } = 0.02f;

    /// <summary>Seconds since the world started, up to and including the current frame. Double so it never drifts.</summary>
    public double time { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int frameCount { get; private set; }

    internal float frameDeltaTime { get; private set; }

    internal void BeginFrame(float seconds)
    {
        frameDeltaTime = seconds;
        deltaTime = seconds;
        time += seconds;
        frameCount++;
    }

    /// <summary>Float comparisons of summed frame times are off by rounding; this much earlier still counts as reached.</summary>
    internal const double Tolerance = 1e-6;

    internal bool Reached(double moment) => time >= moment - Tolerance;
}
