namespace Grillhouse.Game.Core;

/// <summary>The store keys of the choices a player makes on the settings screen and of the window, kept across starts.</summary>
public static class SettingsKeys
{
    /// <summary>Text: "standard", "scientific" or "engineering"; absent or empty reads as standard.</summary>
    public const string Notation = "notation";

    /// <summary>Text: "pt" or "en" when the player chose a language in the game; absent or empty follows the device.</summary>
    public const string Language = "language";

    /// <summary>Ints: the window's place and size in screen pixels when the game last closed; absent until it first did.</summary>
    public const string WindowX = "windowX";
    public const string WindowY = "windowY";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";

    /// <summary>Int: 1 when the game last closed filling the screen.</summary>
    public const string Fullscreen = "fullscreen";

    /// <summary>Int: the frame rate chosen, in frames a second, or 0 (also what an absent key reads) for the display's own.</summary>
    public const string FrameRate = "frameRate";
}
