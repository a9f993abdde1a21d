/*
 * Checks where elements land on the screen and what the draw order carries for them: scale,
 * opacity and tint. Elements are placed in design units on a 1280×720 canvas and GetScreenRect
 * turns them into pixels for a given window size. Opacity, tint and text scale are read from the
 * nodes of UiScene.DrawOrder, which walks the tree afresh on each call. Layout tests need no
 * frame, while those about pointer states step the world through the scene's pointer methods.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// The scale is the smaller of width/1280 and height/720, so the design area fits whole. For
    /// 800×600 that is min(0.625, 0.833) = 0.625, and for the upright 720×1280 it is 0.5625.
    /// </summary>
    public static TheoryData<int, int, float> WindowSizes => new()
    {
        { 1280, 720, 1f },
        { 1920, 1080, 1.5f },
        { 800, 600, 0.625f },
        { 720, 1280, 0.5625f },
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void A_bar_anchored_to_the_top_edge_spans_the_window_at_the_top_whatever_its_size(int width, int height, float scale)
    {
        using var ui = new UiScene(width, height);
        var bar = ui.World.CreateObject("TopBar", ui.Canvas.transform).AddComponent<UiRect>();
        // The anchors sit at both ends of the top edge, so the width comes from the parent and
        // sizeDelta.X = 0 adds nothing to it. The height has no span to stretch over and is the 80
        // units times the scale.
        bar.anchorMin = UiAnchor.TopLeft;
        bar.anchorMax = UiAnchor.TopRight;
        bar.pivot = UiAnchor.Top;
        bar.sizeDelta = new Vector2(0, 80);

        Assert.Equal(new Rect(0, 0, width, 80 * scale), bar.GetScreenRect(width, height));
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void A_button_pinned_to_the_bottom_right_keeps_its_margin_in_design_units(int width, int height, float scale)
    {
        using var ui = new UiScene(width, height);
        // Place measures from the anchor corner to the same corner of the button, so negative
        // offsets move it inwards. At 1920×1080 its right edge is 1920 - 20 × 1.5 = 1890.
        var button = ui.Element("close", UiAnchor.BottomRight, new Vector2(-20, -30), new Vector2(100, 50));

        var rect = button.GetScreenRect(width, height);

        AssertNear(width - 20 * scale, rect.xMax);
        AssertNear(height - 30 * scale, rect.yMax);
        AssertNear(100 * scale, rect.width);
        AssertNear(50 * scale, rect.height);
    }

    [Fact]
    public void Stretch_fills_the_parent_less_its_margins()
    {
        using var ui = new UiScene();
        var panel = ui.Element("panel", UiAnchor.TopLeft, new Vector2(100, 50), new Vector2(400, 300));
        // Margins come off the parent's rectangle: the corner moves to (100 + 10, 50 + 20), and
        // the size shrinks to 400 - 40 by 300 - 60.
        var inner = ui.World.CreateObject("inner", panel.transform).AddComponent<UiRect>().Stretch(left: 10, top: 20, right: 30, bottom: 40);

        Assert.Equal(new Rect(110, 70, 360, 240), inner.GetScreenRect(1280, 720));
    }

    [Fact]
    public void The_anchored_position_is_the_local_position_so_moving_the_transform_moves_the_element()
    {
        using var ui = new UiScene();
        var card = ui.Element("card", UiAnchor.TopLeft, new Vector2(10, 10), new Vector2(50, 50));

        card.transform.localPosition = new Vector3(200, 300, 7);

        Assert.Equal(new Vector2(200, 300), card.anchoredPosition);
        Assert.Equal(new Rect(200, 300, 50, 50), card.GetScreenRect(1280, 720));
        // Setting the anchored position replaces X and Y but must keep the depth of 7 given above.
        card.anchoredPosition = new Vector2(1, 2);
        Assert.Equal(new Vector3(1, 2, 7), card.transform.localPosition);
    }

    [Fact]
    public void Local_scale_scales_the_element_and_its_children_about_its_pivot()
    {
        using var ui = new UiScene();
        var panel = ui.Element("panel", UiAnchor.Centre, Vector2.Zero, new Vector2(200, 100));
        var corner = ui.Element("corner", UiAnchor.TopLeft, Vector2.Zero, new Vector2(20, 20), panel);
        var label = corner.gameObject.AddComponent<UiText>();

        // The panel is centred on (640, 360), so half of 200×100 about that point starts at (590,
        // 335). The corner child keeps to the panel's scaled top left and shrinks to 10×10, and
        // the text node carries the scale so that its letters shrink too.
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1);

        Assert.Equal(new Rect(590, 335, 100, 50), panel.GetScreenRect(1280, 720));
        Assert.Equal(new Rect(590, 335, 10, 10), corner.GetScreenRect(1280, 720));
        var node = ui.DrawOrder().Single(n => n.text == label);
        Assert.Equal(new Vector2(0.5f), node.scale);
    }

    [Fact]
    public void An_object_without_a_rect_fills_its_parent()
    {
        using var ui = new UiScene();
        var panel = ui.Element("panel", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(300, 200));
        // The holder gets an image but no UiRect, so it takes the panel's area, which ends at
        // (400, 300). The 10×10 child in its bottom right corner therefore starts at (390, 290).
        var holder = ui.World.CreateObject("holder", panel.transform).AddComponent<UiImage>();
        var inside = ui.Element("inside", UiAnchor.BottomRight, Vector2.Zero, new Vector2(10, 10), holder);

        Assert.Equal(new Rect(390, 290, 10, 10), inside.GetScreenRect(1280, 720));
    }

    [Fact]
    public void An_element_under_no_canvas_has_no_screen_rectangle()
    {
        using var ui = new UiScene();
        // Created without a parent, this object has no canvas above it to give a size or scale,
        // and the answer is the default rectangle, not an exception.
        var loose = ui.World.CreateObject("loose").AddComponent<UiRect>();

        Assert.Equal(default, loose.GetScreenRect(1280, 720));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void A_fill_bar_stretched_along_the_bottom_shows_its_fraction_of_the_window_width(int width, int height)
    {
        using var ui = new UiScene(width, height);
        var bar = ui.World.CreateObject("bar", ui.Canvas.transform).AddComponent<UiRect>();
        bar.anchorMin = UiAnchor.BottomLeft;
        bar.anchorMax = UiAnchor.BottomRight;
        bar.pivot = UiAnchor.Bottom;
        bar.sizeDelta = new Vector2(0, 40);
        var image = bar.gameObject.AddComponent<UiImage>();
        image.fillAmount = 0.25f;

        var node = ui.DrawOrder().Single(n => n.image == image);
        // The node's rectangle is the whole bar, unaffected by the fill. LinearFill gives the
        // shown share of a unit box and Part maps it onto the bar in pixels.
        var shown = ImageGeometry.Part(node.rect, ImageGeometry.LinearFill(image.fillMethod, image.fillOrigin, image.fillAmount));

        Assert.Equal(width / 4f, shown.width, 3);
        Assert.Equal(0, shown.x);
        Assert.Equal(height, shown.yMax, 3);
    }

    [Fact]
    public void Group_opacity_multiplies_down_the_tree_and_a_disabled_group_counts_for_nothing()
    {
        using var ui = new UiScene();
        var outer = ui.Element("outer", UiAnchor.Centre, Vector2.Zero, new Vector2(400, 400));
        outer.gameObject.AddComponent<UiGroup>().alpha = 0.5f;
        var inner = ui.Element("inner", UiAnchor.Centre, Vector2.Zero, new Vector2(200, 200), outer);
        // Alphas multiply along the path from the root: deep gets 0.5 × 0.4 = 0.2. The disabled
        // group's 0 is left out, so off keeps the 0.5 of outer, and sibling, outside both groups,
        // stays at 1.
        inner.gameObject.AddComponent<UiGroup>().alpha = 0.4f;
        ui.Element("deep", UiAnchor.Centre, Vector2.Zero, new Vector2(50, 50), inner);
        var off = ui.Element("off", UiAnchor.Centre, Vector2.Zero, new Vector2(50, 50), outer);
        var disabled = off.gameObject.AddComponent<UiGroup>();
        disabled.alpha = 0;
        disabled.enabled = false;
        ui.Element("sibling", UiAnchor.Centre, Vector2.Zero, new Vector2(50, 50));

        var alphas = ui.DrawOrder().ToDictionary(n => n.gameObject.name, n => n.alpha);

        Assert.Equal(0.5f, alphas["outer"]);
        Assert.Equal(0.2f, alphas["deep"], 5);
        Assert.Equal(0.5f, alphas["off"]);
        Assert.Equal(1f, alphas["sibling"]);
    }

    [Fact]
    public void A_button_tints_its_branch_by_its_state()
    {
        using var ui = new UiScene();
        var button = ui.Button("button", new Rect(0, 0, 200, 100), []);
        ui.Element("label", UiAnchor.Centre, Vector2.Zero, new Vector2(100, 40), button).gameObject.AddComponent<UiText>();
        // Looks the node up anew on each call, so every assertion sees the button's state at that
        // moment. Asking for the label shows that the tint reaches children.
        Rgba TintOf(string name) => ui.DrawOrder().Single(n => n.gameObject.name == name).tint;

        Assert.Equal(button.normalTint, TintOf("label"));
        ui.MoveTo(new Vector2(50, 50));
        Assert.Equal(button.hoverTint, TintOf("label"));
        ui.Down(new Vector2(50, 50));
        Assert.Equal(button.pressedTint, TintOf("button"));
        ui.Up();
        // The pointer still rests on the button, so the disabled tint has to win over the hover
        // tint. No frame runs in between: the change shows in the next draw order.
        button.interactable = false;
        Assert.Equal(button.disabledTint, TintOf("label"));
    }

    /// <summary>
    /// Scaled edges are float products, so they are compared to three decimals.
    /// </summary>
    private static void AssertNear(float expected, float actual) => Assert.Equal(expected, actual, 3);
}
