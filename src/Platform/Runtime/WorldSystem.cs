namespace Grillhouse.Platform.Runtime;

/// <summary>
/// An engine service that takes part in the frame (input, physics, tweens, audio). The world makes one of each
/// kind on first use and calls its hooks at fixed points of every frame.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>
    /// First thing in a frame, before any callback: input is read and button handlers and key bindings run here;
    /// what they create starts in the next frame.
    /// </summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After each fixed step's FixedUpdate calls: physics moves bodies and raises trigger events here.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>After scheduled calls, before LateUpdate: tweens advance here.</summary>
    protected internal virtual void Animate() { }

    /// <summary>Last thing in a frame, after destroyed objects have gone.</summary>
    protected internal virtual void EndFrame() { }
}
