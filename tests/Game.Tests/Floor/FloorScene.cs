using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>
/// The cook as the playing scene builds it, on an empty floor with its stick, its fading controls and a camera,
/// walking at the component's own default of 20 units a second. Add walls and zones, then step frames while holding keys.
/// </summary>
public sealed class FloorScene : IDisposable
{
    public FloorScene(int speedLevel = 0)
    {
        Game.Store.writeInt(FloorKeys.SpeedLevel, speedLevel);
        var canvas = UiKit.Canvas(World, "Game screen").transform;
        var controls = World.CreateObject("Controls", canvas).AddComponent<UiGroup>();
        var camera = World.CreateObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 15, -13);
        Controls = controls;
        Camera = camera;
        Cook = CookBuilder.Build(World, camera, JoystickBuilder.Build(canvas), controls);
        Cook.veloPlayer = 20;
    }

    public TestGame Game { get; } = new();
    public World World => Game.World;
    public PlayerControl Cook { get; }
    public UiGroup Controls { get; }
    public Camera Camera { get; }
    public Vector3 Position => Cook.transform.position;

    /// <summary>A solid box over a footprint on the floor, as the restaurant's walls are made.</summary>
    public BoxCollider Wall(Vector3 centre, Vector3 size)
    {
        var wall = World.CreateObject("Wall");
        wall.transform.position = centre;
        return wall.AddComponent(new BoxCollider { size = size });
    }

    public void Hold(params Key[] keys) => World.Input().Feed(new InputSnapshot { keysDown = KeySet.Of(keys) });

    public void Stick(Vector2 direction) => World.Input().Feed(new InputSnapshot { leftStick = direction });

    public void Release() => World.Input().Feed(new InputSnapshot());

    public void Dispose() => Game.Dispose();
}
