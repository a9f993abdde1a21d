using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The first restaurant: tiled floor, walls, the counter with its grill, tables, and the camera and light. Walls,
/// counter and tables are solid to the cook; their colliders stand taller than it, so it is always pushed aside and
/// never onto them, and the walls' reach far outward (one unseen across the open front), so no step passes through.
/// </summary>
public static class RestaurantBuilder
{
    private const float SolidHeight = 6;
    private const float WallReach = 4;

    /// <summary>Builds the room and returns it with its camera: during a background load the old scene's camera is still about.</summary>
    public static (GameObject Restaurant, Camera Camera) Build(World world)
    {
        var tileA = new Material(Rgba.FromBytes(236, 226, 206), "Tile light");
        var tileB = new Material(Rgba.FromBytes(196, 72, 60), "Tile red");
        var wall = new Material(Rgba.FromBytes(250, 236, 210), "Wall");
        var trim = new Material(Rgba.FromBytes(170, 52, 40), "Trim");
        var counterTop = new Material(Rgba.FromBytes(200, 200, 206), "Steel");
        var counterFront = new Material(Rgba.FromBytes(214, 64, 44), "Counter");
        var grill = new Material(Rgba.FromBytes(40, 40, 44), "Grill");
        var wood = new Material(Rgba.FromBytes(160, 104, 62), "Wood");
        var seat = new Material(Rgba.FromBytes(247, 190, 46), "Seat");

        var restaurant = new ModelBuilder(world, "Restaurant") { castShadows = false };
        const int tiles = 8;
        const float tile = 2.5f;
        for (var x = 0; x < tiles; x++)
        {
            for (var z = 0; z < tiles; z++)
            {
                var centre = new Vector3((x - tiles / 2f + 0.5f) * tile, 0, (z - tiles / 2f + 0.5f) * tile);
                restaurant.Part($"Tile {x},{z}", Primitive.Plane, centre, new Vector3(tile, 1, tile), (x + z) % 2 == 0 ? tileA : tileB);
            }
        }
        const float half = tiles * tile / 2;
        restaurant
            .Part("Back wall", Primitive.Box, new(0, 2, -half - 0.25f), new(2 * half + 1, 4, 0.5f), wall)
            .Part("Back trim", Primitive.Box, new(0, 0.3f, -half + 0.02f), new(2 * half, 0.6f, 0.1f), trim)
            .Part("Left wall", Primitive.Box, new(-half - 0.25f, 2, 0), new(0.5f, 4, 2 * half), wall)
            .Part("Right wall", Primitive.Box, new(half + 0.25f, 2, 0), new(0.5f, 4, 2 * half), wall);

        restaurant.castShadows = true;
        restaurant
            .Part("Counter", Primitive.Box, new(0, 0.55f, -6), new(9, 1.1f, 1.4f), counterFront)
            .Part("Counter top", Primitive.Box, new(0, 1.15f, -6), new(9.3f, 0.1f, 1.6f), counterTop)
            .Part("Grill", Primitive.Box, new(-2.5f, 1.25f, -6.2f), new(2.4f, 0.12f, 1), grill)
            .Part("Register", Primitive.Box, new(2.8f, 1.45f, -5.8f), new(0.8f, 0.5f, 0.6f), counterTop);
        var solids = restaurant.root.transform;
        Solid(solids, "Counter solid", new(0, -6), new(9.3f, 1.6f));
        Solid(solids, "Back wall solid", new(0, -half - WallReach / 2), new(2 * half + 2 * WallReach, WallReach));
        Solid(solids, "Front wall solid", new(0, half + WallReach / 2), new(2 * half + 2 * WallReach, WallReach));
        Solid(solids, "Left wall solid", new(-half - WallReach / 2, 0), new(WallReach, 2 * half));
        Solid(solids, "Right wall solid", new(half + WallReach / 2, 0), new(WallReach, 2 * half));
        foreach (var (x, z) in new[] { (-5f, 1f), (5f, 1f), (-5f, 6f), (5f, 6f) })
        {
            Solid(solids, $"Table {x},{z} solid", new(x, z), new(3.5f, 1.8f));
            restaurant.Pivot($"Table {x},{z}", new(x, 0, z), table => table
                .Part("Top", Primitive.Cylinder, new(0, 0.95f, 0), new(1.8f, 0.1f, 1.8f), wood)
                .Part("Leg", Primitive.Cylinder, new(0, 0.47f, 0), new(0.2f, 0.94f, 0.2f), wood)
                .Part("Stool A", Primitive.Cylinder, new(-1.4f, 0.45f, 0), new(0.7f, 0.9f, 0.7f), seat)
                .Part("Stool B", Primitive.Cylinder, new(1.4f, 0.45f, 0), new(0.7f, 0.9f, 0.7f), seat));
        }

        var camera = world.CreateObject("Main Camera");
        camera.tag = Camera.MainCameraTag;
        var view = camera.AddComponent(new Camera { fieldOfView = 50, backgroundColor = Palette.Sky });
        camera.transform.position = new Vector3(0, 15, -15);
        camera.transform.LookAt(new Vector3(0, 0, -1));

        var light = world.CreateObject("Sun");
        light.AddComponent<Light>();
        light.transform.LookAt(Light.defaultDirection);
        // The room is laid out with its open front toward -Z and turned to face the camera there, so that world +X
        // is the screen's right and +Z its up, as the cook's stick walks in world axes.
        var root = restaurant.Build();
        root.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return (root, view);
    }

    /// <summary>A solid box over a footprint on the floor (centre and size in X and Z).</summary>
    private static void Solid(Transform parent, string name, Vector2 centre, Vector2 footprint)
    {
        var solid = parent.gameObject.World.CreateObject(name, parent);
        solid.transform.localPosition = new(centre.X, SolidHeight / 2 - 1, centre.Y);
        solid.AddComponent(new BoxCollider { size = new(footprint.X, SolidHeight, footprint.Y) });
    }
}
