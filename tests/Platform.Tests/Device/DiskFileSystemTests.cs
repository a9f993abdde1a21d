/*
 * Runs DiskFileSystem against a real temporary folder, made afresh for each test instance and
 * deleted with its contents on Dispose.
 */
using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Tests.Device;

public sealed class DiskFileSystemTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-files-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Files_are_written_into_created_folders_and_read_back()
    {
        var files = new DiskFileSystem(folder);
        var photos = Path.Combine(files.DesktopFolder, "photos", "sandwiches");
        var picture = Path.Combine(photos, "imgSand_0.png");

        files.CreateDirectory(photos);
        // Creating a folder that already exists must not throw.
        files.CreateDirectory(photos);
        files.WriteAllBytes(picture, [1, 2, 3]);
        // This write is shorter than the first, so the read below would show [4, 5, 3] if the old
        // content were not cut off.
        files.WriteAllBytes(picture, [4, 5]);

        Assert.True(files.DirectoryExists(photos));
        Assert.True(files.FileExists(picture));
        Assert.False(files.FileExists(photos));
        Assert.Equal([4, 5], files.ReadAllBytes(picture));
    }
}
