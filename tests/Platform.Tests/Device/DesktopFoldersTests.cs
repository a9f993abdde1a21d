/*
 * Checks the order in which desktop folder candidates are tried: the system's answer, the XDG
 * folder on Linux, Desktop under home, then home itself. Find receives its existence check as a
 * delegate, so every platform's rules run on any machine without touching the disk.
 */
using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Tests.Device;

public class DesktopFoldersTests
{
    [Theory]
    [InlineData(DesktopPlatform.Linux, "/home/ana/Área de trabalho", "/home/ana/Desk", "/home/ana", "/home/ana/Área de trabalho")]
    [InlineData(DesktopPlatform.Linux, "", "/home/ana/Desk", "/home/ana", "/home/ana/Desk")]
    [InlineData(DesktopPlatform.Linux, "/home/ana/Gone", "", "/home/ana", "/home/ana/Desktop")]
    [InlineData(DesktopPlatform.Linux, "", null, "/home/ana", "/home/ana/Desktop")]
    [InlineData(DesktopPlatform.Windows, @"D:\OneDrive\Desktop", null, @"C:\Users\ana", @"D:\OneDrive\Desktop")]
    [InlineData(DesktopPlatform.Windows, "", "/home/ana/Desk", @"C:\Users\ana", @"C:\Users\ana\Desktop")]
    [InlineData(DesktopPlatform.MacOS, "", "/home/ana/Desk", "/Users/ana", "/Users/ana/Desktop")]
    public void The_first_existing_desktop_folder_is_used(DesktopPlatform platform, string? system, string? xdg, string home, string expected)
    {
        // /home/ana/Gone is missing from this list, so that case falls through to Desktop.
        // /home/ana/Desk is present, yet the Windows and macOS cases that pass it expect their own
        // Desktop.
        string[] existing = ["/home/ana", "/home/ana/Área de trabalho", "/home/ana/Desk", "/home/ana/Desktop", @"D:\OneDrive\Desktop", @"C:\Users\ana\Desktop", "/Users/ana/Desktop"];

        Assert.Equal(expected, DesktopFolders.Find(platform, system, xdg, home, existing.Contains));
    }

    [Theory]
    [InlineData(DesktopPlatform.Linux, "/root")]
    [InlineData(DesktopPlatform.Windows, @"C:\Users\root")]
    [InlineData(DesktopPlatform.MacOS, "/Users/root")]
    public void A_machine_without_a_desktop_folder_uses_home(DesktopPlatform platform, string home)
    {
        Assert.Equal(home, DesktopFolders.Find(platform, home + "/Desktop", home + "/Desktop", home, path => path == home));
    }
}
