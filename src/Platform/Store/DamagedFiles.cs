namespace Grillhouse.Platform.Store;

/// <summary>Moves an unreadable save out of the way, under a name no earlier copy has, so nothing is ever overwritten.</summary>
internal static class DamagedFiles
{
    /// <summary>
    /// Copies the save's write-ahead log, left by a run that did not close the store, before SQLite opens the
    /// file: SQLite deletes the log of a file it cannot read. Null when there is no log.
    /// </summary>
    public static string? CopyLog(string savePath)
    {
        var log = savePath + "-wal";
        if (!File.Exists(log))
        {
            return null;
        }
        var copy = savePath + ".log-at-open";
        try
        {
            File.Copy(log, copy, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw SaveUnavailableException.ForFolder(Path.GetDirectoryName(savePath)!, e);
        }
        return copy;
    }

    /// <returns>Where the save now is. Its log, if <paramref name="logCopy"/> holds one, is beside it under SQLite's name.</returns>
    public static string MoveAside(string savePath, string? logCopy, DateTime now)
    {
        var copyPath = AsideNames.Free(savePath, "damaged", now);
        try
        {
            File.Move(savePath, copyPath);
            if (logCopy != null)
            {
                File.Move(logCopy, copyPath + "-wal");
            }
            // Whatever log is left belongs to the damaged file and would be replayed into the new save.
            File.Delete(savePath + "-wal");
            File.Delete(savePath + "-shm");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(
                $"The save at {savePath} is damaged and could not be moved aside to {copyPath}: {e.Message}", e);
        }
        return copyPath;
    }
}
