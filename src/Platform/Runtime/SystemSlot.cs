namespace Grillhouse.Platform.Runtime;

/// <summary>
/// A number for each kind of engine system, handed out on first use and the same in every world, so that a world
/// finds its system of a kind in an array rather than by hashing the type: the game asks many times a frame.
/// </summary>
internal static class SystemSlot<T> where T : WorldSystem
{
    public static readonly int Index = SystemSlots.Next();
}
