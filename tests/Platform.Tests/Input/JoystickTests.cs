/*
 * Checks the on-screen Joystick, whose Direction comes from a drag, the walking keys or a gamepad
 * stick, in that order of precedence. The Stick helper builds the same joystick for the tests,
 * which then feed input through UiScene and read Direction and the handle's place. Pointer
 * positions have y growing downwards while Direction has y upwards, so a drag changes the sign of
 * y.
 */
using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tests.Ui;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Input;

public class JoystickTests
{
    /// <summary>A stick of range 100 whose area is centred on (200, 500) at 1280×720.</summary>
    private static (Joystick stick, UiRect handle) Stick(UiScene ui)
    {
        // The corner (100, 400) plus half of the size 200 gives the centre.
        var area = ui.Element("joystick", UiAnchor.TopLeft, new Vector2(100, 400), new Vector2(200, 200));
        area.gameObject.AddComponent<UiImage>();
        var stick = area.gameObject.AddComponent<Joystick>();
        stick.handleRange = 100;
        // This is a share of the range, not a distance: with a range of 100, a pull shorter than
        // 10 units counts as zero.
        stick.deadZone = 0.1f;
        var handle = ui.Element("handle", UiAnchor.Centre, Vector2.Zero, new Vector2(60, 60), area);
        handle.gameObject.AddComponent<UiImage>();
        stick.handle = handle;
        return (stick, handle);
    }

    /// <summary>
    /// The last row is 500 long, five times the range, so the handle stops at (60, -80) and the
    /// direction has length 1. The (5, 5) row is about 7 long and lies inside the dead zone: the
    /// direction is zero, but the handle still follows the pointer.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Drags => new()
    {
        // pointer offset from the centre in pixels, direction, handle offset in design units
        { new(50, -30), new(0.5f, 0.3f), new(50, -30) },
        { new(5, 5), Vector2.Zero, new(5, 5) },
        { new(0, 300), new(0, -1), new(0, 100) },
        { new(300, -400), new(0.6f, 0.8f), new(60, -80) },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Dragging_gives_the_deflection_over_the_range_with_y_up_zero_inside_the_dead_zone_and_at_most_one(
        Vector2 offset, Vector2 direction, Vector2 handleAt)
    {
        using var ui = new UiScene();
        var (stick, handle) = Stick(ui);
        var centre = new Vector2(200, 500);

        // Pressing slightly off centre shows that the deflection is measured from the stick's
        // centre. Measured from the press, an offset of (50, -30) would come out as (49, -31).
        ui.Down(centre + new Vector2(1, 1));
        ui.MoveTo(centre + offset);

        AssertNear(direction, stick.Direction);
        AssertNear(handleAt, handle.anchoredPosition);
        Assert.Equal(stick.Direction.X, stick.Horizontal);
        Assert.Equal(stick.Direction.Y, stick.Vertical);
    }

    [Fact]
    public void Releasing_the_stick_centres_it()
    {
        using var ui = new UiScene();
        var (stick, handle) = Stick(ui);

        // Held at this end point, 80 units from the centre, the stick would read 0.8, so the zero
        // below comes from the release.
        ui.Drag(new Vector2(200, 500), new Vector2(280, 500));

        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, handle.anchoredPosition);
    }

    [Fact]
    public void On_a_larger_window_the_range_grows_with_the_canvas()
    {
        using var ui = new UiScene(1920, 1080);
        var (stick, _) = Stick(ui);
        // The canvas scale is 1.5 here, which moves the centre from (200, 500) to pixel (300,
        // 750). The 75 pixels below are therefore 50 design units, half of the range.
        var centre = new Vector2(300, 750);

        ui.Down(centre);
        ui.MoveTo(centre + new Vector2(75, 0));

        AssertNear(new Vector2(0.5f, 0), stick.Direction);
    }

