using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The street along the restaurant's left wall, where the drive-thru stands are, with its two lanes of traffic and
/// the drive-thru car's bay between the wall and the road. The wall hides the ground up to about four units beyond
/// it from the default camera, so the road lies past that and the bay car shows its roof until the cook walks over.
/// Each lane's run of 240 units is centred on the restaurant, so a car is out of sight where it starts and ends.
/// </summary>
public static class CarsBuilder
{
    /// <summary>Away from the camera, along +Z.</summary>
    private const float FarLaneX = -15.8f;

    /// <summary>Toward the camera, along -Z.</summary>
    private const float NearLaneX = -18.2f;

    private const float RunHalf = 120;
    private const float BayX = -13.2f;

    private const float WallX = -10.5f;
    private const float RoadLeft = -19.4f;
    private const float RoadRight = -14.6f;
    private const float VergeWidth = 24;
    private const float StreetLength = 2 * RunHalf + 40;
    private const float DashLength = 2;
    private const float DashEvery = 5;

    public static (SpawnerCarros Spawner, HandlerCarroDriveThru DriveThru) Build(World world)
    {
        Street(world);

        var spawner = world.CreateObject("Street cars").AddComponent(new SpawnerCarros { modeloCarro = new Prefab("Car", w => CarModel.Build(w)) });
        spawner.posicoesSpawn.Add(Point(world, spawner.transform, "Far lane start", new(FarLaneX, 0, -RunHalf), 0));
        spawner.posicoesSpawn.Add(Point(world, spawner.transform, "Near lane start", new(NearLaneX, 0, RunHalf), 180));

        var car = CarModel.Build(world, "Drive-thru car", driveThru: true);
        car.SetActive(false);
        var handler = world.CreateObject("Drive-thru").AddComponent(new HandlerCarroDriveThru { refCarroDriveThru = car });
        foreach (var id in HandlerCarroDriveThru.Stands)
        {
            var standZ = StationContent.BuiltIn.First(s => s.Id == id).Z;
            handler.janelas.Add(Point(world, handler.transform, $"{id} window", new(BayX, 0, standZ), 0));
        }
        return (spawner, handler);
    }

    private static Transform Point(World world, Transform parent, string name, Vector3 position, float turn)
    {
        var point = world.CreateObject(name, parent).transform;
        point.position = position;
        point.SetLocalEuler(new Vector3(0, turn, 0));
        return point;
    }

    private static void Street(World world)
    {
        var asphalt = new Material(Rgba.FromBytes(70, 72, 78), "Asphalt");
        var paving = new Material(Rgba.FromBytes(178, 174, 166), "Paving");
        var grass = new Material(Rgba.FromBytes(110, 176, 84), "Grass");
        var paint = new Material(Rgba.FromBytes(250, 250, 240), "Road paint");
        var street = new ModelBuilder(world, "Street") { castShadows = false };
        street
            .Part("Pavement", Primitive.Plane, new((WallX + RoadRight) / 2, 0, 0), new(RoadRight - WallX, 1, StreetLength), paving)
            .Part("Road", Primitive.Plane, new((RoadLeft + RoadRight) / 2, 0, 0), new(RoadRight - RoadLeft, 1, StreetLength), asphalt)
            .Part("Verge", Primitive.Plane, new(RoadLeft - VergeWidth / 2, 0, 0), new(VergeWidth, 1, StreetLength), grass)
            .Part("Kerb", Primitive.Box, new(RoadRight + 0.1f, 0.06f, 0), new(0.2f, 0.12f, StreetLength), paving);
        const float centre = (FarLaneX + NearLaneX) / 2;
        for (var z = -StreetLength / 2; z < StreetLength / 2; z += DashEvery)
        {
            street.Part($"Dash {z}", Primitive.Plane, new(centre, 0.01f, z), new(0.16f, 1, DashLength), paint);
        }
        street.Build();
    }
}
