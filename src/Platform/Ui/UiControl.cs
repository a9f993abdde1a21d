using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// An element that answers to the pointer: buttons, sliders, scroll lists, the joystick. A control always stops
/// the pointer over its rectangle, even with no picture and even when it cannot be used.
/// </summary>
public abstract class UiControl : Component
{
    public bool interactable { get; set; } = true;

    /// <summary>Usable: its own flag on and no enclosing group turning interaction off.</summary>
    public bool IsInteractable() => interactable && UiGroup.AllowsInteraction(gameObject);

    /// <summary>The pointer went down on it; positions are window pixels.</summary>
    internal virtual void PointerDown(in UiNode node, Vector2 pointer) { }

    internal virtual void PointerDrag(in UiNode node, Vector2 pointer) { }

    /// <summary>The pointer was released, or the press was taken over by a drag or lost.</summary>
    internal virtual void PointerUp() { }
}
