using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

/// <summary>Runs a test's own code inside a frame's phases, to act the way game code would from a callback.</summary>
internal sealed class Hooks : Component
{
    public Action? EveryFixedUpdate { get; set; }
    public Action? EveryUpdate { get; set; }
    public Action? EveryLateUpdate { get; set; }

    protected internal override void FixedUpdate() => EveryFixedUpdate?.Invoke();
    protected internal override void Update() => EveryUpdate?.Invoke();
    protected internal override void LateUpdate() => EveryLateUpdate?.Invoke();
}
