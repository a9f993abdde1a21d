/*
 * Pins the order in which DesktopFolders.Find picks a folder: the system's answer, the XDG one,
 * Desktop under home, then home itself. The existence check is passed in, so the paths need not
 * exist on the machine.
 */
using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Tests.Device;

public class DesktopFoldersTests
{
    /// <summary>
    /// In the third row /home/ana/Gone is not among the existing folders and xdg is empty, so the
    /// search falls through to Desktop under home.
    /// </summary>
    [Theory]
    [InlineData("/home/ana/Área de trabalho", "/home/ana/Desk", "/home/ana/Área de trabalho")]
    [InlineData("", "/home/ana/Desk", "/home/ana/Desk")]
    [InlineData("/home/ana/Gone", "", "/home/ana/Desktop")]
    [InlineData("", null, "/home/ana/Desktop")]
    public void The_first_existing_desktop_folder_is_used(string? system, string? xdg, string expected)
    {
        string[] existing = ["/home/ana", "/home/ana/Área de trabalho", "/home/ana/Desk", "/home/ana/Desktop"];

        Assert.Equal(expected, DesktopFolders.Find(system, xdg, "/home/ana", existing.Contains));
    }

    [Fact]
    public void A_machine_without_a_desktop_folder_uses_home()
    {
        Assert.Equal("/root", DesktopFolders.Find("/root/Desktop", "/root/Desktop", "/root", path => path == "/root"));
    }
}
