namespace Grillhouse.Platform.Store;

public static class SavePaths
{
    /// <summary>
    /// The per-user save: $XDG_DATA_HOME/grillhouse/save.db, else ~/.local/share/grillhouse/save.db.
    /// A relative XDG_DATA_HOME is ignored, as the XDG rules ask.
    /// </summary>
    public static string Default(Func<string, string?> environment)
    {
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathFullyQualified(dataHome))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home))
            {
                throw new SaveUnavailableException(
                    "Neither XDG_DATA_HOME nor HOME is set, so there is no folder for the save. Give the save's path instead.");
            }
            dataHome = Path.Combine(home, ".local", "share");
        }
        return Path.Combine(dataHome, "grillhouse", "save.db");
    }
}
