using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes;

/// <summary>Every scene of the game, by name, and the one the application starts in.</summary>
public static class GameScenes
{
    public const string Start = "Main";

    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new(Start, static _ => { }),
    ];
}
