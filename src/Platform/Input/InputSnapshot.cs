using System.Numerics;

namespace Grillhouse.Platform.Input;

/// <summary>
/// What the host read from its devices just before a frame. The pointer is in window pixels from the top left;
/// the wheel counts notches, positive away from the player (scrolling up); the stick has x to the right and
/// y forward (up), each in −1..1.
/// </summary>
public readonly record struct InputSnapshot
{
    public InputSnapshot() { }

    public Vector2 pointer { get; init; }
    public PointerButtons buttons { get; init; }
    public float wheel { get; init; }
    public KeySet keysDown { get; init; }

    /// <summary>Keys pressed since the last snapshot, even those already released: a quick tap is not lost.</summary>
    public KeySet keysPressed { get; init; }

    public Vector2 leftStick { get; init; }
    public int screenWidth { get; init; } = 1280;
    public int screenHeight { get; init; } = 720;
}
