using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// The display: its size in pixels, how long it may sit idle before it sleeps (a desktop only records it), the
/// frame rate the game asks for, and the capture of its drawn frame.
/// </summary>
public sealed class Screen : WorldSystem
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    /// <summary>The <see cref="frameRate"/> that leaves the pace to the display: its vsync, else the window's default.</summary>
    public const int DisplayRate = 0;

    public int sleepTimeout { get; set; } = SystemSetting;

    /// <summary>The frame rate chosen in the game, in frames a second, or <see cref="DisplayRate"/>; the window keeps to it.</summary>
    public int frameRate { get; set; } = DisplayRate;
    public int width => World.Input().screenWidth;
    public int height => World.Input().screenHeight;

    /// <summary>Reads back the drawn frame; headless until the window sets its own.</summary>
    public IScreenCapture capture { get; set; } = new NoScreenCapture();
}
