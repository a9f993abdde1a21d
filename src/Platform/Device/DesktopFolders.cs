namespace Grillhouse.Platform.Device;

/// <summary>Finds the user's desktop folder; a machine without one (a server, a bare window manager) gets the home folder.</summary>
public static class DesktopFolders
{
    public static string Find() =>
        Find(
            DesktopPlatforms.Current,
            Environment.GetFolderPath(Environment.SpecialFolder.DesktopDirectory),
            Environment.GetEnvironmentVariable("XDG_DESKTOP_DIR"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Directory.Exists);

    /// <summary>The first existing folder of: the system's desktop, on Linux XDG_DESKTOP_DIR, the home's Desktop; else home.</summary>
    public static string Find(DesktopPlatform platform, string? systemDesktop, string? xdgDesktop, string home, Func<string, bool> directoryExists)
    {
        string?[] candidates =
        [
            systemDesktop,
            platform == DesktopPlatform.Linux ? xdgDesktop : null,
            home.Length == 0 ? null : platform.Join(home, "Desktop"),
        ];
        foreach (var candidate in candidates)
        {
            if (!string.IsNullOrEmpty(candidate) && directoryExists(candidate))
            {
                return candidate;
            }
        }

        return home;
    }
}
