/*
 * Checks where SavePaths.Default puts the save for a given platform and a given set of environment
 * variables. Each case writes its environment as one string, which the test turns into a
 * dictionary and passes in as a lookup function. The platform is an argument too, so the Windows
 * and macOS paths can be expected whatever system runs the tests.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Store;

public class SavePathsTests
{
    /// <summary>
    /// A base folder counts only when it is absolute: an empty or relative XDG_DATA_HOME falls back
    /// to HOME, and APPDATA=Roaming falls back to USERPROFILE. Variables that belong to another
    /// platform are ignored, and the folder name is lower case only on Linux.
    /// </summary>
    [Theory]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME=/data/alice;HOME=/home/alice", "/data/alice/grillhouse/save.db")]
    [InlineData(DesktopPlatform.Linux, "HOME=/home/alice", "/home/alice/.local/share/grillhouse/save.db")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME=;HOME=/home/alice", "/home/alice/.local/share/grillhouse/save.db")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME=relative/data;HOME=/home/alice", "/home/alice/.local/share/grillhouse/save.db")]
    [InlineData(DesktopPlatform.Linux, "XDG_DATA_HOME=/data/alice/", "/data/alice/grillhouse/save.db")]
    [InlineData(DesktopPlatform.Linux, @"APPDATA=C:\Users\alice\AppData\Roaming;HOME=/home/alice", "/home/alice/.local/share/grillhouse/save.db")]
    [InlineData(DesktopPlatform.Windows, @"APPDATA=C:\Users\alice\AppData\Roaming;USERPROFILE=C:\Users\alice", @"C:\Users\alice\AppData\Roaming\Grillhouse\save.db")]
    [InlineData(DesktopPlatform.Windows, @"APPDATA=\\server\profiles\alice", @"\\server\profiles\alice\Grillhouse\save.db")]
    [InlineData(DesktopPlatform.Windows, @"APPDATA=Roaming;USERPROFILE=C:\Users\alice", @"C:\Users\alice\AppData\Roaming\Grillhouse\save.db")]
    [InlineData(DesktopPlatform.Windows, @"USERPROFILE=C:\Users\alice;XDG_DATA_HOME=/data/alice;HOME=/home/alice", @"C:\Users\alice\AppData\Roaming\Grillhouse\save.db")]
    [InlineData(DesktopPlatform.MacOS, "HOME=/Users/alice;XDG_DATA_HOME=/data/alice", "/Users/alice/Library/Application Support/Grillhouse/save.db")]
    public void The_default_save_lives_where_the_platform_keeps_application_data(DesktopPlatform platform, string variables, string expected)
    {
        // The limit of 2 splits at the first equals sign only, and "XDG_DATA_HOME=" becomes an
        // empty string, not a missing name. A pair without an equals sign or a repeated name would
        // throw here.
        var environment = variables.Split(';').Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => (string?)pair[1]);

        Assert.Equal(expected, SavePaths.Default(platform, name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(DesktopPlatform.Linux, "HOME")]
    [InlineData(DesktopPlatform.Windows, "APPDATA")]
    [InlineData(DesktopPlatform.MacOS, "HOME")]
    public void Without_any_data_folder_there_is_no_default_save(DesktopPlatform platform, string named)
    {
        // The lookup answers null for every name, as if no variable were set.
        var error = Assert.Throws<SaveUnavailableException>(() => SavePaths.Default(platform, _ => null));

        Assert.Contains(named, error.Message);
    }
}
