/*
 * Checks the look and scrolling of the menu screen on the laid-out interface: tab colours, the
 * scroll bar and which cards lie in view. Tests open a tab through the scene, then read colours
 * from the draw order or compare card rectangles with the list's rectangle. Scrolling is driven by
 * feeding pointer snapshots, one for each frame, so a drag is a sequence of calls that ends with
 * the button released.
 */
using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Menu;

public sealed class MenuScreenTests
{
    private static readonly TestSandwich Common = new(0, 5, 3);

    /// <summary>Contrast of two colours as the web's accessibility guidelines count it: 1 for none, 21 for black on white.</summary>
    private static float Contrast(Rgba a, Rgba b)
    {
        // Turns a stored colour channel into linear light, since the luminance weights below apply
        // only to linear values.
        static float Channel(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Rgba c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
        var (light, dark) = (MathF.Max(Luminance(a), Luminance(b)), MathF.Min(Luminance(a), Luminance(b)));
        // The lighter colour goes on top, so the order of the arguments doesn't matter. The 0.05
        // keeps the divisor above zero and gives 1.05 / 0.05 = 21 for black on white.
        return (light + 0.05f) / (dark + 0.05f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_tab_writes_in_a_colour_readable_on_its_fill_and_the_chosen_one_stands_out(int chosen)
    {
        // One sandwich of each rarity in order, so the id equals the rarity and opening sandwich n
        // chooses tab n.
        using var scene = new MenuScene(Common, new(1, 5, 3), new(2, 5, 3), new(3, 5, 3), new(4, 5, 3)).Build();
        scene.Open(chosen);

        var nodes = UiTree.DrawOrder(scene.World, 1280, 720);
        var fills = new Rgba[5];
        for (var rarity = 0; rarity < 5; rarity++)
        {
            var fill = nodes.Single(n => n.gameObject.name == $"Tab {rarity}");
            // Single also checks the structure: a tab with no text child, or with two, fails here.
            var label = nodes.Single(n => n.gameObject.transform.parent == fill.gameObject.transform && n.text is not null);
            // Colour times tint is what gets drawn, so the contrast is judged on the colours the
            // player sees.
            fills[rarity] = fill.image!.colour * fill.tint;
            var contrast = Contrast(label.text!.colour * label.tint, fills[rarity]);
            Assert.True(contrast >= 4.5f, $"tab {rarity} with tab {chosen} chosen: contrast {contrast:0.00}");
        }
        // Two distinct fills, with the chosen one unlike the rest, mean that the four other tabs
        // share one colour.
        Assert.Equal(2, fills.Distinct().Count());
        Assert.All(fills.Where((_, rarity) => rarity != chosen), other => Assert.NotEqual(fills[chosen], other));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void A_list_shows_its_scroll_bar_only_when_its_cards_need_more_than_the_two_rows_in_view(int commons, bool scrolls)
    {
        // Ids follow catalogue order, so the extra sandwich of rarity 1 has the id given by
        // commons. Its list holds a single card and serves as the one that needs no bar.
        using var scene = new MenuScene([.. Enumerable.Repeat(Common, commons), new TestSandwich(1, 5, 3)]).Build();
        scene.Open(0);

        var view = scene.Find<UiRect>("Menu screen/Panel/List 0").screenRect;
        var cardsInView = Enumerable.Range(0, commons).Count(id => Inside(view, scene.Card(id)));
        var barShown = scene.Find<UiRect>("Menu screen/Panel/List 0").transform.Find("Scroll bar")!.gameObject.activeSelf;
        scene.Open(commons);
        var otherBarShown = scene.Find<UiRect>("Menu screen/Panel/List 1").transform.Find("Scroll bar")!.gameObject.activeSelf;

        Assert.Equal(scrolls, barShown);
        // Two rows of four are in view, so a ninth card starts a third row: 9 cards show 8, while
        // 1 shows 1.
        Assert.Equal(Math.Min(commons, 8), cardsInView);
        Assert.False(otherBarShown);
    }

    [Fact]
    public void The_wheel_brings_the_third_row_into_view_and_a_drag_takes_the_list_back_to_its_top()
    {
        using var scene = new MenuScene([.. Enumerable.Repeat(Common, 9)]).Build();
        scene.Open(0);
        var view = scene.Find<UiRect>("Menu screen/Panel/List 0").screenRect;

        Pointer(scene, view.center, wheel: -10);
        var lastShownAfterWheel = Inside(view, scene.Card(8));
        var firstShownAfterWheel = Inside(view, scene.Card(0));
        // The first frame presses at the centre, the next two move the held pointer by 150 each,
        // and the last releases it. Splitting the move over frames lets the list follow the
        // pointer as a drag.
        Pointer(scene, view.center, held: true);
        Pointer(scene, view.center + new Vector2(0, 150), held: true);
        Pointer(scene, view.center + new Vector2(0, 300), held: true);
        Pointer(scene, view.center + new Vector2(0, 300));

        Assert.True(lastShownAfterWheel);
        Assert.False(firstShownAfterWheel);
        Assert.True(Inside(view, scene.Card(0)));
        Assert.False(Inside(view, scene.Card(8)));
    }

    private static bool Inside(Rect view, Component card)
    {
        // Only the vertical extent counts, and a card cut off at the top or bottom is outside. The
        // 0.01 absorbs rounding in the layout.
        var rect = card.gameObject.GetComponent<UiRect>()!.screenRect;
        return rect.y >= view.y - 0.01f && rect.yMax <= view.yMax + 0.01f;
    }

    /// <summary>
    /// Feeds one snapshot and plays one frame. A call without held releases the button, so it must
    /// follow a drag, and the wheel value lasts for that call alone.
    /// </summary>
    private static void Pointer(MenuScene scene, Vector2 at, bool held = false, float wheel = 0)
    {
        scene.World.Input().Feed(new InputSnapshot { pointer = at, buttons = held ? PointerButtons.Left : PointerButtons.None, wheel = wheel });
        scene.Game.Host.Step();
    }
}
