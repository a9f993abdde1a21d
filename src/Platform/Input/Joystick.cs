using System.Numerics;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Input;

/// <summary>
/// The on-screen stick: a press inside its rectangle grabs it and the handle follows the pointer up to
/// <see cref="handleRange"/> design units from the centre. <see cref="Direction"/> has x to the right and
/// y up the screen, length at most 1, and is exactly zero while the deflection is within <see cref="deadZone"/>
/// (a fraction of the range). When the stick is not held, W A S D or the arrow keys drive it (a diagonal is
/// normalised, so walking is as fast every way), and failing those the gamepad's left stick. The direction
/// is worked out at the start of each frame, before any Update reads it.
/// </summary>
public sealed class Joystick : UiControl
{
    private bool held;
    private Vector2 heldDeflection;

    public float deadZone { get; set; } = 0.1f;
    public float handleRange { get; set; } = 100;
    public UiRect? handle { get; set; }

    public Vector2 Direction { get; private set; }
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    internal override void PointerDown(in UiNode node, Vector2 pointer)
    {
        held = true;
        Follow(node, pointer);
    }

    internal override void PointerDrag(in UiNode node, Vector2 pointer) => Follow(node, pointer);

    internal override void PointerUp()
    {
        held = false;
        heldDeflection = Vector2.Zero;
    }

    private void Follow(in UiNode node, Vector2 pointer)
    {
        var reach = node.scale * handleRange;
        var offset = pointer - node.rect.center;
        heldDeflection = ClampLength(new Vector2(offset.X / reach.X, -offset.Y / reach.Y));
    }

    /// <summary>Takes this frame's direction; <paramref name="arrows"/> is false while the arrows move the interface's focus (W A S D still walk).</summary>
    internal void Refresh(InputSystem input, bool arrows)
    {
        var deflection = held ? heldDeflection : KeyboardDeflection(input, arrows);
        if (!held && deflection == Vector2.Zero)
        {
            deflection = ClampLength(input.leftStick);
        }
        Direction = deflection.Length() <= deadZone ? Vector2.Zero : deflection;
        if (handle is not null)
        {
            handle.anchoredPosition = new Vector2(deflection.X, -deflection.Y) * handleRange;
        }
    }

    private static Vector2 KeyboardDeflection(InputSystem input, bool arrows)
    {
        var x = Axis(input, Key.D, arrows ? Key.Right : Key.D) - Axis(input, Key.A, arrows ? Key.Left : Key.A);
        var y = Axis(input, Key.W, arrows ? Key.Up : Key.W) - Axis(input, Key.S, arrows ? Key.Down : Key.S);
        var keys = new Vector2(x, y);
        return keys == Vector2.Zero ? keys : Vector2.Normalize(keys);
    }

    private static float Axis(InputSystem input, Key key, Key arrow) => input.GetKey(key) || input.GetKey(arrow) ? 1 : 0;

    private static Vector2 ClampLength(Vector2 value)
    {
        var length = value.Length();
        if (!float.IsFinite(length))
        {
            return Vector2.Zero;
        }
        return length > 1 ? value / length : value;
    }

    protected internal override void OnEnable() => World.Ui().Add(this);

    protected internal override void OnDisable()
    {
        World.Ui().Remove(this);
        PointerUp();
        Direction = Vector2.Zero;
        if (handle is not null)
        {
            handle.anchoredPosition = Vector2.Zero;
        }
    }
}
