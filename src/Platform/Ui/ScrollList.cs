using System.Numerics;
using Grillhouse.Platform.Input;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// A viewport (this element's rectangle) onto a taller or wider <see cref="content"/> placed inside it. The mouse
/// wheel and dragging move the content; it never leaves a gap: its start stays at the viewport's start when it
/// is shorter, and otherwise it stops where either end meets the viewport's. Everything under the viewport is
/// drawn and hit only inside it. Dragging that begins on a button inside the list scrolls and cancels the click.
/// Late in each frame the list brings its bar up to date, so that a list with more than it shows says so.
/// </summary>
public sealed class ScrollList : UiControl
{
    /// <summary>Pixels the content may overrun the viewport before it counts as taller: rounding is not content.</summary>
    private const float Overrun = 0.5f;

    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;

    public UiRect? content { get; set; }
    public bool vertical { get; set; } = true;
    public bool horizontal { get; set; }

    /// <summary>Shown, and kept at the scroll position, only while the content is taller than the viewport.</summary>
    public ScrollBar? verticalBar { get; set; }

    /// <summary>Design units the content moves per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 60;

    /// <summary>0 with the content's top at the viewport's top, 1 with its bottom at the viewport's bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (!TryMeasure(out var view, out var shown, out _))
            {
                return 0;
            }
            var range = shown.height - view.height;
            return range <= 0 ? 0 : (view.y - shown.y) / range;
        }
        set
        {
            if (!TryMeasure(out var view, out var shown, out var unitsPerPixel))
            {
                return;
            }
            var range = MathF.Max(0, shown.height - view.height);
            var target = view.y - Math.Clamp(value, 0f, 1f) * range;
            content!.anchoredPosition += new Vector2(0, (target - shown.y) * unitsPerPixel.Y);
        }
    }

    /// <summary>Wheel notches, positive toward the start of the list.</summary>
    internal void Scroll(float notches)
    {
        if (content is null)
        {
            return;
        }
        var step = notches * scrollSensitivity;
        content.anchoredPosition += vertical ? new Vector2(0, step) : new Vector2(horizontal ? step : 0, 0);
        Clamp();
    }

    internal void BeginDrag(Vector2 pointer)
    {
        dragStartPointer = pointer;
        dragStartContent = content?.anchoredPosition ?? Vector2.Zero;
    }

    internal override void PointerDrag(in UiNode node, Vector2 pointer)
    {
        if (content is null || !TryMeasure(out _, out _, out var unitsPerPixel))
        {
            return;
        }
        var moved = (pointer - dragStartPointer) * unitsPerPixel;
        content.anchoredPosition = new Vector2(
            horizontal ? dragStartContent.X + moved.X : content.anchoredPosition.X,
            vertical ? dragStartContent.Y + moved.Y : content.anchoredPosition.Y);
        Clamp();
    }

    protected internal override void LateUpdate()
    {
        Clamp();
        ShowBar();
    }

    private void ShowBar()
    {
        if (verticalBar is null)
        {
            return;
        }
        var taller = TryMeasure(out var view, out var shown, out _) && shown.height - view.height > Overrun;
        if (verticalBar.gameObject.activeSelf != taller)
        {
            verticalBar.gameObject.SetActive(taller);
        }
        if (taller)
        {
            verticalBar.Show(view.height / shown.height, (view.y - shown.y) / (shown.height - view.height));
        }
    }

    /// <summary>Moves the content back inside its limits along the axes that scroll.</summary>
    internal void Clamp()
    {
        if (!TryMeasure(out var view, out var shown, out var unitsPerPixel))
        {
            return;
        }
        var shift = new Vector2(
            horizontal ? Overshoot(view.x, view.xMax, shown.x, shown.xMax) : 0,
            vertical ? Overshoot(view.y, view.yMax, shown.y, shown.yMax) : 0);
        if (shift != Vector2.Zero)
        {
            content!.anchoredPosition += shift * unitsPerPixel;
        }
    }

    private static float Overshoot(float viewStart, float viewEnd, float start, float end)
    {
        if (end - start <= viewEnd - viewStart || start > viewStart)
        {
            return viewStart - start;
        }
        return end < viewEnd ? viewEnd - end : 0;
    }

    /// <summary>The viewport and the content in window pixels, and how many content units one pixel is.</summary>
    private bool TryMeasure(out Rect view, out Rect shown, out Vector2 unitsPerPixel)
    {
        view = shown = default;
        unitsPerPixel = Vector2.One;
        if (content is null || content.transform.parent is not { } holder)
        {
            return false;
        }
        var input = World.Input();
        if (!UiLayout.TryResolve(gameObject, input.screenWidth, input.screenHeight, out var viewFrame)
            || !UiLayout.TryResolve(holder.gameObject, input.screenWidth, input.screenHeight, out var holderFrame))
        {
            return false;
        }
        view = viewFrame.pixels;
        shown = UiLayout.Child(holderFrame, content).pixels;
        unitsPerPixel = new Vector2(1 / holderFrame.scale.X, 1 / holderFrame.scale.Y);
        return float.IsFinite(unitsPerPixel.X) && float.IsFinite(unitsPerPixel.Y);
    }
}
