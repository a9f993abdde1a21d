namespace Grillhouse.Platform.Device;

/// <summary>Ready-made sets of device services: the real desktop, and a headless one for tests.</summary>
public static class Devices
{
    /// <summary>
    /// The machine the game runs on. Throws ArgumentException, with a message fit for the user, for an
    /// unknown language or culture override.
    /// </summary>
    public static DeviceServices Desktop(string? languageOverride, string? cultureOverride, ILog log) => new()
    {
        Clock = new SystemClock(),
        Culture = DeviceCulture.Resolve(cultureOverride),
        SystemLanguage = SystemLanguage.Resolve(languageOverride),
        Platform = RunningPlatform.Desktop,
        Vibrator = new NoVibrator(),
        WebLinks = new SystemWebLinks(log),
        Files = new DiskFileSystem(),
        Log = log,
        RewardOffers = new TimedRewardOffers(),
    };

    /// <summary>
    /// A device for tests: a FixedClock, a MemoryLog, a NoVibrator, RecordingWebLinks and, unless given, reward
    /// offers that never load, so nothing real happens. Its desktop folder is the given folder, or the temporary
    /// folder so that a test can never write onto the user's desktop.
    /// </summary>
    public static DeviceServices Headless(
        DateTime now,
        string culture = "en-US",
        string language = SystemLanguage.English,
        string? desktopFolder = null,
        RunningPlatform platform = RunningPlatform.Desktop,
        IRewardOffers? rewardOffers = null) => new()
        {
            Clock = new FixedClock(now),
            Culture = DeviceCulture.FromName(culture),
            SystemLanguage = language,
            Platform = platform,
            Vibrator = new NoVibrator(),
            WebLinks = new RecordingWebLinks(),
            Files = new DiskFileSystem(desktopFolder ?? Path.GetTempPath()),
            Log = new MemoryLog(),
            RewardOffers = rewardOffers ?? new ScriptedRewardOffers(),
        };
}
