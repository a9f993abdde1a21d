/*
 * Drives a scroll list and its bar through a headless UiScene, feeding pointer and wheel input
 * frame by frame and reading back where the content ends up. Menu builds the list and Bar adds the
 * scroll bar to it. The content's anchored Y is the measure in most tests: 0 shows the top, and
 * with the usual sizes -(1000 - 300) = -700 shows the bottom. Input takes effect inside a step, so
 * positions are read after one has run.
 */
using System.Numerics;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Ui;

public class ScrollListTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> clicks = [];

    /// <summary>A 300×300 viewport at (100, 100) over a 1000-tall content holding buttons at its top and 400 down.</summary>
    private (ScrollList list, UiRect content) Menu(UiScene ui, float contentHeight = 1000)
    {
        var viewport = ui.Element("list", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(300, 300));
        viewport.gameObject.AddComponent<UiImage>();
        var list = viewport.gameObject.AddComponent<ScrollList>();
        var content = ui.World.CreateObject("content", viewport.transform).AddComponent<UiRect>();
        // Anchored along the parent's top edge with a width delta of 0, the content is as wide as
        // the viewport. With the pivot on its top edge, its Y is simply how far it has been
        // scrolled, negative for upwards.
        content.anchorMin = UiAnchor.TopLeft;
        content.anchorMax = UiAnchor.TopRight;
        content.pivot = UiAnchor.Top;
        content.sizeDelta = new Vector2(0, contentHeight);
        list.content = content;
        ui.Button("first", new Rect(0, 0, 300, 100), clicks, content);
        ui.Button("fifth", new Rect(0, 400, 300, 100), clicks, content);
        return (list, content);
    }

    [Fact]
    public void The_wheel_scrolls_by_notches_and_stops_where_either_end_of_the_content_meets_the_viewport()
    {
        using var ui = new UiScene();
        var (_, content) = Menu(ui);
        ui.MoveTo(new Vector2(200, 200));

        // Two notches move 120, so a notch is worth 60 units. A hundred would be 6000, far past
        // the end, and so the content stops at -700.
        ui.Step(wheel: -2);
        var afterTwo = content.anchoredPosition.Y;
        ui.Step(wheel: -100);
        var atBottom = content.anchoredPosition.Y;
        ui.Step(wheel: 100);

        Assert.Equal(-120, afterTwo);
        Assert.Equal(-700, atBottom, 3);
        Assert.Equal(0, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void The_wheel_outside_the_viewport_scrolls_nothing()
    {
        using var ui = new UiScene();
        var (_, content) = Menu(ui);
        ui.MoveTo(new Vector2(600, 200));

        ui.Step(wheel: -2);

        Assert.Equal(0, content.anchoredPosition.Y);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_list_and_cancels_the_click_while_a_tap_clicks()
    {
        using var ui = new UiScene();
        var (_, content) = Menu(ui);

        // The tap lands 30 down the first button and counts. The drag also starts on that button
        // but travels 100 up, so the content follows by 100 and the list of clicks still holds one
        // entry.
        ui.Click(new Vector2(200, 130));
        ui.Drag(new Vector2(200, 150), new Vector2(200, 100), new Vector2(200, 50));
        var dragged = content.anchoredPosition.Y;

        Assert.Equal(-100, dragged, 3);
        Assert.Equal(["first"], clicks);
    }

    [Fact]
    public void Content_outside_the_viewport_is_clipped_and_cannot_be_clicked_until_scrolled_into_view()
    {
        using var ui = new UiScene();
        var (list, _) = Menu(ui);

        // Before scrolling, the fifth button lies from 500 to 600 on the screen, below the
        // viewport's end at 400, so this click must miss. Scrolling 300 of the 700 available
        // brings it to 200 to 300, where the click at 250 lands.
        ui.Click(new Vector2(200, 550));
        var node = ui.DrawOrder().Single(n => n.gameObject.name == "fifth");
        list.verticalNormalizedPosition = 300f / 700f;
        ui.Click(new Vector2(200, 250));

        Assert.Equal(new Rect(100, 100, 300, 300), node.clip);
        Assert.Equal(["fifth"], clicks);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_stays_at_its_top()
    {
        using var ui = new UiScene();
        var (list, content) = Menu(ui, contentHeight: 200);
        ui.MoveTo(new Vector2(200, 200));

        ui.Step(wheel: -3);
        // Writing the position directly bypasses the list's limits; the next step pulls the
        // content back. With 200 of content in 300 of viewport there is no range to scroll, so the
        // normalised position is 0 as well.
        content.anchoredPosition = new Vector2(0, -50);
        ui.Step();

        Assert.Equal(0, content.anchoredPosition.Y, 3);
        Assert.Equal(0, list.verticalNormalizedPosition);
    }

    [Fact]
    public void The_normalised_position_runs_from_the_top_to_the_bottom_of_the_content()
    {
        using var ui = new UiScene();
        var (list, content) = Menu(ui);

        list.verticalNormalizedPosition = 1;
        var bottom = content.anchoredPosition.Y;
        list.verticalNormalizedPosition = 0.5f;

        Assert.Equal(-700, bottom, 3);
        Assert.Equal(-350, content.anchoredPosition.Y, 3);
        Assert.Equal(0.5f, list.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void On_a_larger_window_a_drag_moves_the_content_by_design_units_not_pixels()
    {
        using var ui = new UiScene(1920, 1080);
        var (_, content) = Menu(ui);

        // The window is 1.5 times the design size, so 150 pixels of travel are 100 design units.
        ui.Drag(new Vector2(300, 300), new Vector2(300, 225), new Vector2(300, 150));

        Assert.Equal(-100, content.anchoredPosition.Y, 3);
    }

    /// <summary>A 20-wide bar down the viewport's right edge, from 380 to 400 across, with a handle filling its share.</summary>
    private static ScrollBar Bar(UiScene ui, ScrollList list)
    {
        // The track is a child of the list, and the two refer to each other: the bar through its
        // list, the list through verticalBar. The handle starts stretched over the whole track and
        // gets its real length from the bar.
        var track = ui.Element("bar", UiAnchor.TopRight, Vector2.Zero, new Vector2(20, 300), list);
        track.gameObject.AddComponent<UiImage>();
        var handle = ui.World.CreateObject("handle", track.transform).AddComponent<UiRect>().Stretch();
        handle.gameObject.AddComponent<UiImage>();
        var bar = track.gameObject.AddComponent(new ScrollBar { list = list, handle = handle });
        list.verticalBar = bar;
        return bar;
    }

    /// <summary>
    /// 301 and 300 mark the boundary: one unit of overflow shows the bar, an exact fit hides it.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(301, true)]
    [InlineData(300, false)]
    [InlineData(200, false)]
    public void The_bar_shows_only_while_the_content_is_taller_than_the_viewport(float contentHeight, bool shown)
    {
        using var ui = new UiScene();
        var (list, _) = Menu(ui, contentHeight);
        var bar = Bar(ui, list);

        ui.Step();

        Assert.Equal(shown, bar.gameObject.activeSelf);
        Assert.Equal(shown, ui.DrawOrder().Any(n => n.gameObject.name == "handle"));
    }

    [Fact]
    public void The_handle_is_as_long_as_the_share_in_view_and_follows_the_wheel_to_the_bottom()
    {
        using var ui = new UiScene(1920, 1080);
        var (list, _) = Menu(ui);
        var bar = Bar(ui, list);
        ui.MoveTo(new Vector2(300, 300));
        // MoveTo has already run a frame, so the handle is laid out. It takes 300/1000 of the 300
        // track, 90 units or 135 pixels, and at the bottom starts at 150 + 450 - 135 = 465.
        var top = bar.handle!.screenRect;

        ui.Step(wheel: -100);
        var bottom = bar.handle.screenRect;

        Assert.Equal(new Rect(570, 150, 30, 135), top);
        Assert.Equal(new Rect(570, 465, 30, 135), bottom);
    }

    [Fact]
    public void Dragging_the_handle_scrolls_the_content_as_far_as_the_handle_travels_and_the_wheel_works_over_the_bar()
    {
        using var ui = new UiScene();
        var (list, content) = Menu(ui);
        Bar(ui, list);
        ui.Step();

        // The press at 145 is inside the handle, which covers 100 to 190. The handle can travel
        // 300 - 90 = 210, so dragging it 105 is half the way and puts the content at -350. One
        // notch back up then gives -290.
        ui.Drag(new Vector2(390, 145), new Vector2(390, 200), new Vector2(390, 250));
        var dragged = content.anchoredPosition.Y;
        ui.MoveTo(new Vector2(390, 300));
        ui.Step(wheel: 1);

        Assert.Equal(-350, dragged, 3);
        Assert.Equal(-290, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void Pressing_the_track_below_the_handle_brings_the_handle_to_the_pointer()
    {
        using var ui = new UiScene();
        var (list, content) = Menu(ui);
        var bar = Bar(ui, list);
        ui.Step();

        // A 90-long handle centred on 355 covers 310 to 400, exactly the end of the track, so the
        // content goes to its bottom.
        ui.Click(new Vector2(390, 355));

        Assert.Equal(-700, content.anchoredPosition.Y, 3);
        Assert.Equal(400, bar.handle!.screenRect.yMax, 3);
    }
}
