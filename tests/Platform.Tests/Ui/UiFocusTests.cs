/*
 * Checks how keys and the gamepad move a focus ring over buttons and press them, and when the
 * arrows steer the game's joystick instead. Fixture lays out the same scene for each test, Tap
 * feeds one frame with a key pressed, and Focused names the button that has the focus. Expected
 * results follow from the rectangles in Fixture, so moving or resizing a button there can change
 * them.
 */
using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Ui;

public sealed class UiFocusTests
{
    /// <summary>
    /// Shared by all the buttons, so it records names in the order they were pressed.
    /// </summary>
    private readonly List<string> clicks = [];

    /// <summary>A row of three buttons over a game joystick, and a screen with a shade and two buttons that opens over them.</summary>
    private (UiScene Ui, Joystick Stick, UiRect Screen) Fixture()
    {
        var ui = new UiScene();
        ui.Button("Left", new Rect(100, 100, 100, 60), clicks);
        // The largest of the four, 140 by 60 against 100 by 60, so the first key puts the ring
        // here.
        ui.Button("Middle", new Rect(300, 100, 140, 60), clicks);
        ui.Button("Right", new Rect(500, 100, 100, 60), clicks);
        ui.Button("Below", new Rect(300, 300, 100, 60), clicks);
        var stick = ui.Element("Stick", UiAnchor.TopLeft, new(100, 500), new(150, 150)).gameObject.AddComponent<Joystick>();
        var screen = ui.Element("Screen", UiAnchor.TopLeft, Vector2.Zero, new(1280, 720));
        // Fills the whole 1280 by 720 window and takes raycasts, which puts the buttons beneath it
        // out of reach.
        screen.gameObject.AddComponent(new UiImage { raycastTarget = true });
        ui.Button("Yes", new Rect(400, 400, 200, 80), clicks, screen);
        var no = ui.Button("No", new Rect(700, 400, 200, 80), clicks, screen);
        // Yes and No are the same size, so this flag, not the area, decides where the focus
        // starts.
        no.isMainButton = true;
        screen.gameObject.SetActive(false);
        return (ui, stick, screen);
    }

    /// <summary>
    /// The key counts as both held and newly pressed for one frame, while Shift is only held.
    /// Repeated taps need no frame between them.
    /// </summary>
    private static void Tap(UiScene ui, Key key, bool shift = false) =>
        ui.Step(keys: shift ? KeySet.Of(key, Key.LeftShift) : KeySet.Of(key), tapped: KeySet.Of(key));

    private static string? Focused(UiScene ui) => ui.World.Ui().focusedButton?.gameObject.name;

    [Fact]
    public void Tab_shows_the_ring_on_the_largest_button_then_steps_in_reading_order_and_back_with_shift()
    {
        var (ui, _, _) = Fixture();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the scene.
        using var _ui = ui;
        Tap(ui, Key.Tab);
        Assert.True(ui.World.Ui().focusRingShown);
        Assert.Equal("Middle", Focused(ui));

        List<string?> seen = [];
        // Reading order is the top row from left to right, then Below. Four steps from Middle
        // therefore wrap past the end and come back to it.
        for (var i = 0; i < 4; i++)
        {
            Tap(ui, Key.Tab);
            seen.Add(Focused(ui));
        }
        Assert.Equal(["Right", "Below", "Left", "Middle"], seen);
        Tap(ui, Key.Tab, shift: true);
        Assert.Equal("Left", Focused(ui));
        Assert.Empty(clicks);
    }

    [Fact]
    public void Enter_Space_and_the_pad_s_A_press_the_focused_button_and_the_D_pad_moves_it()
    {
        var (ui, _, _) = Fixture();
        using var _ui = ui;
        // The first press only shows the ring on Middle; the second moves it to Right.
        Tap(ui, Key.GamepadRight);
        Tap(ui, Key.GamepadRight);
        Tap(ui, Key.Enter);
        Tap(ui, Key.GamepadDown);
        Tap(ui, Key.Space);
        // From Below at x 300, the button to the left is Left at x 100, although it sits a row
        // higher.
        Tap(ui, Key.GamepadLeft);
        Tap(ui, Key.GamepadA);

        Assert.Equal(["Right", "Below", "Left"], clicks);
    }

    [Fact]
    public void On_the_game_the_arrows_walk_and_over_a_screen_they_move_the_focus_which_starts_on_its_main_button()
    {
        var (ui, stick, screen) = Fixture();
        using var _ui = ui;
        ui.Step(keys: KeySet.Of(Key.Right), tapped: KeySet.Of(Key.Right));
        Assert.Equal(Vector2.UnitX, stick.Direction);
        Assert.False(ui.World.Ui().focusRingShown);

        screen.gameObject.SetActive(true);
        Tap(ui, Key.Left);
        Assert.Equal("No", Focused(ui));
        // The arrow is held in this frame too, but the open screen takes it, so the stick stays at
        // rest.
        Assert.Equal(Vector2.Zero, stick.Direction);
        Tap(ui, Key.Left);
        Assert.Equal("Yes", Focused(ui));

        // What the screen covers is out of reach: Tab goes round the screen's two.
        Tap(ui, Key.Tab);
        Tap(ui, Key.Tab);
        Assert.Equal("Yes", Focused(ui));
        // Only the arrows are taken over: D still steers the stick while the screen is open.
        ui.Step(keys: KeySet.Of(Key.D));
        Assert.Equal(Vector2.UnitX, stick.Direction);
    }

    [Fact]
    public void The_pointer_hides_the_ring_and_the_next_key_only_shows_it_again()
    {
        var (ui, _, _) = Fixture();
        using var _ui = ui;
        Tap(ui, Key.Tab);
        // An empty spot, so it is the pointer's movement that hides the ring, not a button under
        // it.
        ui.MoveTo(new(5, 5));
        Assert.False(ui.World.Ui().focusRingShown);

        Tap(ui, Key.Enter);
        Assert.True(ui.World.Ui().focusRingShown);
        Assert.Empty(clicks);
        // The focus stayed on Middle while the ring was hidden, and Enter brought the ring back
        // there without a click.
        Assert.Equal(new Rect(300, 100, 140, 60), ui.World.Ui().focusRect);
    }

    [Fact]
    public void The_pad_s_B_presses_what_Esc_is_bound_to()
    {
        var (ui, _, screen) = Fixture();
        using var _ui = ui;
        screen.gameObject.SetActive(true);
        var no = ui.World.FindObjectsOfType<UiButton>().Single(b => b.gameObject.name == "No");
        no.gameObject.AddComponent(new KeyBinding { key = Key.Escape });

        // No key has shown the ring before this, so B reaches the button through its Escape
        // binding, not through the focus.
        Tap(ui, Key.GamepadB);

        Assert.Equal(["No"], clicks);
    }
}
