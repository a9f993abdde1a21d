namespace Grillhouse.Platform.Store;

/// <summary>
/// Keeps a second copy of the game off a save it has open. The operating system drops the lock when the
/// process ends, even when it is killed. On Linux and macOS it is a lock on the save file itself, so that
/// deleting some other file cannot undo it. SQLite's own locks are of another kind and do not meet it, but
/// closing any handle of this process on the save drops them: this one is closed only after the store's
/// connection, and nothing else opens the save.
/// Windows cannot rename a file held that way, so there it is a lock file, which cannot be deleted while held.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    // The lock is taken but busy: EWOULDBLOCK on Linux and macOS, sharing and lock violations on Windows.
    private static readonly int[] BusyCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly string savePath;
    private readonly FileStream file;

    private SaveLock(string savePath, FileStream file)
    {
        this.savePath = savePath;
        this.file = file;
    }

    public static SaveLock Take(string savePath)
    {
        var lockPath = OperatingSystem.IsWindows() ? savePath + ".lock" : savePath;
        try
        {
            return new SaveLock(savePath, new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (BusyCodes.Contains(e.HResult))
        {
            throw new SaveInUseException(savePath, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Path.Exists(lockPath)
                ? SaveUnavailableException.ForFile(lockPath, e.Message, e)
                : SaveUnavailableException.ForFolder(Path.GetDirectoryName(lockPath)!, e);
        }
    }

    /// <summary>
    /// The lock for the new file made where the save was moved away from; the new one is held before the old
    /// one is let go, so there is no moment without a lock.
    /// </summary>
    public SaveLock Renew()
    {
        if (OperatingSystem.IsWindows())
        {
            return this;
        }
        var renewed = Take(savePath);
        Dispose();
        return renewed;
    }

    // A lock file stays: deleting it could let a second copy lock a fresh file while the first still holds the old one.
    public void Dispose() => file.Dispose();
}
