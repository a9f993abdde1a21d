namespace Grillhouse.Platform.Device;

/// <summary>The desktops the game is released for, each with its own rules for where a user's files go.</summary>
public enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}

public static class DesktopPlatforms
{
    public static DesktopPlatform Current =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS : DesktopPlatform.Linux;

    /// <summary>Joins path parts with the platform's own separator, whatever platform this runs on.</summary>
    public static string Join(this DesktopPlatform platform, string folder, params string[] parts)
    {
        var separator = platform == DesktopPlatform.Windows ? '\\' : '/';
        return string.Join(separator, [folder.TrimEnd(separator, '/'), .. parts]);
    }

    /// <summary>Whether the path is absolute by the platform's rules: a drive or share on Windows, a leading slash elsewhere.</summary>
    public static bool IsAbsolute(this DesktopPlatform platform, string path) =>
        platform == DesktopPlatform.Windows
            ? (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal)
            : path.StartsWith('/');
}
