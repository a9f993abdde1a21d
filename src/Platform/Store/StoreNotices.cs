using System.Globalization;
using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Store;

/// <summary>
/// The notices of one store, and the keys whose saved value could not be read: each such key is reported
/// once, to the player and to the log, and marks the save as worth copying before that key is replaced. A number
/// the game had to bring into its range is reported once as well; the nearest valid value loses nothing worth a copy.
/// </summary>
internal sealed class StoreNotices(ILog? log = null, string? savePath = null)
{
    private readonly List<SaveNotice> notices = [];
    private readonly HashSet<string> unreadable = new(StringComparer.Ordinal);
    private readonly HashSet<string> mended = new(StringComparer.Ordinal);

    public IReadOnlyList<SaveNotice> All => notices;

    public bool AnyUnreadable => unreadable.Count > 0;

    public void Add(SaveNotice notice) => notices.Add(notice);

    public bool IsUnreadable(string key) => unreadable.Contains(key);

    public void ReportUnreadable(string key, string reason)
    {
        if (!unreadable.Add(key))
        {
            return;
        }
        notices.Add(new SaveNotice(SaveNoticeKind.ValueUnreadable, key, reason, null));
        log?.Warn($"The value of \"{key}\" in the save at {savePath} cannot be read ({reason}); it counts as absent.");
    }

    public void ReportMended(string key, int stored, int used)
    {
        if (!mended.Add(key))
        {
            return;
        }
        var storedText = stored.ToString(CultureInfo.InvariantCulture);
        var usedText = used.ToString(CultureInfo.InvariantCulture);
        notices.Add(new SaveNotice(SaveNoticeKind.ValueMended, key, storedText, null, usedText));
        log?.Warn($"The value of \"{key}\" in the save at {savePath} is {storedText}, outside what it can be; {usedText} is used until the game writes it.");
    }
}
