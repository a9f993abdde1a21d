namespace Grillhouse.Platform.Runtime;

/// <summary>A template: a named factory that builds a fresh copy of an object each time it is instantiated.</summary>
public sealed class Prefab(string name, Func<World, GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(World world) => build(world);
}
