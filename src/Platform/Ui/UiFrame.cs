using System.Numerics;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// Where an element stands: its rectangle in the layout space of its parent, and the mapping from the space its
/// children lay out in to window pixels (pixels = point × scale + offset). The mapping carries every scale
/// on the way down, so a scaled panel scales its children about its pivot too.
/// </summary>
internal readonly record struct UiFrame(Rect layout, Vector2 scale, Vector2 offset)
{
    public Vector2 ToPixels(Vector2 point) => point * scale + offset;

    public Rect pixels => Rect.FromCorners(ToPixels(layout.position), ToPixels(layout.position + layout.size));
}
