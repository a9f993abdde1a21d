using System.Numerics;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Ui;

public class ScrollListTests
{
    private readonly List<string> clicks = [];

    /// <summary>A 300×300 viewport at (100, 100) over a 1000-tall content holding buttons at its top and 400 down.</summary>
    private (ScrollList list, UiRect content) Menu(UiScene ui, float contentHeight = 1000)
    {
        var viewport = ui.Element("list", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(300, 300));
        viewport.gameObject.AddComponent<UiImage>();
        var list = viewport.gameObject.AddComponent<ScrollList>();
        var content = ui.World.CreateObject("content", viewport.transform).AddComponent<UiRect>();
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

        ui.Drag(new Vector2(300, 300), new Vector2(300, 225), new Vector2(300, 150));

        Assert.Equal(-100, content.anchoredPosition.Y, 3);
    }
}
