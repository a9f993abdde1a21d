/*
 * Runs the build/package script with targets it does not know and checks that it refuses them
 * without adding or removing files in dist.
 */
namespace Grillhouse.Desktop.Tests.Release;

public sealed class PackageCommandTests
{
    /// <summary>
    /// One unknown name refuses the whole run, even beside a known one, and case counts: Linux-x64
    /// is not linux-x64.
    /// </summary>
    [Theory]
    [InlineData("linux-arm64")]
    [InlineData("win-x64", "Linux-x64")]
    [InlineData("")]
    public void An_unknown_target_lists_the_targets_and_exits_2_before_building_anything(params string[] targets)
    {
        var dist = Path.Combine(ReleaseArchives.Repository, "dist");
        // A missing dist counts as empty. Only names are compared, not contents.
        var before = Directory.Exists(dist) ? ReleaseArchives.FilesUnder(dist) : [];

        var (exitCode, _, errors) = ReleaseArchives.Run("bash", new Dictionary<string, string> { ["PATH"] = "/usr/bin:/bin" }, TimeSpan.FromSeconds(30),
            [Path.Combine(ReleaseArchives.Repository, "build", "package"), .. targets]);

        Assert.Equal(2, exitCode);
        Assert.Contains("the targets are: linux-x64 win-x64 osx-x64 osx-arm64", errors);
        Assert.DoesNotContain("Drawing", errors);
        Assert.Equal(before, Directory.Exists(dist) ? ReleaseArchives.FilesUnder(dist) : []);
    }
}
