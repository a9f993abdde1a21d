namespace Grillhouse.Platform.Runtime;

/// <summary>
/// Knows the scenes by name and swaps them: a load destroys every root object not marked to survive, builds the
/// new scene at once, then tells <see cref="sceneLoaded"/>. What the new scene builds during a frame starts in the
/// next frame, like anything made inside a frame.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, SceneDefinition> scenes = [];
    private readonly List<SceneLoad> loading = [];

    internal SceneManager(World world) => this.world = world;

    /// <summary>The scene shown now; empty before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after a scene is built, with its name.</summary>
    public event Action<string>? sceneLoaded;

    public void Register(SceneDefinition scene) => scenes[scene.Name] = scene;

    public bool Has(string name) => scenes.ContainsKey(name);

    /// <summary>Swaps to the scene at once, in this world's scope, whether called in a frame or between frames.</summary>
    public void Load(string name)
    {
        var scene = Find(name);
        using var scope = world.Enter();
        foreach (var root in world.RootObjects())
        {
            if (!world.Survives(root))
            {
                world.Destroy(root);
            }
        }
        ActiveScene = scene.Name;
        scene.Build(world);
        sceneLoaded?.Invoke(scene.Name);
    }

    public SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(Find(name));
        loading.Add(load);
        return load;
    }

    internal void AdvanceLoads()
    {
        for (var i = 0; i < loading.Count; i++)
        {
            var load = loading[i];
            if (load.Advance(world))
            {
                load.Finish();
                Load(load.SceneName);
            }
        }
        loading.RemoveAll(static l => l.isDone);
    }

    private SceneDefinition Find(string name) =>
        scenes.TryGetValue(name, out var scene)
            ? scene
            : throw new ArgumentException($"There is no scene named \"{name}\". Known scenes: {string.Join(", ", scenes.Keys)}.", nameof(name));
}
