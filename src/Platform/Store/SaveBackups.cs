using System.Globalization;
using System.Text.RegularExpressions;
using Grillhouse.Platform.Device;
using Microsoft.Data.Sqlite;

namespace Grillhouse.Platform.Store;

/// <summary>
/// Copies of the save in a backups folder beside it, named by the save's whole file name, a sequence number
/// and the time (save.db.0007.20250105-183000.bak). The five with the highest numbers are kept: the order
/// they were taken in, whatever the clock said. Other files, the backups of other saves in the same folder
/// and those of older versions (save-20250105-183000-250.db, whose save cannot be told), are left alone.
/// </summary>
internal static class SaveBackups
{
    public const int Kept = 5;

    /// <summary>Takes a backup through SQLite's online backup. A failure is logged: it must not keep the player from playing.</summary>
    public static void Take(SqliteConnection save, string savePath, DateTime now, ILog log)
    {
        var folder = Path.Combine(Path.GetDirectoryName(savePath)!, "backups");
        var name = Path.GetFileName(savePath);
        var pattern = new Regex($@"^{Regex.Escape(name)}\.(\d+)\.\d{{8}}-\d{{6}}\.bak(\.part)?$", RegexOptions.CultureInvariant);
        try
        {
            Directory.CreateDirectory(folder);
            var backups = Directory.EnumerateFiles(folder)
                .Select(path => (Path: path, Match: pattern.Match(Path.GetFileName(path))))
                .Where(file => file.Match.Success)
                .ToList();
            // A backup is written under a .part name and renamed once whole; what is left under such a name
            // is from a backup that failed.
            foreach (var stale in backups.Where(file => file.Match.Groups[2].Success))
            {
                File.Delete(stale.Path);
            }
            var taken = backups
                .Where(file => !file.Match.Groups[2].Success)
                .Select(file => (file.Path, Number: long.Parse(file.Match.Groups[1].Value, CultureInfo.InvariantCulture)))
                .OrderByDescending(file => file.Number)
                .ToList();
            var number = taken.Count > 0 ? taken[0].Number + 1 : 1;
            var backupPath = Path.Combine(folder, $"{name}.{number:D4}.{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.bak");
            var partPath = backupPath + ".part";
            using (var backup = new SqliteConnection(SaveDatabase.ConnectionString(partPath)))
            {
                backup.Open();
                save.BackupDatabase(backup);
            }
            File.Move(partPath, backupPath);
            foreach (var old in taken.Skip(Kept - 1))
            {
                File.Delete(old.Path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            log.Warn($"Could not back up the save at {savePath} into {folder}: {e.Message}");
        }
    }
}
