namespace Grillhouse.Platform.Store;

/// <summary>
/// An exclusive OS lock on a file beside the save, held while the store is open. .NET takes it with
/// flock on Linux, so the system drops it when the process ends, even when it is killed.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    // The lock is taken but busy: EWOULDBLOCK on Linux and macOS, sharing and lock violations on Windows.
    private static readonly int[] BusyCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream file;

    private SaveLock(FileStream file) => this.file = file;

    public static SaveLock Take(string savePath)
    {
        var lockPath = savePath + ".lock";
        try
        {
            return new SaveLock(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (BusyCodes.Contains(e.HResult))
        {
            throw new SaveInUseException(savePath, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw SaveUnavailableException.ForFolder(Path.GetDirectoryName(lockPath)!, e);
        }
    }

    // The file itself stays: deleting it could let a second copy lock a fresh file while the first still holds the old one.
    public void Dispose() => file.Dispose();
}
