using Grillhouse.Game.Scenes.Loading;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes;

/// <summary>Every scene of the game, by name, and the one the application starts in.</summary>
public static class GameScenes
{
    public const string Start = LoadingScene.Name;
    public const string Playing = PlayAreaScene.Name;

    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        LoadingScene.Definition(Playing),
        PlayAreaScene.Definition,
    ];
}
