using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Runtime;

/// <summary>
/// One run of the game: its objects, scenes, store, device services, time, random source and engine systems.
/// A frame runs, in order: systems' frame start (input: button handlers and key bindings run here); scene loads
/// in the background; the fixed steps owed (each: FixedUpdate, then the systems' fixed step, where trigger
/// events are raised); Update; timed sequences; scheduled calls; systems' animation (tweens); LateUpdate;
/// drawing; end-of-frame waits; removal of destroyed objects; systems' frame end; the store's commit if anything
/// was written. FixedUpdate, Update and LateUpdate reach components in the order they were added; Starts run in
/// the order components woke.
/// Objects created, shown, hidden or destroyed follow one rule: new components wake at once and start and are
/// first updated in the next Step that begins after they were made, so anything made inside a frame (input,
/// scene loads, fixed steps, Update, ...) waits for the next frame; destroyed ones get no further calls and
/// leave at the end of the frame.
/// The static operations of the game reach the world in scope (<see cref="Current"/>): a step, a pause, a quit,
/// a scene load, or any activation opens this world's scope and closes it after, restoring the one before.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? current;

    private readonly List<GameObject> objects = [];
    private readonly List<Component> components = [];
    private readonly CallbackList fixedUpdaters = new();
    private readonly CallbackList updaters = new();
    private readonly CallbackList lateUpdaters = new();
    private readonly Action<Component> callStart;
    private readonly Action<Component> callFixedUpdate;
    private readonly Action<Component> callUpdate;
    private readonly Action<Component> callLateUpdate;
    private long nextOrder;
    private readonly StartQueue pendingStart = new();
    private const int SweepFraction = 8;
    private int destroyedSinceSweep;
    private readonly List<GameObject> destroyedObjects = [];
    private readonly List<Component> destroyedComponents = [];
    private readonly HashSet<GameObject> survivors = [];
    private readonly List<WorldSystem> systems = [];
    private WorldSystem?[] systemsBySlot = new WorldSystem?[16];
    private readonly int maxFixedSteps;
    private readonly bool rethrowErrors;
    private double fixedBacklog;
    private readonly Action<Component?, Action, string> invoke;

    public World(WorldSetup setup)
    {
        Store = setup.Store;
        Device = setup.Device;
        Random = new GameRandom(setup.Seed);
        maxFixedSteps = setup.MaxFixedStepsPerFrame;
        rethrowErrors = setup.RethrowErrors;
        Scheduler = new Scheduler(Time);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this);
        invoke = Invoke;
        callStart = c => Call(c, Callback.Start);
        callFixedUpdate = c => Call(c, Callback.FixedUpdate);
        callUpdate = c => Call(c, Callback.Update);
        callLateUpdate = c => Call(c, Callback.LateUpdate);
    }

    /// <summary>The world in scope on this thread: the way the game's static operations reach their state.</summary>
    public static World Current => current ?? throw new InvalidOperationException(
        "No world is in scope on this thread: static game operations run inside a world's Step, SendPause, SendQuit or scene load, or inside a scope opened with World.Enter().");

    /// <summary>The world in scope on this thread, or null outside every scope: for helpers that also serve code running without a world.</summary>
    public static World? InScope => current;

    public IStateStore Store { get; }
    public DeviceServices Device { get; }
    public FrameTime Time { get; } = new();
    public GameRandom Random { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    internal SequenceRunner Sequences { get; }

    /// <summary>
    /// Changes whenever a component is added or destroyed, an object is destroyed or one is moved to another parent:
    /// what is worked out from the hierarchy's shape (a collider's rigid body) is kept until it changes.
    /// </summary>
    internal long StructureVersion { get; private set; }

    internal void StructureChanged() => StructureVersion++;

    /// <summary>Whether the frame running now draws: what only drawing needs (hover tints) is skipped in one that does not.</summary>
    internal bool IsDrawingFrame { get; private set; }

    /// <summary>
    /// Puts this world in scope on this thread until the returned scope is disposed, which restores the world in
    /// scope before: for hosts and tests that call the game's static operations between frames.
    /// </summary>
    public WorldScope Enter()
    {
        var scope = new WorldScope(this, current);
        current = this;
        return scope;
    }

    /// <summary>Closes a scope; scopes nest, so the one closing must be the innermost.</summary>
    internal static void Leave(World world, World? previous)
    {
        if (current != world)
        {
            throw new InvalidOperationException("World scopes were closed out of order: the innermost must close first.");
        }
        current = previous;
    }

    /// <summary>The engine system of a kind, made and joined to the frame on first use.</summary>
    public T GetSystem<T>() where T : WorldSystem, new()
    {
        var slot = SystemSlot<T>.Index;
        if (slot < systemsBySlot.Length && systemsBySlot[slot] is { } existing)
        {
            return (T)existing;
        }
        var system = new T { World = this };
        if (slot >= systemsBySlot.Length)
        {
            Array.Resize(ref systemsBySlot, Math.Max(slot + 1, systemsBySlot.Length * 2));
        }
        systemsBySlot[slot] = system;
        systems.Add(system);
        return system;
    }

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(this, name);
        objects.Add(gameObject);
        if (parent is not null)
        {
            gameObject.transform.SetParent(parent);
        }
        return gameObject;
    }

    /// <summary>Builds a fresh copy of a template, under a parent if one is given.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        using var scope = Enter();
        var copy = prefab.Build(this);
        if (parent is not null)
        {
            copy.transform.SetParent(parent);
        }
        return copy;
    }

    /// <summary>Marks a root object to survive scene loads; a child is first moved to the root.</summary>
    public void KeepAcrossScenes(GameObject gameObject)
    {
        gameObject.transform.SetParent(null, worldPositionStays: true);
        survivors.Add(gameObject);
    }

    internal bool Survives(GameObject gameObject) => survivors.Contains(gameObject);

    public void Destroy(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        MarkDestroyed(gameObject);
        destroyedObjects.Add(gameObject);
        StructureChanged();
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        component.IsDestroyed = true;
        destroyedComponents.Add(component);
        StructureChanged();
    }

    private static void MarkDestroyed(GameObject gameObject)
    {
        gameObject.IsDestroyed = true;
        foreach (var component in gameObject.Components)
        {
            component.IsDestroyed = true;
        }
        foreach (var child in gameObject.transform.children)
        {
            MarkDestroyed(child.gameObject);
        }
    }

    /// <summary>The first object active in the hierarchy with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var gameObject in objects)
        {
            if (gameObject.tag == tag && gameObject.activeInHierarchy && !gameObject.IsDestroyed)
            {
                return gameObject;
            }
        }
        return null;
    }

    /// <summary>
    /// The rule of a manager that must be the only one of the run: when another active object already carries the
    /// candidate's tag, the candidate is destroyed and this is false; otherwise the candidate survives scene loads.
    /// </summary>
    public bool KeepFirstWithTag(GameObject candidate)
    {
        foreach (var gameObject in objects)
        {
            if (gameObject != candidate && gameObject.tag == candidate.tag && gameObject.activeInHierarchy && !gameObject.IsDestroyed)
            {
                Destroy(candidate);
                return false;
            }
        }
        KeepAcrossScenes(candidate);
        return true;
    }

    public List<GameObject> FindAllWithTag(string tag) =>
        objects.FindAll(o => o.tag == tag && o.activeInHierarchy && !o.IsDestroyed);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && IsFindable(component, includeInactive))
            {
                return match;
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && IsFindable(component, includeInactive))
            {
                found.Add(match);
            }
        }
        return found;
    }

    private static bool IsFindable(Component component, bool includeInactive) =>
        !component.IsDestroyed && (includeInactive || component.gameObject.activeInHierarchy);

    internal List<GameObject> RootObjects() => objects.FindAll(o => o.transform.parent is null && !o.IsDestroyed);

    internal void Register(Component component)
    {
        components.Add(component);
        StructureChanged();
        component.Order = nextOrder++;
        component.Callbacks = FrameCallbacksOf.Get(component.GetType());
    }

    /// <summary>Joins or leaves the per-frame walks of the callbacks the component has, as it is enabled or disabled.</summary>
    private void SetListening(Component component, bool listening)
    {
        SetListening(fixedUpdaters, component, listening, FrameCallbacks.FixedUpdate);
        SetListening(updaters, component, listening, FrameCallbacks.Update);
        SetListening(lateUpdaters, component, listening, FrameCallbacks.LateUpdate);
    }

    private static void SetListening(CallbackList list, Component component, bool listening, FrameCallbacks callback)
    {
        if ((component.Callbacks & callback) == 0)
        {
            return;
        }
        if (listening)
        {
            list.Add(component);
        }
        else
        {
            list.Remove(component);
        }
    }

    internal void Activate(Component component)
    {
        if (component.IsDestroyed || !component.gameObject.activeInHierarchy)
        {
            return;
        }
        using var scope = Enter();
        if (!component.IsAwake)
        {
            component.IsAwake = true;
            Call(component, Callback.Awake);
        }
        if (component.enabled && !component.IsEnabledCalled && component.gameObject.activeInHierarchy)
        {
            component.IsEnabledCalled = true;
            SetListening(component, true);
            Call(component, Callback.OnEnable);
        }
        if (!component.IsStarted)
        {
            // The next Step, made inside a frame or between two: nothing starts partway through a frame.
            component.StartFrame = Time.frameCount + 1;
            pendingStart.Join(component);
        }
    }

    internal void Deactivate(Component component, bool stopSequences = true)
    {
        using var scope = Enter();
        pendingStart.Leave(component);
        if (stopSequences)
        {
            Sequences.StopAll(component);
        }
        if (component.IsEnabledCalled)
        {
            component.IsEnabledCalled = false;
            SetListening(component, false);
            Call(component, Callback.OnDisable);
        }
    }

    /// <summary>Runs one frame of the given length in seconds; the host draws inside it when it passes a drawing step.</summary>
    public void Step(float deltaTime, Action? draw = null)
    {
        using var scope = Enter();
        IsDrawingFrame = draw is not null;
        Time.BeginFrame(deltaTime);
        foreach (var system in SystemsSnapshot())
        {
            system.BeginFrame();
        }
        Scenes.AdvanceLoads();
        RunFixedSteps(deltaTime);
        RunPendingStarts();
        updaters.CallEach(nextOrder, callUpdate);
        Sequences.ResumeDue();
        Scheduler.RunDue(invoke);
        foreach (var system in SystemsSnapshot())
        {
            system.Animate();
        }
        lateUpdaters.CallEach(nextOrder, callLateUpdate);
        if (draw is not null)
        {
            Invoke(null, draw, "drawing");
        }
        Sequences.ResumeEndOfFrame();
        RemoveDestroyed();
        foreach (var system in SystemsSnapshot())
        {
            system.EndFrame();
        }
        if (Store.HasPendingWrites)
        {
            Store.Commit();
        }
    }

    private void RunFixedSteps(float deltaTime)
    {
        fixedBacklog += deltaTime;
        var step = Time.fixedDeltaTime;
        var done = 0;
        while (fixedBacklog >= step - FrameTime.Tolerance)
        {
            if (done == maxFixedSteps)
            {
                fixedBacklog = 0;
                break;
            }
            RunPendingStarts();
            Time.deltaTime = step;
            fixedUpdaters.CallEach(nextOrder, callFixedUpdate);
            foreach (var system in SystemsSnapshot())
            {
                system.FixedStep();
            }
            fixedBacklog -= step;
            done++;
        }
        Time.deltaTime = Time.frameDeltaTime;
    }

    private WorldSystem[] systemsSnapshot = [];

    private WorldSystem[] SystemsSnapshot()
    {
        if (systemsSnapshot.Length != systems.Count)
        {
            systemsSnapshot = [.. systems];
        }
        return systemsSnapshot;
    }

    private void RunPendingStarts() => pendingStart.StartDue(Time.frameCount, callStart);

    /// <summary>Tells every awake, active component that the application is pausing or resuming, then saves.</summary>
    public void SendPause(bool paused)
    {
        using var scope = Enter();
        CallAwake(paused ? Callback.PauseOn : Callback.PauseOff);
        Store.Commit();
    }

    /// <summary>Tells every awake, active component that the application is quitting, then saves.</summary>
    public void SendQuit()
    {
        using var scope = Enter();
        CallAwake(Callback.Quit);
        Store.Commit();
    }

    private void CallAwake(Callback callback)
    {
        foreach (var component in components.ToArray())
        {
            if (component.IsAwake && !component.IsDestroyed && component.gameObject.activeInHierarchy)
            {
                Call(component, callback);
            }
        }
    }

    private void RemoveDestroyed()
    {
        // An OnDestroy may destroy more; keep going until nothing new was marked.
        int components = 0, objects = 0;
        while (components < destroyedComponents.Count || objects < destroyedObjects.Count)
        {
            for (; components < destroyedComponents.Count; components++)
            {
                var component = destroyedComponents[components];
                Retire(component);
                component.gameObject.RemoveComponent(component);
            }
            for (; objects < destroyedObjects.Count; objects++)
            {
                RetireObject(destroyedObjects[objects]);
                destroyedObjects[objects].transform.SetParent(null);
            }
        }
        if (components + objects == 0)
        {
            return;
        }
        destroyedComponents.Clear();
        destroyedObjects.Clear();
        survivors.RemoveWhere(static o => o.IsDestroyed);
        // Every walk of these lists skips the destroyed, so they are swept only once enough have gathered:
        // sweeping tens of thousands of entries for each effect that ends would cost more than the frame.
        if (destroyedSinceSweep * SweepFraction < this.objects.Count + this.components.Count)
        {
            return;
        }
        destroyedSinceSweep = 0;
        this.components.RemoveAll(static c => c.IsDestroyed);
        this.objects.RemoveAll(static o => o.IsDestroyed);
    }

    private void RetireObject(GameObject gameObject)
    {
        destroyedSinceSweep++;
        foreach (var component in gameObject.Components)
        {
            Retire(component);
        }
        foreach (var child in gameObject.transform.children)
        {
            RetireObject(child.gameObject);
        }
    }

    private void Retire(Component component)
    {
        destroyedSinceSweep++;
        Deactivate(component);
        if (component.IsAwake)
        {
            component.IsAwake = false;
            Call(component, Callback.OnDestroy);
        }
    }

    private void Call(Component component, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: component.Awake(); break;
                case Callback.OnEnable: component.OnEnable(); break;
                case Callback.Start: component.Start(); break;
                case Callback.FixedUpdate: component.FixedUpdate(); break;
                case Callback.Update: component.Update(); break;
                case Callback.LateUpdate: component.LateUpdate(); break;
                case Callback.OnDisable: component.OnDisable(); break;
                case Callback.OnDestroy: component.OnDestroy(); break;
                case Callback.PauseOn: component.OnApplicationPause(true); break;
                case Callback.PauseOff: component.OnApplicationPause(false); break;
                case Callback.Quit: component.OnApplicationQuit(); break;
            }
        }
        catch (Exception error) when (!rethrowErrors)
        {
            Device.Log.Error($"{component} failed in {callback}: {error}");
        }
    }

    /// <summary>Logs a failure of game code that an engine service ran, and goes on; tests have it rethrown.</summary>
    internal void Report(Component? owner, Exception error, string what)
    {
        if (rethrowErrors)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error);
        }
        Device.Log.Error($"{(owner is null ? "The world" : owner.ToString())} failed in {what}: {error}");
    }

    /// <summary>Runs a callback that is not a component's lifecycle call, with the same failure rule.</summary>
    internal void Invoke(Component? owner, Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception error) when (!rethrowErrors)
        {
            Device.Log.Error($"{(owner is null ? "The world" : owner.ToString())} failed in {what}: {error}");
        }
    }

    /// <summary>Raises a trigger event on a component, with the same failure rule as every callback.</summary>
    internal void CallTrigger(Component component, Physics.Collider other, bool entered)
    {
        if (component.IsDestroyed || !component.isActiveAndEnabled)
        {
            return;
        }
        try
        {
            if (entered)
            {
                component.OnTriggerEnter(other);
            }
            else
            {
                component.OnTriggerExit(other);
            }
        }
        catch (Exception error) when (!rethrowErrors)
        {
            Device.Log.Error($"{component} failed in {(entered ? "OnTriggerEnter" : "OnTriggerExit")}: {error}");
        }
    }

    /// <summary>Ends the run; a scope still open on it is dropped, so that nothing reaches a finished world.</summary>
    public void Dispose()
    {
        if (current == this)
        {
            current = null;
        }
    }
}
