using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Store;

public static class SavePaths
{
    /// <summary>
    /// The per-user save where each platform keeps application data: on Linux $XDG_DATA_HOME/grillhouse/save.db,
    /// else ~/.local/share/grillhouse/save.db (a relative XDG_DATA_HOME is ignored, as the XDG rules ask); on
    /// Windows %APPDATA%\Grillhouse\save.db, else under %USERPROFILE%\AppData\Roaming; on macOS
    /// ~/Library/Application Support/Grillhouse/save.db.
    /// </summary>
    public static string Default(DesktopPlatform platform, Func<string, string?> environment)
    {
        string? Absolute(string name) => environment(name) is { Length: > 0 } value && platform.IsAbsolute(value) ? value : null;

        return platform switch
        {
            DesktopPlatform.Windows =>
                Absolute("APPDATA") is { } appData ? platform.Join(appData, "Grillhouse", "save.db")
                : Absolute("USERPROFILE") is { } profile ? platform.Join(profile, "AppData", "Roaming", "Grillhouse", "save.db")
                : throw Unavailable("Neither APPDATA nor USERPROFILE is set"),
            DesktopPlatform.MacOS =>
                Absolute("HOME") is { } home ? platform.Join(home, "Library", "Application Support", "Grillhouse", "save.db")
                : throw Unavailable("HOME is not set"),
            _ =>
                Absolute("XDG_DATA_HOME") is { } dataHome ? platform.Join(dataHome, "grillhouse", "save.db")
                : Absolute("HOME") is { } home ? platform.Join(home, ".local", "share", "grillhouse", "save.db")
                : throw Unavailable("Neither XDG_DATA_HOME nor HOME is set"),
        };
    }

    private static SaveUnavailableException Unavailable(string what) =>
        new($"{what}, so there is no folder for the save. Give the save's path instead.");
}