    /// <summary>
    /// Opposite keys cancel out, and two keys for the same way count once: W, Up and Left give the
    /// same as W and Left. The parts of a diagonal are the square root of 0.5, about 0.707, which
    /// keeps the length at 1.
    /// </summary>
    public static TheoryData<Key[], Vector2> KeyDirections => new()
    {
        { [Key.W], new(0, 1) },
        { [Key.Down], new(0, -1) },
        { [Key.A], new(-1, 0) },
        { [Key.Right], new(1, 0) },
        { [Key.D, Key.S], new(MathF.Sqrt(0.5f), -MathF.Sqrt(0.5f)) },
        { [Key.A, Key.D], Vector2.Zero },
        { [Key.W, Key.Up, Key.Left], new(-MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)) },
    };

    [Theory]
    [MemberData(nameof(KeyDirections))]
    public void The_walking_keys_feed_the_same_direction_with_diagonals_normalised(Key[] held, Vector2 expected)
    {
        using var ui = new UiScene();
        var (stick, _) = Stick(ui);

        ui.Step(keys: KeySet.Of(held));

        AssertNear(expected, stick.Direction);
    }

    /// <summary>
    /// The first row has a length of about 0.07, below the dead zone of 0.1, and 3 is cut to 1. The
    /// sign of y is kept, since the pad's y already points upwards.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f, 0f, 0f)]
    [InlineData(0.6f, -0.8f, 0.6f, -0.8f)]
    [InlineData(3f, 0f, 1f, 0f)]
    public void The_gamepad_stick_feeds_it_through_the_same_dead_zone_and_limit(float x, float y, float expectedX, float expectedY)
    {
        using var ui = new UiScene();
        var (stick, _) = Stick(ui);

        ui.Step(stick: new Vector2(x, y));

        AssertNear(new Vector2(expectedX, expectedY), stick.Direction);
    }

    [Fact]
    public void A_held_stick_wins_over_the_keys_and_the_keys_over_the_gamepad()
    {
        using var ui = new UiScene();
        var (stick, _) = Stick(ui);

        // The sources pull in different directions, so the result tells which one won.
        ui.Step(keys: KeySet.Of(Key.W), stick: new Vector2(1, 0));
        var keysOverPad = stick.Direction;
        ui.Down(new Vector2(200, 500));
        ui.MoveTo(new Vector2(120, 500));
        // The pointer is still down from the calls above, so drag, key and pad compete in this
        // frame. The drag wins with 80 of 100 units to the left, which is -0.8.
        ui.Step(keys: KeySet.Of(Key.W), stick: new Vector2(1, 0));

        AssertNear(new Vector2(0, 1), keysOverPad);
        AssertNear(new Vector2(-0.8f, 0), stick.Direction);
    }

    [Fact]
    public void Hiding_the_joystick_drops_its_direction()
    {
        using var ui = new UiScene();
        var (stick, _) = Stick(ui);
        // D is held before and after the hiding, so the zero shows that a hidden joystick neither
        // keeps its last direction nor goes on reading keys.
        ui.Step(keys: KeySet.Of(Key.D));

        stick.gameObject.SetActive(false);
        ui.Step(keys: KeySet.Of(Key.D));

        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    /// <summary>Reads the stick in Update, as the player's movement does.</summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// Must be set before the first frame, because Update reads it without a null check.
        /// </summary>
        public Joystick? Stick { get; set; }
        public Vector2 Read { get; private set; }

        protected internal override void Update() => Read = Stick!.Direction;
    }

    [Fact]
    public void Update_reads_the_direction_of_the_same_frame()
    {
        using var ui = new UiScene();
        var (stick, _) = Stick(ui);
        var walker = ui.World.CreateObject("walker").AddComponent<Walker>();
        walker.Stick = stick;
        ui.Step();

        // W is held for this single frame. If the joystick took in the keys after the walker's
        // Update, the walker would still read zero.
        ui.Step(keys: KeySet.Of(Key.W));

        Assert.Equal(new Vector2(0, 1), walker.Read);
    }

    /// <summary>
    /// Compares by distance, since scaling and square roots leave small float errors.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
