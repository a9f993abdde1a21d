/*
 * Builds the showcase scene in code, without any asset files: a lit 3D scene of primitives, and
 * over it a canvas with a column of widgets on the left and a scrolling list with the quit counter
 * on the right. Build runs when the scene is made from Definition and calls one method per area.
 * Those methods share the helpers Box, Image and Text, which create a child object, place its
 * UiRect and return the component for further setup. Interface sizes are in the canvas's design
 * units, 720 high.
 */
using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Showcase;

/// <summary>
/// Every widget and a small 3D scene on one screen, so that the engine layer can be seen working on its own:
/// <c>--scene showcase</c> of the test program, never of the player's.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    public static readonly Rgba ButtonColour = Rgba.FromBytes(214, 64, 44);
    public static readonly Rgba CubeColour = Rgba.FromBytes(40, 120, 220);

    /// <summary>
    /// Static members are initialised in textual order, so Panel and Ink below are not yet set when
    /// this runs. Build is handed over as a method and reads them later; calling it here would see
    /// default colours.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static readonly Rgba Panel = Rgba.FromBytes(255, 248, 236, 235);
    private static readonly Rgba Ink = Rgba.FromBytes(52, 34, 28);

    private static void Build(World world)
    {
        BuildWorld(world);
        var canvas = world.CreateObject("Showcase canvas");
        canvas.AddComponent<Canvas>();
        BuildLeftColumn(world, canvas.transform);
        BuildRightColumn(world, canvas.transform);
    }

    private static void BuildWorld(World world)
    {
        var camera = world.CreateObject("Camera");
        camera.AddComponent(new Camera { fieldOfView = 50, backgroundColor = Rgba.FromBytes(135, 190, 235) });
        camera.transform.position = new Vector3(0, 6, 10);
        camera.transform.LookAt(new Vector3(0, 1, 0));
        // The light stays where it was created and its direction is given as the point to look at,
        // so moving it beforehand would change the angle.
        world.CreateObject("Sun").AddComponent<Light>().transform.LookAt(Light.defaultDirection);

        var floor = new Material(Rgba.FromBytes(200, 170, 130), "Floor");
        var cube = new Material(CubeColour, "Cube");
        var glass = new Material(new Rgba(1, 1, 1, 0.4f), "Glass");
        // Each solid sits at half its height, such as 0.75 for the 1.5-tall cylinder, so that it
        // rests on the floor at 0. The glass box stands at z = 3, between the camera and the cube,
        // which shows its 0.4 alpha blending over something.
        new ModelBuilder(world, "Shapes")
            .Part("Floor", Primitive.Plane, Vector3.Zero, new(14, 1, 10), floor)
            .Part("Cube", Primitive.Box, new(0, 1, 0), new(2, 2, 2), cube)
            .Part("Cylinder", Primitive.Cylinder, new(-3, 0.75f, 0), new(1.2f, 1.5f, 1.2f), new Material(Rgba.FromBytes(96, 176, 72)))
            .Part("Sphere", Primitive.Sphere, new(3, 0.7f, 0), new(1.4f, 1.4f, 1.4f), new Material(Rgba.FromBytes(247, 190, 46)))
            .Part("Capsule", Primitive.Capsule, new(-3, 1, -3), new(0.8f, 2, 0.8f), new Material(Rgba.FromBytes(164, 84, 220)))
            .Part("Cone", Primitive.Cone, new(3, 0.75f, -3), new(1.2f, 1.5f, 1.2f), new Material(Rgba.FromBytes(240, 120, 40)))
            .Part("Glass", Primitive.Box, new(0, 0.5f, 3), new(1, 1, 1), glass)
            .Build();

        var label = world.CreateObject("World label");
        // The cube's top is at 2, so the text floats just above it.
        label.transform.position = new Vector3(0, 2.6f, 0);
        label.AddComponent(new WorldText { text = "+$12.50", size = 0.6f, color = Rgba.FromBytes(247, 190, 46) });

        var coins = world.CreateObject("Coins");
        // The emitter sits just above the sphere, whose top is at 1.4. At 20 a second living 1.2
        // seconds, about 24 coins are in the air. One thrown straight up at 3 against a gravity of
        // 6 peaks after half a second, 0.75 higher, and then falls back.
        coins.transform.position = new Vector3(3, 1.5f, 0);
        coins.AddComponent(new ParticleEmitter
        {
            emissionRate = 20, lifetime = 1.2f, startSpeed = 3, spreadAngle = 35, gravity = -6, startSize = 0.25f, endSize = 0.1f,
            colors = [Rgba.FromBytes(247, 190, 46), Rgba.FromBytes(255, 220, 90)],
        });
    }

    private static void BuildLeftColumn(World world, Transform canvas)
    {
        // 688 plus a margin of 16 above and below fills the design height of 720.
        var panel = Box(canvas, "Widgets", UiAnchor.TopLeft, new(16, 16), new(420, 688));
        Text(panel, "Title", "Widgets: ação, pão, café", 28, UiAnchor.Top, new(0, 12), new(400, 40), bold: true);
        Text(panel, "Wrapped", "Texto com acentos: à, é, ê, í, ó, õ, ú, ç. A long label wraps onto a second line inside its box.", 20,
            UiAnchor.Top, new(0, 56), new(380, 60));

        // Offsets from the top anchor are to the element's centre line, so two 180-wide buttons at
        // -100 and 100 leave a gap of 20.
        var button = Image(panel, "Button", UiAnchor.Top, new(-100, 130), new(180, 60), ButtonColour, 14);
        button.gameObject.AddComponent<UiButton>();
        Text(button.transform, "Label", "Comprar", 26, UiAnchor.Centre, Vector2.Zero, new(170, 50), Rgba.White, bold: true);
        var disabled = Image(panel, "Disabled button", UiAnchor.Top, new(100, 130), new(180, 60), ButtonColour, 14);
        disabled.gameObject.AddComponent(new UiButton { interactable = false });
        Text(disabled.transform, "Label", "Bloqueado", 26, UiAnchor.Centre, Vector2.Zero, new(170, 50), Rgba.White, bold: true);

        var gradient = Gradient.Between(Rgba.Red, Rgba.Green);
        for (var i = 0; i < 3; i++)
        {
            // Gives 0.25, 0.5 and 0.75. The same number picks the colour, so the middle bar is the
            // even mix of red and green. Bars are 24 high at steps of 34, leaving 10 between them.
            var fill = (i + 1) / 4f;
            var bar = Image(panel, $"Fill {i}", UiAnchor.Top, new(0, 210 + i * 34), new(380, 24), new Rgba(0, 0, 0, 0.25f), 12);
            // The fill is as large as its track and fillAmount cuts it, so its width need not
            // change with the value.
            Image(bar.transform, "Fill", UiAnchor.Left, Vector2.Zero, new(380, 24), gradient.Evaluate(fill), 12).fillAmount = fill;
        }
        var vertical = Image(panel, "Vertical fill", UiAnchor.Top, new(-150, 330), new(40, 110), Rgba.FromBytes(96, 176, 72));
        vertical.fillMethod = FillMethod.Vertical;
        vertical.fillAmount = 0.6f;
        var radial = Image(panel, "Radial fill", UiAnchor.Top, new(-70, 330), new(110, 110), Rgba.FromBytes(66, 136, 230));
        // A radial fill is a fan out to the edges of the element's box, so the round outline has
        // to come from the picture.
        radial.picture = Disc();
        radial.fillMethod = FillMethod.Radial360;
        radial.fillAmount = 0.7f;

        // Built by hand because the group itself draws nothing; its 0.45 reaches the image and
        // label through the tree.
        var group = world.CreateObject("Faded group", panel);
        group.AddComponent<UiRect>().Place(UiAnchor.Top, new(90, 330), new(160, 110));
        group.AddComponent(new UiGroup { alpha = 0.45f });
        Image(group.transform, "Faded", UiAnchor.Centre, Vector2.Zero, new(160, 110), Rgba.FromBytes(164, 84, 220), 18);
        Text(group.transform, "Faded label", "Grupo 45%", 22, UiAnchor.Centre, Vector2.Zero, new(150, 40), Rgba.White, bold: true);

        Text(panel, "Slider label", "Volume", 22, UiAnchor.Top, new(0, 460), new(380, 30));
        var track = Image(panel, "Slider", UiAnchor.Top, new(0, 495), new(380, 28), new Rgba(0, 0, 0, 0.25f), 14);
        var sliderFill = Image(track.transform, "Fill", UiAnchor.Left, Vector2.Zero, new(380, 28), Rgba.FromBytes(247, 190, 46), 14);
        var slider = track.gameObject.AddComponent(new UiSlider { fillImage = sliderFill });
        // Sets the starting position without telling listeners, since this is not a change made by
        // the player.
        slider.SetValueWithoutNotify(0.4f);

        // A corner radius of half the side turns the square into a circle: 75 for 150 here, 32 for
        // 64 on the handle. With a range of 45 the handle's edge reaches 77 from the centre, just
        // over the rim.
        var joystickBase = Image(panel, "Joystick", UiAnchor.Bottom, new(0, -16), new(150, 150), new Rgba(0, 0, 0, 0.3f), 75);
        var handle = Image(joystickBase.transform, "Handle", UiAnchor.Centre, Vector2.Zero, new(64, 64), Rgba.White, 32);
        joystickBase.gameObject.AddComponent(new Joystick { handle = handle.gameObject.GetComponent<UiRect>(), handleRange = 45 });
    }

    private static void BuildRightColumn(World world, Transform canvas)
    {
        var panel = Box(canvas, "List", UiAnchor.TopRight, new(-16, 16), new(300, 420));
        Text(panel, "Title", "Lista", 28, UiAnchor.Top, new(0, 12), new(280, 40), bold: true);
        var viewport = world.CreateObject("Viewport", panel);
        viewport.AddComponent<UiRect>().Place(UiAnchor.Top, new(0, 60), new(270, 340));
        viewport.AddComponent(new UiImage { colour = new Rgba(0, 0, 0, 0.08f) });
        // The content has to exist before the ScrollList is added, because it is passed in as the
        // component is created.
        var content = world.CreateObject("Content", viewport.transform).AddComponent<UiRect>();
        const int rows = 12;
        content.anchorMin = UiAnchor.TopLeft;
        content.anchorMax = UiAnchor.TopRight;
        content.pivot = UiAnchor.Top;
        // 12 × 56 = 672 against a viewport of 340 leaves 332 to scroll. Change the row step here
        // and in the loop below together, or the last rows are cut off or followed by a gap.
        content.sizeDelta = new(0, rows * 56);
        viewport.AddComponent(new ScrollList { content = content });
        for (var i = 0; i < rows; i++)
        {
            // Rows are 50 high at steps of 56, so 6 lies between them. The last ends at 4 + 11 ×
            // 56 + 50 = 670, inside the 672.
            var row = Image(content.transform, $"Row {i}", UiAnchor.Top, new(0, 4 + i * 56), new(250, 50), i % 2 == 0 ? Rgba.FromBytes(255, 220, 170) : Rgba.FromBytes(250, 236, 210), 10);
            Text(row.transform, "Label", $"Sanduíche {i + 1}", 22, UiAnchor.Centre, Vector2.Zero, new(240, 44));
        }

        // The list box ends at 16 + 420 = 436, so 452 keeps the same 16 margin between the two.
        var quits = Box(canvas, "Quits", UiAnchor.TopRight, new(-16, 452), new(300, 56));
        // Left empty here: QuitCounter writes the number when it starts, and leaves it alone if it
        // has no label.
        var count = Text(quits, "Count", "", 22, UiAnchor.Centre, Vector2.Zero, new(280, 40));
        quits.gameObject.AddComponent(new QuitCounter { label = count });
        // Has nothing to show; it rides on this object so that it gets the world's updates and
        // pause notices.
        quits.gameObject.AddComponent<PauseProbe>();
    }

    private static Picture Disc()
    {
        var picture = new Picture(64, 64);
        // A radius of 31 about the middle of 64 pixels keeps the circle off the picture's border.
        PictureDrawing.Circle(picture, 32, 32, 31, Rgba.White);
        return picture;
    }

    /// <summary>
    /// Returns the transform, not the image, because callers use a box as the parent of what they
    /// add next.
    /// </summary>
    private static Transform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Image(parent, name, anchor, position, size, Panel, 18).transform;

    /// <summary>
    /// The world is taken from the parent, so the new object belongs to the same one. The anchor
    /// serves as the pivot too, which is why a position is the distance between matching points of
    /// parent and element.
    /// </summary>
    private static UiImage Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba colour, float corner = 0)
    {
        var element = parent.gameObject.World.CreateObject(name, parent);
        element.AddComponent<UiRect>().Place(anchor, position, size);
        return element.AddComponent(new UiImage { colour = colour, cornerRadius = corner });
    }

    /// <summary>
    /// A null colour means Ink. It is resolved in the body because a static readonly value cannot
    /// be a default argument.
    /// </summary>
    private static UiText Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box, Rgba? colour = null, bool bold = false)
    {
        var element = parent.gameObject.World.CreateObject(name, parent);
        element.AddComponent<UiRect>().Place(anchor, position, box);
        return element.AddComponent(new UiText { text = text, fontSize = size, colour = colour ?? Ink, bold = bold });
    }
}
