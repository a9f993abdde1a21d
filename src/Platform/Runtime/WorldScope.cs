namespace Grillhouse.Platform.Runtime;

/// <summary>
/// A world in scope on this thread, from <see cref="World.Enter"/> until disposed; disposing restores the world
/// that was in scope before. A struct so that the scope each frame opens costs no allocation.
/// </summary>
public readonly struct WorldScope : IDisposable
{
    private readonly World? world;
    private readonly World? previous;

    internal WorldScope(World world, World? previous)
    {
        this.world = world;
        this.previous = previous;
    }

    public void Dispose()
    {
        if (world is not null)
        {
            World.Leave(world, previous);
        }
    }
}
