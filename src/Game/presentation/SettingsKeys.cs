namespace Grillhouse.Game.Presentation;

/// <summary>The store keys of the settings screen's choices that are kept across starts.</summary>
public static class SettingsKeys
{
    /// <summary>The frame rate chosen, in frames a second, or 0 (also what an absent key reads) for the display's own.</summary>
    public const string FrameRate = "frameRate";
}
