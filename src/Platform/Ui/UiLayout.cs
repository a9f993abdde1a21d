using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>The rectangle arithmetic shared by the tree walk and by single elements.</summary>
internal static class UiLayout
{
    public static UiFrame CanvasFrame(int screenWidth, int screenHeight)
    {
        var scale = Canvas.ScaleFor(screenWidth, screenHeight);
        return new(new Rect(0, 0, screenWidth / scale, screenHeight / scale), new Vector2(scale), Vector2.Zero);
    }

    /// <summary>
    /// The frame of a child inside its parent's. An object without a rect fills its parent and passes the
    /// parent's frame on unchanged.
    /// </summary>
    public static UiFrame Child(in UiFrame parent, UiRect? rect)
    {
        if (rect is null)
        {
            return parent;
        }
        var area = parent.layout;
        var anchorLow = area.position + area.size * rect.anchorMin;
        var anchorHigh = area.position + area.size * rect.anchorMax;
        var size = anchorHigh - anchorLow + rect.sizeDelta;
        var pivotPoint = anchorLow + (anchorHigh - anchorLow) * rect.pivot + rect.anchoredPosition;
        var origin = pivotPoint - size * rect.pivot;
        var own = rect.transform.localScale;
        var scale = new Vector2(own.X, own.Y);
        // Scaling about the pivot: x ↦ pivot + (x − pivot) × scale, then the parent's mapping.
        return new(new Rect(origin.X, origin.Y, size.X, size.Y), parent.scale * scale,
            parent.offset + parent.scale * pivotPoint * (Vector2.One - scale));
    }

    /// <summary>The frame of any object under a canvas; false when it is under none.</summary>
    public static bool TryResolve(GameObject gameObject, int screenWidth, int screenHeight, out UiFrame frame)
    {
        var root = RootCanvasObject(gameObject.transform);
        if (root is null)
        {
            frame = default;
            return false;
        }
        frame = Fold(gameObject.transform, root, screenWidth, screenHeight);
        return true;
    }

    /// <summary>The outermost ancestor (or self) that carries a canvas: a canvas inside another is only a container.</summary>
    public static Transform? RootCanvasObject(Transform transform)
    {
        Transform? root = null;
        for (var t = transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is not null)
            {
                root = t;
            }
        }
        return root;
    }

    private static UiFrame Fold(Transform transform, Transform root, int screenWidth, int screenHeight) =>
        transform == root
            ? CanvasFrame(screenWidth, screenHeight)
            : Child(Fold(transform.parent!, root, screenWidth, screenHeight), transform.gameObject.GetComponent<UiRect>());
}
