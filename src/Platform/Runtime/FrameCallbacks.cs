using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Grillhouse.Platform.Runtime;

/// <summary>
/// Which per-frame callbacks a component type overrides, worked out once per type, so that each frame walks
/// only the components that have something to do in it rather than every component of the world.
/// </summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class FrameCallbacksOf
{
    private static readonly ConcurrentDictionary<Type, FrameCallbacks> ByType = new();

    public static FrameCallbacks Get(Type type) => ByType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.FixedUpdate)) ? FrameCallbacks.FixedUpdate : FrameCallbacks.None)
        | (Overrides(t, nameof(Component.Update)) ? FrameCallbacks.Update : FrameCallbacks.None)
        | (Overrides(t, nameof(Component.LateUpdate)) ? FrameCallbacks.LateUpdate : FrameCallbacks.None));

    [UnconditionalSuppressMessage("Trimming", "IL2070",
        Justification = "Only overrides of the world's own per-frame callbacks are looked for, and the trimmer keeps every override of a virtual method that is called.")]
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
