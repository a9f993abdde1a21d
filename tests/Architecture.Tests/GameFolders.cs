namespace Grillhouse.Architecture.Tests;

/// <summary>
/// The game's folders from the bottom up, as docs/ARCHITECTURE.md draws them: a folder may use those on the lines
/// before its own, and neither one on its own line nor one after it. Each folder's namespace is its name.
/// </summary>
internal static class GameFolders
{
    public const string Root = "Grillhouse.Game";

    public static IReadOnlyList<string[]> Levels { get; } =
    [
        ["Content"],
        ["Core"],
        ["Presentation"],
        ["Progression"],
        ["Menu", "Floor", "Onboarding"],
        ["Stations"],
        ["Statistics"],
        ["Settings"],
        ["Art"],
        ["Scenes"],
        ["Autoplay"],
    ];

    public static IEnumerable<string> All => Levels.SelectMany(level => level);

    /// <summary>The folders <paramref name="folder"/> must not use: every other one on its line or after it.</summary>
    public static IReadOnlyList<string> Above(string folder)
    {
        var level = Levels.ToList().FindIndex(l => l.Contains(folder));
        return level < 0 ? throw new ArgumentException($"{folder} is not a game folder.", nameof(folder))
            : [.. Levels.Skip(level).SelectMany(l => l).Where(f => f != folder)];
    }
}
