namespace Grillhouse.Desktop.Pacing;

/// <summary>
/// Tells whether the display's vsync holds the frame rate down. Where it does, the first frames drawn without a
/// wait of the window's own each take about one refresh of the screen; under a virtual display or a compositor
/// that ignores vsync they take whatever the drawing takes. Until it has seen enough frames it takes vsync to be
/// there, so that the frames it watches are not held back.
/// </summary>
public sealed class VsyncProbe
{
    public const int Samples = 30;

    // How far the typical frame may be from one refresh; slow drawing that happens to match is no harm, as it
    // is no faster than the screen either.
    private const double Tolerance = 0.15;

    private readonly double[] durations = new double[Samples];
    private int count;

    public bool Paces { get; private set; } = true;

    public bool Decided => count == Samples;

    /// <summary>Takes a drawn frame's seconds from its start to the end of its swap, with no wait of the window's own before it.</summary>
    public void Add(double seconds, int refreshRate)
    {
        if (Decided)
        {
            return;
        }
        durations[count++] = seconds;
        if (Decided)
        {
            Array.Sort(durations);
            Paces = refreshRate > 0 && Math.Abs(durations[Samples / 2] * refreshRate - 1) <= Tolerance;
        }
    }
}
