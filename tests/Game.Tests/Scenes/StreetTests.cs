using Grillhouse.Game.Content;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Stations;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>The street as the playing scene lays it out beside the stations file's drive-thru stands.</summary>
public sealed class StreetTests : IDisposable
{
    /// <summary>Half the widest car, with a hand's breadth to spare.</summary>
    private const float CarHalfWidth = 1.1f;

    /// <summary>The outer face of the room's left wall, on the drive-thru side.</summary>
    private const float WallOuterX = -10.5f;

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("DriveThruStand")]
    [InlineData("DriveThruStand (2)")]
    public void The_drive_thru_car_waits_beside_the_owned_stand_outside_the_wall_and_clear_of_the_traffic(string owned)
    {
        var (spawner, handler) = CarsBuilder.Build(game.World);
        game.Store.writeInt(StationKeys.OwnStation(owned), 1);

        game.Host.StepSeconds(1.2f);

        var car = handler.refCarroDriveThru!.transform.position;
        var stand = StationContent.BuiltIn.Single(s => s.Id == owned);
        Assert.True(handler.refCarroDriveThru.activeSelf);
        Assert.Equal(stand.Z, car.Z, 0.001f);
        Assert.True(car.X + CarHalfWidth < WallOuterX, "outside the wall behind the stand");
        Assert.All(spawner.posicoesSpawn, start => Assert.True(MathF.Abs(start.position.X - car.X) > 2 * CarHalfWidth, "clear of a lane"));
    }
}
