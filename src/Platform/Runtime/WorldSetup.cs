using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Runtime;

/// <summary>What a world is made with; everything it reads from outside comes through here.</summary>
public sealed class WorldSetup
{
    public required IStateStore Store { get; init; }
    public required DeviceServices Device { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>Fixed steps one frame may run; a longer frame drops the rest instead of stalling to catch up.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;

    /// <summary>Rethrow a failing callback instead of logging it and going on: for tests.</summary>
    public bool RethrowErrors { get; init; }
}
