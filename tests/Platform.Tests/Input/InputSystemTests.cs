/*
 * Checks what a component reads from the input during a frame: keys, pointer and wheel, the
 * pointer's place in canvas units, and the KeySet that carries the held keys. Stepping through
 * UiScene feeds a new snapshot, while stepping the world directly runs a frame without one, and
 * the tests compare the two. Reader turns the state it sees in each Update into a line of text.
 */
using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tests.Ui;

namespace Grillhouse.Platform.Tests.Input;

public class InputSystemTests
{
    /// <summary>Records, in Update, what the input says about a key and the pointer.</summary>
    private sealed class Reader : Component
    {
        public List<string> Seen { get; } = [];

        protected internal override void Update()
        {
            var input = World.Input();
            // Each group of three reads held, pressed in this frame, released in this frame.
            Seen.Add($"{input.GetKey(Key.Space)}/{input.GetKeyDown(Key.Space)}/{input.GetKeyUp(Key.Space)} "
                + $"{input.GetPointer()}/{input.GetPointerDown()}/{input.GetPointerUp()}");
        }
    }

    [Fact]
    public void Presses_and_releases_last_one_frame_and_holding_carries_over_frames_with_no_new_snapshot()
    {
        using var ui = new UiScene();
        var reader = ui.World.CreateObject("reader").AddComponent<Reader>();
        var space = KeySet.Of(Key.Space);

        // Down and Up run a frame each, so these four calls give the four lines expected below.
        ui.Down(Vector2.Zero);
        ui.Step(keys: space);
        ui.World.Step(UiScene.Frame);
        // Space is released here as well, because this snapshot lists no held keys.
        ui.Up();

        Assert.Equal(
        [
            "False/False/False True/True/False",
            "True/True/False True/False/False",
            "True/False/False True/False/False",
            "False/False/True False/False/True",
        ], reader.Seen);
    }

    [Fact]
    public void A_tap_released_before_the_frame_still_counts_as_pressed_once()
    {
        using var ui = new UiScene();
        var reader = ui.World.CreateObject("reader").AddComponent<Reader>();

        // A tapped key is not in the held set, so GetKeyDown is true while GetKey stays false, and
        // no release is reported in this frame or the next.
        ui.Step(tapped: KeySet.Of(Key.Space));
        ui.World.Step(UiScene.Frame);

        Assert.Equal(["False/True/False False/False/False", "False/False/False False/False/False"], reader.Seen);
    }

    [Fact]
    public void The_wheel_counts_only_in_the_frame_it_was_fed()
    {
        using var ui = new UiScene();

        ui.Step(wheel: 2);
        // Has to be read before the next step, which sets the wheel back to zero.
        var fed = ui.World.Input().wheelDelta;
        ui.World.Step(UiScene.Frame);

        Assert.Equal(2, fed);
        Assert.Equal(0, ui.World.Input().wheelDelta);
    }

    /// <summary>
    /// The canvas is laid out for 1280 by 720 and scaled by the smaller ratio. For 800 by 600 that
    /// is 800 / 1280 = 0.625, so (400, 300) becomes (640, 480).
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 640, 360, 640, 360)]
    [InlineData(1920, 1080, 960, 540, 640, 360)]
    [InlineData(800, 600, 400, 300, 640, 480)]
    public void The_pointer_in_canvas_units_undoes_the_canvas_scale(int width, int height, float x, float y, float canvasX, float canvasY)
    {
        using var ui = new UiScene(width, height);

        ui.MoveTo(new Vector2(x, y));

        Assert.Equal(new Vector2(canvasX, canvasY), ui.World.Input().pointerCanvasPosition);
        Assert.Equal(new Vector2(x, y), ui.World.Input().pointerPosition);
    }

    [Fact]
    public void Every_key_fits_in_a_key_set()
    {
        var all = default(KeySet);
        // Going through the enum means a newly added key is tested too: one beyond what KeySet can
        // hold would fail the Contains check.
        foreach (var key in Enum.GetValues<Key>())
        {
            all = all.With(key);
        }

        Assert.All(Enum.GetValues<Key>(), key => Assert.True(all.Contains(key)));
        // Guards against a Contains that says yes to any key.
        Assert.False(KeySet.Of(Key.A, Key.F12).Contains(Key.B));
    }
}
