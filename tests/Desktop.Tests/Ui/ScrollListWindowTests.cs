using System.Globalization;
using System.Numerics;
using Grillhouse.Desktop.Input;
using Grillhouse.Desktop.Tests.EndToEnd;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Tests.Ui;

/// <summary>A scroll list in the real window, scrolled by the X server's wheel and button as a player's mouse sends them.</summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class ScrollListWindowTests(WindowFixture window)
{
    [SkippableFact]
    public void The_real_wheel_scrolls_toward_the_end_of_the_list_and_a_real_drag_carries_the_content_with_the_pointer()
    {
        window.Require();
        var id = Xdotool.AwaitOwnWindow("Grillhouse tests");
        window.Run(() =>
        {
            using var world = new World(new WorldSetup
            {
                Store = new MemoryStateStore(), Device = Devices.Headless(new DateTime(2026, 12, 5)), RethrowErrors = true,
            });
            var (content, bar) = List(world);
            var input = new RaylibInput();
            // Design units are half a pixel each in the 640×360 window; the list's middle is at (120, 95) pixels.
            Xdotool.Run("mousemove", "--window", id!, "120", "95");
            RunUntil(world, input, () => world.Input().pointerPosition == new Vector2(120, 95));

            Xdotool.Run("click", "5");
            RunUntil(world, input, () => content.anchoredPosition.Y != 0);
            var afterWheel = content.anchoredPosition.Y;

            Xdotool.Run("mousedown", "1");
            RunUntil(world, input, () => world.Input().GetPointer());
            foreach (var y in new[] { 85, 75, 65, 55, 45 })
            {
                Xdotool.Run("mousemove", "--window", id!, "120", y.ToString(CultureInfo.InvariantCulture));
                RunUntil(world, input, () => world.Input().pointerPosition.Y == y);
            }
            Xdotool.Run("mouseup", "1");
            RunUntil(world, input, () => !world.Input().GetPointer());

            Assert.Equal(-60, afterWheel, 3);
            Assert.Equal(afterWheel - 100, content.anchoredPosition.Y, 3);
            Assert.True(bar.gameObject.activeSelf);
        });
    }

    /// <summary>A 400×300 list at (40, 40) over a 1000-tall content, with its bar.</summary>
    private static (UiRect content, ScrollBar bar) List(World world)
    {
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>().transform;
        var viewport = world.CreateObject("list", canvas).AddComponent<UiRect>().Place(UiAnchor.TopLeft, new Vector2(40, 40), new Vector2(400, 300));
        viewport.gameObject.AddComponent<UiImage>();
        var list = viewport.gameObject.AddComponent<ScrollList>();
        var content = world.CreateObject("content", viewport.transform).AddComponent<UiRect>().Place(UiAnchor.Top, Vector2.Zero, new Vector2(400, 1000));
        content.gameObject.AddComponent<UiImage>();
        list.content = content;
        var track = world.CreateObject("bar", viewport.transform).AddComponent<UiRect>().Place(UiAnchor.TopRight, Vector2.Zero, new Vector2(20, 300));
        var handle = world.CreateObject("handle", track.transform).AddComponent<UiRect>().Stretch();
        list.verticalBar = track.gameObject.AddComponent(new ScrollBar { list = list, handle = handle });
        return (content, list.verticalBar);
    }

    /// <summary>Runs frames of the world on the window's input, as the host does, until what is awaited has happened.</summary>
    private static void RunUntil(World world, RaylibInput input, Func<bool> awaited)
    {
        for (var frame = 0; frame < 100; frame++)
        {
            // The library takes in window events as a frame ends.
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            world.Input().Feed(input.Read());
            world.Step(1f / 60f);
            if (awaited())
            {
                return;
            }
            Thread.Sleep(5);
        }
        throw new TimeoutException("The input never arrived in the window.");
    }
}
