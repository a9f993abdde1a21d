namespace Grillhouse.Platform.Runtime;

/// <summary>Yielded by a timed sequence: resume after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
