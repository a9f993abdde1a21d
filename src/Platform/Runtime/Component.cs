using System.Collections;
using Grillhouse.Platform.Physics;

namespace Grillhouse.Platform.Runtime;

/// <summary>
/// Behaviour attached to a game object. The world calls, all on the one game thread:
/// <list type="bullet">
/// <item><c>Awake</c> once, when the object is first active in the hierarchy (at once if it already is);</item>
/// <item><c>OnEnable</c> right after, and whenever the component or its object becomes active again;</item>
/// <item><c>Start</c> once, before the component's first FixedUpdate or Update, and only while it is enabled and active;</item>
/// <item>each frame, in order: input (button handlers and key bindings run here), <c>FixedUpdate</c> for each
/// 0.02 s step owed (then trigger events), <c>Update</c>, timed sequences, scheduled calls, tweens,
/// <c>LateUpdate</c>, drawing, end-of-frame waits;</item>
/// <item><c>OnDisable</c> when it or its object becomes inactive, and before <c>OnDestroy</c>;</item>
/// <item><c>OnDestroy</c> at the end of the frame in which it or its object was destroyed, if it ever woke.</item>
/// </list>
/// FixedUpdate, Update and LateUpdate reach components in the order they were added. A component made or shown inside a
/// frame (by a button handler, a scene load, a fixed step, an Update, ...) starts and is first updated in the
/// next frame; one made between frames, as a host does before the first, starts in the next Step. A destroyed
/// or inactive one gets no further per-frame calls. A failure in one callback is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private GameObject? owner;
    private bool enabledSelf = true;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform transform => gameObject.transform;
    public World World => gameObject.World;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }
            enabledSelf = value;
            if (owner is { activeInHierarchy: true })
            {
                if (value)
                {
                    World.Activate(this);
                }
                else
                {
                    World.Deactivate(this, stopSequences: false);
                }
            }
        }
    }

    public bool isActiveAndEnabled => enabledSelf && owner is { activeInHierarchy: true } && !IsDestroyed;

    internal bool IsAwake { get; set; }
    internal bool IsEnabledCalled { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsStartQueued { get; set; }

    /// <summary>Held in the start queue now (shown since it was queued); <see cref="StartPlace"/> is its place there.</summary>
    internal bool IsWaiting { get; set; }

    internal long StartPlace { get; set; }
    internal int StartFrame { get; set; }

    /// <summary>When it joined the world: per-frame callbacks run in this order.</summary>
    internal long Order { get; set; }

    internal FrameCallbacks Callbacks { get; set; }
    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject gameObject)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{owner.name}'.");
        }
        owner = gameObject;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Calls an operation once after a delay in seconds; dropped if this component is destroyed first.</summary>
    public ScheduledCall Invoke(Action call, float delay) => World.Scheduler.After(delay, call, this);

    /// <summary>Calls an operation after a delay and then every interval seconds, until cancelled or destroyed.</summary>
    public ScheduledCall InvokeRepeating(Action call, float delay, float interval) =>
        World.Scheduler.Every(delay, interval, call, this);

    /// <summary>Cancels every call this component scheduled.</summary>
    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    /// <summary>
    /// Runs a timed sequence: it runs at once up to its first yield, then resumes frame by frame. Yield null for the
    /// next frame, a <see cref="WaitForSeconds"/>, <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>, or another
    /// sequence to run it to its end. It stops when this object is deactivated or destroyed.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => World.Sequences.Start(routine, this);

    public void StopSequence(Sequence sequence) => sequence.Stop();

    public void StopAllSequences() => World.Sequences.StopAll(this);

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on '{owner.name}'";
}
