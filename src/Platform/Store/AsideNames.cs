using System.Globalization;

namespace Grillhouse.Platform.Store;

/// <summary>Names beside the save for the copies kept of it, such as save.db.damaged-20250105-183000.</summary>
internal static class AsideNames
{
    /// <summary>A name nothing has yet, neither a file nor a log of one, so no earlier copy is ever overwritten.</summary>
    public static string Free(string savePath, string label, DateTime now)
    {
        var stem = $"{savePath}.{label}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var path = stem;
        for (var n = 2; Path.Exists(path) || Path.Exists(path + "-wal"); n++)
        {
            path = $"{stem}-{n}";
        }
        return path;
    }
}
