using System.Numerics;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// A scroll list's vertical bar: this element is the track and <see cref="handle"/> slides in it, as long as the
/// share of the content in view and placed where that share lies. The list shows the bar only while its content
/// is taller than the viewport (see <see cref="ScrollList.verticalBar"/>). Pressing the track brings the handle's
/// middle under the pointer; dragging carries the handle along from where it was taken.
/// </summary>
public sealed class ScrollBar : UiControl
{
    private float share = 1;
    private float position;
    private float grip = 0.5f;

    public ScrollList? list { get; set; }
    public UiRect? handle { get; set; }

    /// <summary>Places the handle: <paramref name="shown"/> of the content is in view, scrolled 0..1 of the way down.</summary>
    internal void Show(float shown, float scrolled)
    {
        share = Math.Clamp(shown, 0f, 1f);
        position = Math.Clamp(scrolled, 0f, 1f);
        if (handle is not null)
        {
            var top = (1 - share) * position;
            handle.anchorMin = handle.anchorMin with { Y = top };
            handle.anchorMax = handle.anchorMax with { Y = top + share };
        }
    }

    internal override void PointerDown(in UiNode node, Vector2 pointer)
    {
        var track = node.rect;
        var top = track.y + (1 - share) * position * track.height;
        var along = (pointer.Y - top) / (share * track.height);
        grip = along is >= 0 and <= 1 ? along : 0.5f;
        PointerDrag(node, pointer);
    }

    internal override void PointerDrag(in UiNode node, Vector2 pointer)
    {
        var track = node.rect;
        var travel = (1 - share) * track.height;
        if (list is null || travel <= 0)
        {
            return;
        }
        list.verticalNormalizedPosition = (pointer.Y - track.y - grip * share * track.height) / travel;
        Show(share, list.verticalNormalizedPosition);
    }
}
