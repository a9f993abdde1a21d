/*
 * Builds a static interface tree under one canvas, laid out for a 1280 by 720 screen. Build places
 * the groups, and each element goes through Panel or Label, with Button combining the two.
 * Children are created under the transform that Panel returns, so a parent has to exist before its
 * contents. Positions are offsets from an anchor on the parent, which is why elements on the right
 * or at the bottom use negative ones.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Bench;

/// <summary>
/// A playing screen's worth of interface for the draw benchmark: a status bar of badges, a column of buttons, a
/// column of order cards with progress bars, a toolbar and a toast; 42 panels, most of them rounded, and 28 labels in all.
/// </summary>
public static class BenchInterface
{
    /// <summary>
    /// The alpha below 1 lets the scene show through the bars, so they have to be blended over it.
    /// </summary>
    private static readonly Rgba wood = new(0.45f, 0.27f, 0.15f, 0.92f);
    private static readonly Rgba cream = new(1f, 0.95f, 0.84f);
    private static readonly Rgba tomato = new(0.85f, 0.25f, 0.2f);
    private static readonly Rgba mustard = new(0.95f, 0.75f, 0.2f);

    public static void Build(World world)
    {
        var canvas = world.CreateObject("Interface");
        canvas.AddComponent<Canvas>();
        var root = canvas.transform;

        var bar = Panel(root, "Status", UiAnchor.TopLeft, new Vector2(0, 0), new Vector2(1280, 64), wood, 0);
        string[] badges = ["12 450", "38", "Level 7", "12:45", "Rating 4.5"];
        for (var i = 0; i < badges.Length; i++)
        {
            // The corner of 22 is half the height of 44, which rounds the badge's ends fully. The
            // fifth badge ends at 16 + 800 + 180 = 996, within the bar.
            Label(Panel(bar, "Badge", UiAnchor.TopLeft, new Vector2(16 + i * 200, 10), new Vector2(180, 44), new Rgba(0, 0, 0, 0.3f), 22), badges[i], 26);
        }
        for (var i = 0; i < 8; i++)
        {
            // Steps of 66 leave gaps of 10 between buttons 56 high; the last one ends at 84 + 462
            // + 56 = 602, level with the last order card.
            Button(root, UiAnchor.TopLeft, new Vector2(16, 84 + i * 66), new Vector2(170, 56), $"Action {i + 1}", tomato);
        }
        for (var i = 0; i < 6; i++)
        {
            var card = Panel(root, "Order", UiAnchor.TopRight, new Vector2(-16, 84 + i * 88), new Vector2(260, 78), cream, 14);
            // The dark colour is passed because the default text is cream, like the card itself.
            // The offset of -16 moves the caption away from the progress track at the bottom.
            Label(card, $"Double burger ×{i + 1}", 22, new Rgba(0.2f, 0.1f, 0.05f), new Vector2(0, -16));
            var track = Panel(card, "Track", UiAnchor.Bottom, new Vector2(0, -10), new Vector2(230, 16), new Rgba(0, 0, 0, 0.35f), 8);
            // The fill is 4 smaller than its track both ways, leaving a rim of 2 all round.
            var fill = Panel(track, "Fill", UiAnchor.Left, new Vector2(2, 0), new Vector2(226, 12), mustard, 6);
            // Dividing by 7f keeps the fraction, where whole numbers would give 0. The six bars
            // run from 1/7 to 6/7, so none is empty or full.
            fill.gameObject.GetComponent<UiImage>()!.fillAmount = (i + 1) / 7f;
        }
        var toolbar = Panel(root, "Toolbar", UiAnchor.Bottom, new Vector2(0, -12), new Vector2(1000, 84), wood, 20);
        for (var i = 0; i < 8; i++)
        {
            // The eighth button ends at 14 + 854 + 110 = 978, inside the toolbar's 1000.
            Button(toolbar, UiAnchor.Left, new Vector2(14 + i * 122, 0), new Vector2(110, 64), $"Tool {i + 1}", mustard);
        }
        var toast = Panel(root, "Toast", UiAnchor.Top, new Vector2(0, 90), new Vector2(520, 56), new Rgba(0, 0, 0, 0.6f), 28);
        Label(toast, "A happy customer left a tip: 25 coins", 24);
    }

    private static Transform Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba colour, float corner)
    {
        // The world is taken from the parent, so an element cannot end up in a different world
        // from its canvas.
        var element = parent.gameObject.World.CreateObject(name, parent);
        element.AddComponent<UiRect>().Place(anchor, position, size);
        element.AddComponent(new UiImage { colour = colour, cornerRadius = corner });
        return element.transform;
    }

    private static void Button(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Rgba colour)
    {
        var panel = Panel(parent, "Button", anchor, position, size, colour, 14);
        panel.gameObject.AddComponent<UiButton>();
        Label(panel, caption, 24);
    }

    private static void Label(Transform parent, string text, float size, Rgba? colour = null, Vector2 offset = default)
    {
        var element = parent.gameObject.World.CreateObject("Label", parent);
        // What the offset adds to one inset it takes from the opposite one, so the text area moves
        // without changing height: -16 gives insets of 4, -12, 4 and 20. Only the offset's Y
        // counts.
        element.AddComponent<UiRect>().Stretch(4, 4 + offset.Y, 4, 4 - offset.Y);
        element.AddComponent(new UiText { text = text, fontSize = size, colour = colour ?? cream, bold = true });
    }
}
