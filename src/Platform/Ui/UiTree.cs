using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// The shown interface in draw order: canvases by sort order, and in each canvas a parent before its children
/// and earlier siblings before later ones, so what comes later is drawn on top and is hit first. Hidden objects,
/// destroyed ones and disabled canvases are left out; a disabled graphic or control on a shown object is not drawn or hit.
/// </summary>
public static class UiTree
{
    public static List<UiNode> DrawOrder(World world, int screenWidth, int screenHeight)
    {
        var nodes = new List<UiNode>();
        Collect(world, screenWidth, screenHeight, nodes);
        return nodes;
    }

    /// <summary>Appends the draw order to a list the caller keeps, so a frame's walk allocates nothing.</summary>
    public static void Collect(World world, int screenWidth, int screenHeight, List<UiNode> into)
    {
        var root = UiLayout.CanvasFrame(screenWidth, screenHeight);
        foreach (var canvas in world.Ui().CanvasesInDrawOrder())
        {
            var state = new Inherited(null, 1, Rgba.White, true, true);
            Visit(canvas.gameObject, root, isRoot: true, canvas, state, into);
        }
    }

    private readonly record struct Inherited(Rect? clip, float alpha, Rgba tint, bool blocksRaycasts, bool interactable);

    private static void Visit(GameObject gameObject, in UiFrame parent, bool isRoot, Canvas canvas, Inherited state, List<UiNode> into)
    {
        UiRect? rect = null;
        UiGroup? group = null;
        UiImage? image = null;
        UiText? text = null;
        UiControl? control = null;
        // Index loops: enumerating the read-only lists would box an enumerator per element every frame.
        var components = gameObject.Components;
        for (var n = 0; n < components.Count; n++)
        {
            var component = components[n];
            if (component.IsDestroyed)
            {
                continue;
            }
            switch (component)
            {
                case UiRect r: rect ??= r; break;
                case UiGroup { enabled: true } g: group ??= g; break;
                case UiImage { enabled: true } i: image ??= i; break;
                case UiText { enabled: true } t: text ??= t; break;
                case UiControl { enabled: true } c: control ??= c; break;
            }
        }
        var frame = isRoot ? parent : UiLayout.Child(parent, rect);
        if (group is not null)
        {
            state = state with
            {
                alpha = state.alpha * group.alpha,
                blocksRaycasts = state.blocksRaycasts && group.blocksRaycasts,
                interactable = state.interactable && group.interactable,
            };
        }
        if (control is UiButton button)
        {
            state = state with { tint = state.tint * button.TintFor(state.interactable && button.interactable) };
        }
        var pixels = frame.pixels;
        into.Add(new UiNode
        {
            gameObject = gameObject,
            canvas = canvas,
            image = image,
            text = text,
            control = control,
            rect = pixels,
            clip = state.clip,
            alpha = state.alpha,
            tint = state.tint,
            scale = frame.scale,
            raycastTarget = state.blocksRaycasts
                && (control is not null || image is { raycastTarget: true } || text is { raycastTarget: true }),
        });
        if (control is ScrollList)
        {
            state = state with { clip = state.clip is { } outer ? outer.Intersect(pixels) : pixels };
        }
        var children = gameObject.transform.children;
        for (var k = 0; k < children.Count; k++)
        {
            var child = children[k];
            if (child.gameObject.activeInHierarchy && !child.gameObject.IsDestroyed)
            {
                Visit(child.gameObject, frame, isRoot: false, canvas, state, into);
            }
        }
    }
}
