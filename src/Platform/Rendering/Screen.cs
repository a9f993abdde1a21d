using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// The display: its size in pixels, how long it may sit idle before it sleeps (a desktop only records it), and the
/// capture of its drawn frame.
/// </summary>
public sealed class Screen : WorldSystem
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public int sleepTimeout { get; set; } = SystemSetting;
    public int width => World.Input().screenWidth;
    public int height => World.Input().screenHeight;

    /// <summary>Reads back the drawn frame; headless until the window sets its own.</summary>
    public IScreenCapture capture { get; set; } = new NoScreenCapture();
}
