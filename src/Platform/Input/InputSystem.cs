using System.Numerics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Input;

/// <summary>
/// The player's devices as the current frame sees them. The host feeds a snapshot before each frame; the frame
/// takes it at its start, so "pressed this frame" compares it with the snapshot of the frame before. A frame
/// with no new snapshot keeps the held state and sees no new presses.
/// </summary>
public sealed class InputSystem : WorldSystem
{
    private InputSnapshot current = new();
    private InputSnapshot previous = new();
    private InputSnapshot? pending;
    private int takenFrame = -1;

    public void Feed(InputSnapshot snapshot) => pending = snapshot;

    /// <summary>Pointer in window pixels from the top left.</summary>
    public Vector2 pointerPosition => current.pointer;

    /// <summary>Pointer in the units the UI is designed in (1280×720 fills a window of that size).</summary>
    public Vector2 pointerCanvasPosition => current.pointer / canvasScale;

    public int screenWidth => current.screenWidth;
    public int screenHeight => current.screenHeight;
    public float canvasScale => Canvas.ScaleFor(current.screenWidth, current.screenHeight);
    public float wheelDelta => current.wheel;
    public Vector2 leftStick => current.leftStick;

    public bool GetPointer(PointerButtons button = PointerButtons.Left) => (current.buttons & button) != 0;

    public bool GetPointerDown(PointerButtons button = PointerButtons.Left) =>
        (current.buttons & button) != 0 && (previous.buttons & button) == 0;

    public bool GetPointerUp(PointerButtons button = PointerButtons.Left) =>
        (current.buttons & button) == 0 && (previous.buttons & button) != 0;

    public bool GetKey(Key key) => current.keysDown.Contains(key);

    public bool GetKeyDown(Key key) =>
        current.keysPressed.Contains(key) || (current.keysDown.Contains(key) && !previous.keysDown.Contains(key));

    public bool GetKeyUp(Key key) => !current.keysDown.Contains(key) && previous.keysDown.Contains(key);

    protected internal override void BeginFrame() => TakeSnapshot();

    /// <summary>Takes the fed snapshot once per frame, whichever system asks first.</summary>
    internal void TakeSnapshot()
    {
        var frame = World.Time.frameCount;
        if (frame == takenFrame)
        {
            return;
        }
        takenFrame = frame;
        previous = current;
        current = pending ?? current with { wheel = 0, keysPressed = default };
        pending = null;
    }
}
