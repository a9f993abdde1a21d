using Grillhouse.Game.Floor;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>A bare car with a few empty looks, enough to see which one shows.</summary>
public static class CarFixture
{
    public const int Looks = 4;

    public static GameObject Build(World world, bool driveThru = false)
    {
        var car = world.CreateObject("Car");
        var script = car.AddComponent(new CarroRuaScript { isDriveThru = driveThru });
        for (var i = 0; i < Looks; i++)
        {
            script.skins.Add(world.CreateObject($"Look {i}", car.transform));
        }
        return car;
    }

    /// <summary>The one look shown; fails when none or several are.</summary>
    public static string Look(GameObject car) => car.GetComponent<CarroRuaScript>()!.skins.Single(s => s.activeSelf).name;
}
