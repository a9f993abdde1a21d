using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// A button: a click (press and release over it) or <see cref="Press"/> runs the operations bound to
/// <see cref="onClick"/>, only while the button is shown, enabled and interactable. Its tint multiplies the
/// colours of everything drawn in its branch: lighter under the pointer, darker while held, greyed and faded
/// when it cannot be used.
/// </summary>
public sealed class UiButton : UiControl
{
    public UiEvent onClick { get; } = new();

    public Rgba normalTint { get; set; } = Rgba.White;
    public Rgba hoverTint { get; set; } = new(0.9f, 0.9f, 0.9f);
    public Rgba pressedTint { get; set; } = new(0.72f, 0.72f, 0.72f);
    public Rgba disabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.75f);

    /// <summary>The button the keyboard's focus starts on when its screen opens; without one, the screen's largest.</summary>
    public bool isMainButton { get; set; }

    public bool isHovered { get; internal set; }
    public bool isPressed { get; internal set; }

    /// <summary>Position in the last frame's draw order, and that frame: lets the topmost key binding win.</summary>
    internal int drawIndex;
    internal int drawFrame = -1;

    /// <summary>Runs the bound operations as a click would; tests and key bindings call it. Does nothing when unusable.</summary>
    public void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        onClick.Invoke(this, "onClick");
    }

    internal Rgba TintFor(bool usable)
    {
        if (!usable)
        {
            return disabledTint;
        }
        if (isPressed && isHovered)
        {
            return pressedTint;
        }
        return isHovered ? hoverTint : normalTint;
    }

    internal override void PointerDown(in UiNode node, Vector2 pointer) => isPressed = true;

    internal override void PointerUp() => isPressed = false;

    protected internal override void OnDisable()
    {
        isPressed = false;
        isHovered = false;
    }
}
