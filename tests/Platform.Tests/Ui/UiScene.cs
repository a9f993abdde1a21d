using System.Numerics;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Ui;

/// <summary>A headless world with one canvas, a window of a chosen size, and a pointer the test moves and presses.</summary>
internal sealed class UiScene : IDisposable
{
    public const float Frame = 1f / 60f;

    private Vector2 pointer;
    private PointerButtons buttons;

    public UiScene(int screenWidth = 1280, int screenHeight = 720)
    {
        World = new World(new WorldSetup
        {
            Store = new MemoryStateStore(),
            Device = Devices.Headless(new DateTime(2026, 12, 5)),
            RethrowErrors = true,
        });
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Canvas = World.CreateObject("Canvas").AddComponent<Canvas>();
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>An element pinned to a point of its parent (the canvas by default).</summary>
    public UiRect Element(string name, Vector2 anchor, Vector2 position, Vector2 size, Component? parent = null) =>
        World.CreateObject(name, (parent ?? Canvas).transform).AddComponent<UiRect>().Place(anchor, position, size);

    /// <summary>A button over a rectangle given from the top left of its parent, counting its clicks.</summary>
    public UiButton Button(string name, Rect area, List<string> clicks, Component? parent = null)
    {
        var rect = Element(name, UiAnchor.TopLeft, area.position, area.size, parent);
        rect.gameObject.AddComponent<UiImage>();
        var button = rect.gameObject.AddComponent<UiButton>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Step(int frames = 1, KeySet keys = default, KeySet tapped = default, float wheel = 0, Vector2 stick = default)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Input().Feed(new InputSnapshot
            {
                pointer = pointer,
                buttons = buttons,
                keysDown = keys,
                keysPressed = tapped,
                wheel = wheel,
                leftStick = stick,
                screenWidth = ScreenWidth,
                screenHeight = ScreenHeight,
            });
            World.Step(Frame);
        }
    }

    public void MoveTo(Vector2 at)
    {
        pointer = at;
        Step();
    }

    public void Down(Vector2 at)
    {
        pointer = at;
        buttons = PointerButtons.Left;
        Step();
    }

    public void Up()
    {
        buttons = PointerButtons.None;
        Step();
    }

    public void Click(Vector2 at)
    {
        Down(at);
        Up();
    }

    /// <summary>Presses at one point, drags through the others a frame each, and releases at the last.</summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        Down(from);
        foreach (var point in through)
        {
            pointer = point;
            Step();
        }
        Up();
    }

    public List<UiNode> DrawOrder() => UiTree.DrawOrder(World, ScreenWidth, ScreenHeight);

    public void Dispose() => World.Dispose();
}
