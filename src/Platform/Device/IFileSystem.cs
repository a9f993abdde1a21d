namespace Grillhouse.Platform.Device;

/// <summary>The few file operations the game needs: folders and whole files.</summary>
public interface IFileSystem
{
    /// <summary>The user's desktop, where the game puts the files it makes for the user to find.</summary>
    string DesktopFolder { get; }

    /// <summary>Creates the folder and any missing parents; nothing happens when it exists.</summary>
    void CreateDirectory(string path);

    /// <summary>Writes the whole file, replacing one that exists. The folder must exist.</summary>
    void WriteAllBytes(string path, byte[] bytes);

    byte[] ReadAllBytes(string path);

    bool FileExists(string path);

    bool DirectoryExists(string path);
}
