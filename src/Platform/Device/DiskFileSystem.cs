/*
 * Hands each file call straight to System.IO, so its exceptions reach the caller unchanged.
 */
namespace Grillhouse.Platform.Device;

public sealed class DiskFileSystem(string desktopFolder) : IFileSystem
{
    /// <summary>
    /// Looks the desktop up once, at construction; Devices.Headless passes a folder instead and so
    /// skips the lookup.
    /// </summary>
    public DiskFileSystem()
        : this(DesktopFolders.Find())
    {
    }

    public string DesktopFolder { get; } = desktopFolder;

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteAllBytes(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);
}
