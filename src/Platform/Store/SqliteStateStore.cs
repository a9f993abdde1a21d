using Grillhouse.Platform.Device;
using Microsoft.Data.Sqlite;

namespace Grillhouse.Platform.Store;

/// <summary>
/// The store kept in a SQLite file. Every value is loaded at open and read from memory; writes change
/// memory and are remembered until <see cref="Commit"/> writes them, all in one transaction. Writing a
/// key's current value again is no change and costs nothing at commit. Only one open store per save file
/// at a time, across processes. Disposing commits what is pending.
/// </summary>
public sealed class SqliteStateStore : IStateStore, IDisposable
{
    private readonly StateValues values;
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private readonly SqliteConnection connection;
    private readonly SaveWriter writer;
    private readonly SaveLock saveLock;
    private readonly List<SaveNotice> notices = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private bool disposed;

    private SqliteStateStore(string savePath, SqliteConnection connection, StateValues values, SaveLock saveLock, DamagedSave? damage)
    {
        SavePath = savePath;
        this.connection = connection;
        this.values = values;
        this.saveLock = saveLock;
        Damage = damage;
        writer = new SaveWriter(connection);
    }

    public string SavePath { get; }

    /// <summary>Set when the file found at open was unreadable and a new game was started; the host shows its message.</summary>
    public DamagedSave? Damage { get; }

    public bool HasPendingWrites => pending.Count > 0;

    /// <summary>
    /// Opens the save at <paramref name="path"/>, making its folder and the file when missing, and backs it up
    /// (the time for names comes from <paramref name="clock"/>). An unreadable file is moved aside, reported
    /// through <paramref name="log"/> and <see cref="Damage"/>, and replaced by a new game.
    /// </summary>
    /// <exception cref="SaveInUseException">Another process has the save open.</exception>
    /// <exception cref="SaveUnavailableException">The folder or the file cannot be used.</exception>
    public static SqliteStateStore Open(string path, ILog log, IClock clock)
    {
        var savePath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(savePath)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw SaveUnavailableException.ForFolder(folder, e);
        }

        var saveLock = SaveLock.Take(savePath);
        try
        {
            var (connection, values, damage) = OpenOrStartAfresh(savePath, log, clock);
            // An empty save is not worth a backup, and after a damaged one it would push out the good ones.
            if (values.Count > 0)
            {
                SaveBackups.Take(connection, savePath, clock.Now, log);
            }
            return new SqliteStateStore(savePath, connection, values, saveLock, damage);
        }
        catch
        {
            saveLock.Dispose();
            throw;
        }
    }

    public int readInt(string key) => values.ReadInt(key);

    public void writeInt(string key, int value) => Write(key, StoredValue.OfInt(value));

    public float readFloat(string key) => values.ReadFloat(key);

    public void writeFloat(string key, float value) => Write(key, StoredValue.OfFloat(value));

    public string readText(string key, string defaultValue = "") => values.ReadText(key, defaultValue);

    public void writeText(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.OfText(value));
    }

    public bool contains(string key) => values.Contains(key);

    public IReadOnlyList<SaveNotice> Notices => notices;

    public void ReportUnreadable(string key, string reason)
    {
        // The copy before the first overwrite comes with the reading of a save as far as it goes.
        if (reported.Add(key))
        {
            notices.Add(new SaveNotice(SaveNoticeKind.ValueUnreadable, key, reason, null));
        }
    }

    /// <exception cref="SaveUnavailableException">The file could not be written; the writes stay pending for the next commit.</exception>
    public void Commit()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pending.Count == 0)
        {
            return;
        }
        try
        {
            writer.Write(pending, values);
        }
        catch (SqliteException e)
        {
            throw new SaveUnavailableException(
                $"Grillhouse could not write its save at {SavePath}; the changes are kept and tried again at the next save. {e.Message}", e);
        }
        pending.Clear();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        try
        {
            Commit();
        }
        finally
        {
            disposed = true;
            writer.Dispose();
            connection.Dispose();
            saveLock.Dispose();
        }
    }

    private static (SqliteConnection Connection, StateValues Values, DamagedSave? Damage) OpenOrStartAfresh(string savePath, ILog log, IClock clock)
    {
        var logCopy = DamagedFiles.CopyLog(savePath);
        try
        {
            var (connection, values) = SaveDatabase.Open(savePath);
            return (connection, values, null);
        }
        catch (DamagedSaveException e)
        {
            var damage = new DamagedSave(savePath, DamagedFiles.MoveAside(savePath, logCopy, clock.Now), e.Message);
            log.Error(damage.Message);
            var (connection, values) = SaveDatabase.Open(savePath);
            return (connection, values, damage);
        }
        finally
        {
            if (logCopy != null)
            {
                File.Delete(logCopy);
            }
        }
    }

    private void Write(string key, StoredValue value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (values.Write(key, value))
        {
            pending.Add(key);
        }
    }
}
