/*
 * Checks how the default save path is chosen: an absolute XDG_DATA_HOME wins, and otherwise the
 * path goes under .local/share in HOME. The variables come in through a function, so the tests
 * need not touch the real environment.
 */
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Store;

public class SavePathsTests
{
    /// <summary>
    /// A null, empty or relative data folder counts as not set; with a usable one, HOME may be
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("/data/alice", "/home/alice", "/data/alice/grillhouse/save.db")]
    [InlineData(null, "/home/alice", "/home/alice/.local/share/grillhouse/save.db")]
    [InlineData("", "/home/alice", "/home/alice/.local/share/grillhouse/save.db")]
    [InlineData("relative/data", "/home/alice", "/home/alice/.local/share/grillhouse/save.db")]
    [InlineData("/data/alice", null, "/data/alice/grillhouse/save.db")]
    public void The_default_save_lives_in_the_users_data_folder(string? dataHome, string? home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };

        Assert.Equal(expected, SavePaths.Default(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Without_any_data_folder_there_is_no_default_save()
    {
        var error = Assert.Throws<SaveUnavailableException>(() => SavePaths.Default(_ => null));

        Assert.Contains("HOME", error.Message);
    }
}
