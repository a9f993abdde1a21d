using Microsoft.Data.Sqlite;

namespace Grillhouse.Platform.Store;

/// <summary>
/// The copy of the save kept before the game first replaces a value it could not read, beside the save as
/// save.db.unreadable-20250105-183000, so that a newer version or a hand edit can still be recovered.
/// </summary>
internal static class UnreadableCopies
{
    /// <summary>Copies the save as last committed through SQLite's online backup.</summary>
    /// <returns>Where the copy is.</returns>
    /// <exception cref="SaveUnavailableException">The copy could not be made; no half copy is left.</exception>
    public static string Take(SqliteConnection save, string savePath, DateTime now)
    {
        var copyPath = AsideNames.Free(savePath, "unreadable", now);
        try
        {
            using (var copy = new SqliteConnection(SaveDatabase.ConnectionString(copyPath)))
            {
                copy.Open();
                save.BackupDatabase(copy);
            }
            return copyPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            if (File.Exists(copyPath))
            {
                File.Delete(copyPath);
            }
            throw new SaveUnavailableException(
                $"Grillhouse could not copy its save at {savePath} to {copyPath} before replacing a value it could not read, so nothing was written; it tries again at the next save. {e.Message}", e);
        }
    }
}
