using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// An element's rectangle inside its parent's, in design units with y growing downward: anchor (0, 0) is the
/// parent's top-left corner and (1, 1) its bottom-right. The anchors mark a region of the parent; the element is
/// that region grown by <see cref="sizeDelta"/>, with its <see cref="pivot"/> placed at the region's matching
/// point moved by <see cref="anchoredPosition"/>. The anchored position is the transform's local position
/// (x, y), so tweens of local position move the element; the transform's local scale scales it and its children
/// about the pivot (a scale of 0 hides it and stops it taking clicks). Rotation and z are ignored. An object
/// under a canvas with no rect fills its parent and cannot move or scale on its own.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 anchorMin { get; set; } = UiAnchor.Centre;
    public Vector2 anchorMax { get; set; } = UiAnchor.Centre;
    public Vector2 pivot { get; set; } = UiAnchor.Centre;
    public Vector2 sizeDelta { get; set; } = new(100, 100);

    public Vector2 anchoredPosition
    {
        get
        {
            var local = transform.localPosition;
            return new(local.X, local.Y);
        }
        set => transform.localPosition = new(value.X, value.Y, transform.localPosition.Z);
    }

    /// <summary>Where the element is drawn, in window pixels, at the window size the host last reported.</summary>
    public Rect screenRect
    {
        get
        {
            var input = World.Input();
            return GetScreenRect(input.screenWidth, input.screenHeight);
        }
    }

    /// <summary>Window pixels for a given window size; empty when the element is under no canvas.</summary>
    public Rect GetScreenRect(int screenWidth, int screenHeight) =>
        UiLayout.TryResolve(gameObject, screenWidth, screenHeight, out var frame) ? frame.pixels : default;

    /// <summary>Fills the parent, less the given margins in design units.</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = UiAnchor.TopLeft;
        anchorMax = UiAnchor.BottomRight;
        pivot = UiAnchor.Centre;
        sizeDelta = new(-left - right, -top - bottom);
        anchoredPosition = new((left - right) / 2, (top - bottom) / 2);
        return this;
    }

    /// <summary>
    /// Pins the element to one point of the parent with a fixed size; the pivot is the same point, so
    /// <c>Place(UiAnchor.TopRight, new(-20, 20), size)</c> keeps it 20 units in from the top-right corner.
    /// </summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = anchor;
        sizeDelta = size;
        anchoredPosition = position;
        return this;
    }
}
