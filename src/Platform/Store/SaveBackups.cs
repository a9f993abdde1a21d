using System.Globalization;
using System.Text.RegularExpressions;
using Grillhouse.Platform.Device;
using Microsoft.Data.Sqlite;

namespace Grillhouse.Platform.Store;

/// <summary>
/// Copies of the save taken at each start, in a backups folder beside it, named by the time they were
/// taken (save-20250105-183000-250.db). The newest few are kept.
/// </summary>
internal static class SaveBackups
{
    public const int Kept = 5;

    /// <summary>Takes a backup through SQLite's online backup. A failure is logged: it must not keep the player from playing.</summary>
    public static void Take(SqliteConnection save, string savePath, DateTime now, ILog log)
    {
        var folder = Path.Combine(Path.GetDirectoryName(savePath)!, "backups");
        var stem = Path.GetFileNameWithoutExtension(savePath);
        try
        {
            Directory.CreateDirectory(folder);
            // A backup is written under a name the pruning ignores and renamed once whole; what is left
            // under such a name is from a backup that failed.
            foreach (var stale in Directory.EnumerateFiles(folder, $"{stem}-*.db.part"))
            {
                File.Delete(stale);
            }
            var backupPath = FreeName(folder, stem, now);
            var partPath = backupPath + ".part";
            using (var backup = new SqliteConnection(SaveDatabase.ConnectionString(partPath)))
            {
                backup.Open();
                save.BackupDatabase(backup);
            }
            File.Move(partPath, backupPath);
            Prune(folder, stem, Path.GetFileName(backupPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            log.Warn($"Could not back up the save at {savePath} into {folder}: {e.Message}");
        }
    }

    private static string FreeName(string folder, string stem, DateTime now)
    {
        var name = $"{stem}-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
        var path = Path.Combine(folder, name + ".db");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{name}-{n}.db");
        }
        return path;
    }

    /// <summary>
    /// Keeps the backup just taken and the newest others up to <see cref="Kept"/>, newest by the time in the
    /// name. Files not named like our backups are left alone.
    /// </summary>
    private static void Prune(string folder, string stem, string justTaken)
    {
        var pattern = new Regex($@"^{Regex.Escape(stem)}-(\d{{8}}-\d{{6}}-\d{{3}})(?:-(\d+))?\.db$", RegexOptions.CultureInvariant);
        var older = Directory.EnumerateFiles(folder)
            .Select(path => (Path: path, Match: pattern.Match(Path.GetFileName(path))))
            .Where(file => file.Match.Success && Path.GetFileName(file.Path) != justTaken)
            .OrderByDescending(file => file.Match.Groups[1].Value, StringComparer.Ordinal)
            .ThenByDescending(file => file.Match.Groups[2].Success ? long.Parse(file.Match.Groups[2].Value, CultureInfo.InvariantCulture) : 1)
            .Skip(Kept - 1);
        foreach (var file in older)
        {
            File.Delete(file.Path);
        }
    }
}
