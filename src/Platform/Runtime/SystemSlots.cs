namespace Grillhouse.Platform.Runtime;

/// <summary>Hands out the numbers of <see cref="SystemSlot{T}"/>; worlds in parallel tests may ask at once.</summary>
internal static class SystemSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
