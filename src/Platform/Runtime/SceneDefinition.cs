namespace Grillhouse.Platform.Runtime;

/// <summary>
/// A named scene: what a scene editor would hold, written as a builder that creates the scene's objects.
/// Preparation steps (content to read, pictures to render) run one per frame when the scene loads in the
/// background, before the build.
/// </summary>
public sealed record SceneDefinition(string Name, Action<World> Build)
{
    public IReadOnlyList<Action<World>> Preparation { get; init; } = [];
}
