using Grillhouse.Platform.Device;
using Microsoft.Data.Sqlite;

namespace Grillhouse.Platform.Store;

/// <summary>
/// The store kept in a SQLite file. Every value is loaded at open and read from memory; writes change
/// memory and are remembered until <see cref="Commit"/> writes them, all in one transaction. Writing a
/// key's current value again is no change and costs nothing at commit. Only one open store per save file
/// at a time, across processes. Disposing commits what is pending. A value the file holds but the game
/// cannot read counts as absent, and the file is copied aside once before the first commit that replaces one.
/// </summary>
public sealed class SqliteStateStore : IStateStore, IDisposable
{
    private readonly StoreNotices notices;
    private readonly StateValues values;
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private readonly SqliteConnection connection;
    private readonly SaveWriter writer;
    private readonly SaveLock saveLock;
    private readonly ILog log;
    private readonly IClock clock;
    private readonly bool foundEmpty;
    private bool copiedAside;
    private bool disposed;

    private SqliteStateStore(string savePath, Opened opened, SaveLock saveLock, ILog log, IClock clock)
    {
        SavePath = savePath;
        connection = opened.Connection;
        values = opened.Values;
        notices = opened.Notices;
        Damage = opened.Damage;
        foundEmpty = values.Count == 0;
        this.saveLock = saveLock;
        this.log = log;
        this.clock = clock;
        writer = new SaveWriter(connection);
    }

    public string SavePath { get; }

    /// <summary>Set when the file found at open was no save and a new game was started; the host shows its message.</summary>
    public DamagedSave? Damage { get; }

    public bool HasPendingWrites => pending.Count > 0;

    public IReadOnlyList<SaveNotice> Notices => notices.All;

    /// <summary>
    /// Opens the save at <paramref name="path"/>, making its folder and the file when missing (the time for the
    /// names of copies comes from <paramref name="clock"/>). A file that is no save is moved aside, reported
    /// through <paramref name="log"/>, <see cref="Damage"/> and <see cref="Notices"/>, and replaced by a new game.
    /// </summary>
    /// <exception cref="SaveInUseException">Another process has the save open.</exception>
    /// <exception cref="SaveUnavailableException">The folder or the file cannot be used or written.</exception>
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
        Opened? opened = null;
        try
        {
            opened = OpenOrStartAfresh(savePath, ref saveLock, log, clock);
            return new SqliteStateStore(savePath, opened, saveLock, log, clock);
        }
        catch
        {
            opened?.Connection.Dispose();
            saveLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Every value of the save at <paramref name="path"/>, read without taking it: a game playing on it goes on,
    /// and what it has committed is what is read. Values that cannot be read are left out.
    /// </summary>
    /// <exception cref="SaveUnavailableException">There is no save there, it is no save, or it cannot be read.</exception>
    public static IReadOnlyList<StoreEntry> ReadEntries(string path)
    {
        var savePath = Path.GetFullPath(path);
        if (!File.Exists(savePath))
        {
            throw new SaveUnavailableException($"There is no save at {savePath}.");
        }
        try
        {
            return SaveDatabase.ReadOnly(savePath).Entries();
        }
        catch (DamagedSaveException e)
        {
            throw new SaveUnavailableException($"The file at {savePath} is no Grillhouse save: {e.Message}.", e);
        }
    }

    /// <summary>
    /// Backs the save up as it is now. The host calls it once the game has started, so that a start that
    /// fails pushes out no good backup. A save found empty, new or after a damaged one, is not worth one.
    /// </summary>
    public void TakeBackup()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!foundEmpty)
        {
            SaveBackups.Take(connection, SavePath, clock.Now, log);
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

    public void ReportUnreadable(string key, string reason) => notices.ReportUnreadable(key, reason);

    public void ReportMended(string key, int stored, int used) => notices.ReportMended(key, stored, used);

    /// <exception cref="SaveUnavailableException">
    /// The file could not be written, or could not be copied aside before an unreadable value in it was
    /// replaced; the writes stay pending for the next commit.
    /// </exception>
    public void Commit()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pending.Count == 0)
        {
            return;
        }
        if (!copiedAside && notices.AnyUnreadable && ReplacesUnreadable())
        {
            CopyAside();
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

    public IReadOnlyList<StoreEntry> Entries() => values.Entries();

    /// <exception cref="SaveUnavailableException">The file could not be written; it and the values are as they were.</exception>
    public void ReplaceAll(IReadOnlyList<StoreEntry> entries)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Commit();
        SaveBackups.Take(connection, SavePath, clock.Now, log);
        try
        {
            writer.ReplaceAll(entries);
        }
        catch (SqliteException e)
        {
            throw new SaveUnavailableException($"Grillhouse could not replace its save at {SavePath}; it is as it was. {e.Message}", e);
        }
        values.ReplaceAll(entries);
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

    private static Opened OpenOrStartAfresh(string savePath, ref SaveLock saveLock, ILog log, IClock clock)
    {
        var notices = new StoreNotices(log, savePath);
        var logCopy = DamagedFiles.CopyLog(savePath);
        try
        {
            var (connection, values) = SaveDatabase.Open(savePath, notices);
            return new Opened(connection, values, notices, null);
        }
        catch (DamagedSaveException e)
        {
            var damage = new DamagedSave(savePath, DamagedFiles.MoveAside(savePath, logCopy, clock.Now), e.Message);
            log.Error(damage.Message);
            notices.Add(new SaveNotice(SaveNoticeKind.StartedAfresh, null, e.Message, damage.CopyPath));
            saveLock = saveLock.Renew();
            var (connection, values) = SaveDatabase.Open(savePath, notices);
            return new Opened(connection, values, notices, damage);
        }
        finally
        {
            if (logCopy != null)
            {
                File.Delete(logCopy);
            }
        }
    }

    // A loop, not a query: it runs at every commit until the copy is made, which may be never.
    private bool ReplacesUnreadable()
    {
        foreach (var key in pending)
        {
            if (notices.IsUnreadable(key))
            {
                return true;
            }
        }
        return false;
    }

    private void CopyAside()
    {
        var replaced = string.Join(", ", pending.Where(notices.IsUnreadable).Order(StringComparer.Ordinal));
        var copyPath = UnreadableCopies.Take(connection, SavePath, clock.Now);
        copiedAside = true;
        notices.Add(new SaveNotice(SaveNoticeKind.CopiedAside, null, replaced, copyPath));
        log.Info($"The save at {SavePath} was copied to {copyPath} before the game replaced the unreadable values of {replaced}.");
    }

    private void Write(string key, StoredValue value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (values.Write(key, value))
        {
            pending.Add(key);
        }
    }

    private sealed record Opened(SqliteConnection Connection, StateValues Values, StoreNotices Notices, DamagedSave? Damage);
}
