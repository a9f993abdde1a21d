using System.Globalization;

namespace Grillhouse.Platform.Device;

/// <summary>The device around the game: its clock, culture, language and the few things it can do for us.</summary>
public sealed class DeviceServices
{
    public required IClock Clock { get; init; }

    /// <summary>Number and date forms of the device, used wherever the game writes or reads a date or number text.</summary>
    public required CultureInfo Culture { get; init; }

    /// <summary>
    /// The system language's English name: "Portuguese" for any pt culture, "English", "Spanish" and so on. A language
    /// the player picks in the game replaces it; texts already made keep theirs until their scene is made again.
    /// </summary>
    public required string SystemLanguage { get; set; }

    public required RunningPlatform Platform { get; init; }
    public required IVibrator Vibrator { get; init; }
    public required IWebLinks WebLinks { get; init; }
    public required IFileSystem Files { get; init; }
    public required ILog Log { get; init; }

    /// <summary>The desktop's clipboard once a window gives one; until then, and headless, one of the process's own.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The rewarded-offer service; reach it through World.RewardOffers() so that its time passes with the frames.</summary>
    public required IRewardOffers RewardOffers { get; init; }
}
