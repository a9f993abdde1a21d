/*
 * Checks which button, if any, receives a click when elements overlap, are hidden, are disabled or
 * sit inside groups. Each test lays out a UiScene, moves or clicks the pointer at chosen points
 * and compares the names collected in the shared click list, in order. Two separate questions run
 * through the cases: which element the pointer hits, and whether that element may fire. An element
 * that is hit but may not fire still keeps the click from whatever lies beneath.
 */
using System.Numerics;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Ui;

public class ClickDeliveryTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so the list starts
    /// empty every time.
    /// </summary>
    private readonly List<string> clicks = [];

    [Fact]
    public void Overlapping_buttons_the_later_sibling_takes_the_click_and_the_one_beneath_only_its_uncovered_part()
    {
        using var ui = new UiScene();
        ui.Button("beneath", new Rect(100, 100, 200, 100), clicks);
        ui.Button("above", new Rect(200, 100, 200, 100), clicks);

        // X 250 lies in both rectangles, which share 200 to 300, while the next click at 150 lies
        // only in the lower one.
        ui.Click(new Vector2(250, 150));
        ui.Click(new Vector2(150, 150));
        // Read before the pointer leaves the buttons, since the property follows the pointer's
        // current position.
        var overButtons = ui.World.Ui().pointerOverUi;
        ui.MoveTo(new Vector2(600, 150));

        Assert.Equal(["above", "beneath"], clicks);
        Assert.True(overButtons);
        Assert.False(ui.World.Ui().pointerOverUi);
    }

    [Fact]
    public void A_button_shown_under_a_still_pointer_is_hovered_by_the_next_frame_that_draws()
    {
        using var ui = new UiScene();
        ui.MoveTo(new Vector2(150, 150));
        var button = ui.Button("late", new Rect(100, 100, 100, 100), []);

        // The pointer has been still since before the button existed, so the hover can only come
        // from the frame testing the resting position again.
        ui.World.Step(UiScene.Frame, draw: static () => { });

        Assert.True(button.isHovered);
    }

    [Fact]
    public void A_child_button_is_above_its_parent_and_a_higher_sort_order_canvas_above_both()
    {
        using var ui = new UiScene();
        var parent = ui.Button("parent", new Rect(0, 0, 400, 400), clicks);
        ui.Button("child", new Rect(0, 0, 100, 100), clicks, parent);
        var overlay = ui.World.CreateObject("Overlay").AddComponent<Canvas>();
        overlay.sortOrder = 5;
        ui.Canvas.sortOrder = 1;
        ui.Button("overlay", new Rect(0, 0, 50, 50), clicks, overlay);

        ui.Click(new Vector2(25, 25));
        ui.Click(new Vector2(75, 75));
        ui.Click(new Vector2(200, 200));
        // This puts the overlay below the main canvas, whose order is 1, so the same point now
        // reaches the child. The new order takes effect without rebuilding anything.
        overlay.sortOrder = 0;
        ui.Click(new Vector2(25, 25));

        Assert.Equal(["overlay", "child", "parent", "child"], clicks);
    }

    [Fact]
    public void A_greyed_button_on_top_swallows_the_click_and_fires_nothing()
    {
        using var ui = new UiScene();
        ui.Button("beneath", new Rect(100, 100, 200, 100), clicks);
        ui.Button("greyed", new Rect(100, 100, 200, 100), clicks).interactable = false;

        ui.Click(new Vector2(150, 150));

        // Had the hit search skipped unusable buttons, the list would contain the one beneath.
        Assert.Empty(clicks);
    }

    [Fact]
    public void Inside_a_group_that_is_not_interactable_nothing_fires_and_the_group_still_shields_what_is_beneath()
    {
        using var ui = new UiScene();
        ui.Button("beneath", new Rect(0, 0, 400, 400), clicks);
        var panel = ui.Element("panel", UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 400));
        panel.gameObject.AddComponent<UiGroup>().interactable = false;
        ui.Button("inside", new Rect(0, 0, 100, 100), clicks, panel);

        ui.Click(new Vector2(50, 50));

        Assert.Empty(clicks);
        // The button's own flag was never changed; the answer comes from the group above it.
        Assert.False(panel.gameObject.GetComponentInChildren<UiButton>()!.IsInteractable());
    }

    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(1f, false, true)]
    public void A_group_blocks_by_its_blocks_raycasts_flag_whatever_its_opacity(float alpha, bool blocks, bool reachesBeneath)
    {
        using var ui = new UiScene();
        ui.Button("beneath", new Rect(0, 0, 400, 400), clicks);
        var panel = ui.Element("panel", UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 400));
        var group = panel.gameObject.AddComponent<UiGroup>();
        group.alpha = alpha;
        group.blocksRaycasts = blocks;
        // The image gives the panel something that stops the pointer, so the outcome depends on
        // the group's flag alone.
        panel.gameObject.AddComponent<UiImage>();

        ui.Click(new Vector2(50, 50));

        string[] expected = reachesBeneath ? ["beneath"] : [];
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Hidden_buttons_never_receive_and_show_through_to_what_is_beneath()
    {
        using var ui = new UiScene();
        ui.Button("beneath", new Rect(0, 0, 400, 400), clicks);
        var hidden = ui.Button("hidden", new Rect(0, 0, 100, 100), clicks);
        var panel = ui.Element("panel", UiAnchor.TopLeft, new Vector2(200, 0), new Vector2(200, 200));
        var insideHiddenPanel = ui.Button("inside", new Rect(0, 0, 100, 100), clicks, panel);
        // One button is switched off itself and the other through its parent panel; both must be
        // skipped by the pointer and must also ignore a direct Press.
        hidden.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);

        ui.Click(new Vector2(50, 50));
        ui.Click(new Vector2(250, 50));
        hidden.Press();
        insideHiddenPanel.Press();

        Assert.Equal(["beneath", "beneath"], clicks);
    }

    [Fact]
    public void Labels_let_the_pointer_through_and_images_stop_it_unless_told_otherwise()
    {
        using var ui = new UiScene();
        ui.Button("button", new Rect(0, 0, 400, 100), clicks);
        ui.Element("label", UiAnchor.TopLeft, Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<UiText>().text = "Comprar";
        ui.Element("glass", UiAnchor.TopLeft, new Vector2(100, 0), new Vector2(100, 100)).gameObject.AddComponent<UiImage>().raycastTarget = false;
        ui.Element("sticker", UiAnchor.TopLeft, new Vector2(200, 0), new Vector2(100, 100)).gameObject.AddComponent<UiImage>();

        ui.Click(new Vector2(50, 50));
        ui.Click(new Vector2(150, 50));
        ui.Click(new Vector2(250, 50));

        // The label and the image with its raycast flag off let the first two clicks through; the
        // plain image stops the third.
        Assert.Equal(["button", "button"], clicks);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        using var ui = new UiScene();
        ui.Button("a", new Rect(0, 0, 100, 100), clicks);
        ui.Button("b", new Rect(200, 0, 100, 100), clicks);

        ui.Drag(new Vector2(50, 50), new Vector2(250, 50));
        // The pointer leaves the button and comes back before the release. That still counts as a
        // click, because only the elements at press and release matter, not the path between them.
        ui.Drag(new Vector2(50, 50), new Vector2(500, 500), new Vector2(60, 60));

        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void The_pointer_is_read_in_window_pixels_whatever_the_window_size()
    {
        using var ui = new UiScene(1920, 1080);
        ui.Button("button", new Rect(100, 100, 200, 100), clicks);

        // Without scaling, the button would span pixels 100 to 300 and both clicks would land. One
        // click in the list places its scaled corner between 140 and 160.
        ui.Click(new Vector2(140, 140));
        ui.Click(new Vector2(160, 160));

        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void A_button_shrunk_to_nothing_by_a_tween_cannot_be_clicked()
    {
        using var ui = new UiScene();
        var button = ui.Button("popping", new Rect(0, 0, 100, 100), clicks);
        // The zero scale is set directly, standing for the moment when a pop-in tween has the
        // button at no size. It then covers no area to hit.
        button.transform.localScale = Vector3.Zero;

        ui.Click(new Vector2(50, 50));

        Assert.Empty(clicks);
    }

    [Fact]
    public void Press_fires_only_while_the_button_is_shown_enabled_and_usable()
    {
        using var ui = new UiScene();
        var panel = ui.Element("panel", UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 400));
        var group = panel.gameObject.AddComponent<UiGroup>();
        var button = ui.Button("button", new Rect(0, 0, 100, 100), clicks, panel);

        button.Press();
        button.interactable = false;
        button.Press();
        button.interactable = true;
        group.interactable = false;
        button.Press();
        // A disabled group no longer applies its flag, so the button becomes usable again although
        // the group still says it is not. This is the second press that fires.
        group.enabled = false;
        button.Press();
        button.enabled = false;
        button.Press();

        Assert.Equal(["button", "button"], clicks);
    }

    [Fact]
    public void A_listener_may_hide_its_own_screen_and_the_click_lands_once()
    {
        using var ui = new UiScene();
        var screen = ui.Element("screen", UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 400));
        var close = ui.Button("close", new Rect(0, 0, 100, 100), clicks, screen);
        // The screen is hidden while the click is still being delivered, so delivery has to
        // survive its own target becoming inactive.
        close.onClick.AddListener(() => screen.gameObject.SetActive(false));

        ui.Click(new Vector2(50, 50));
        // The second click falls on the same point and finds nothing, because the hidden screen
        // takes its button with it.
        ui.Click(new Vector2(50, 50));

        Assert.Equal(["close"], clicks);
        Assert.False(screen.gameObject.activeSelf);
    }
}
