/*
 * Checks when HandlerCarroDriveThru shows its car and at which window. The constructor hides the
 * car and gives the handler one window per entry of Stands, in the same order, so an owned stand's
 * index is also its window's index. The tests write ownership to the store, step the host, and
 * read the car's state and position.
 */
using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Stations;
using Grillhouse.Game.Tests.Floor;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Stations;

/// <summary>The drive-thru car: shown now and again while a drive-thru stand is owned, at that stand's window.</summary>
public sealed class DriveThruTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly GameObject car;
    private readonly HandlerCarroDriveThru handler;

    public DriveThruTests()
    {
        car = CarFixture.Build(game.World, driveThru: true);
        car.SetActive(false);
        handler = game.World.CreateObject("Drive-thru").AddComponent(new HandlerCarroDriveThru { refCarroDriveThru = car });
        for (var stand = 0; stand < HandlerCarroDriveThru.Stands.Length; stand++)
        {
            var window = game.World.CreateObject($"Window {stand}").transform;
            // Windows lie 4 apart, so the car's position alone tells which one was chosen.
            window.position = new Vector3(-13, 0, 4 * stand);
            handler.janelas.Add(window);
        }
    }

    public void Dispose() => game.Dispose();

    private void Own(string stand, int value = 1) => game.Store.writeInt(StationKeys.OwnStation(stand), value);

    /// <summary>
    /// The last column is the expected window index, with -1 for no car. The stored value has to be
    /// 1: a 2 leaves the car hidden.
    /// </summary>
    [Theory]
    [InlineData("", 0, -1)]
    [InlineData("DriveThruStand", 1, 0)]
    [InlineData("DriveThruStand (1)", 2, -1)]
    [InlineData("DriveThruStand (2)", 1, 2)]
    public void The_car_waits_at_the_owned_stands_window_and_never_shows_without_one(string stand, int value, int window)
    {
        if (stand.Length > 0)
        {
            Own(stand, value);
        }

        var shown = false;
        // Gives a car that must not come 1200 frames in which to appear, and stops at the first
        // sight of one that does.
        for (var frame = 0; frame < 20 * 60 && !shown; frame++)
        {
            game.Host.Step();
            shown = car.activeSelf;
        }

        Assert.Equal(window >= 0, handler.VerificarSeTemDriveThru());
        Assert.Equal(window >= 0, shown);
        if (shown)
        {
            Assert.Equal(handler.janelas[window].position, car.transform.position);
        }
    }

    [Fact]
    public void The_first_owned_stand_in_order_gives_the_window()
    {
        Own("DriveThruStand (1)");
        Own("DriveThruStand (2)");

        game.Host.StepSeconds(1.2f);

        Assert.Equal(handler.janelas[1].position, car.transform.position);
    }

    [Fact]
    public void The_car_stands_eight_seconds_of_every_eight_and_a_half_with_a_new_look_each_time()
    {
        Own("DriveThruStand");
        game.Host.Step();

        // The running totals are 0.8, 1.1, 8.9, 9.2 and 9.7 s: the car comes at about 1 s, leaves
        // at about 9 and is back at about 9.5.
        foreach (var (seconds, shown) in new[] { (0.8f, false), (0.3f, true), (7.8f, true), (0.3f, false), (0.5f, true) })
        {
            game.Host.StepSeconds(seconds);
            Assert.Equal(shown, car.activeSelf);
        }

        var looks = new HashSet<string>();
        for (var visit = 0; visit < 30; visit++)
        {
            looks.Add(CarFixture.Look(car));
            // One whole interval leads to the same point of the next visit, so each look recorded
            // belongs to a new visit.
            game.Host.StepSeconds(HandlerCarroDriveThru.Interval);
        }
        Assert.Equal(CarFixture.Looks, looks.Count);
    }

    [Fact]
    public void A_call_while_the_car_waits_changes_nothing()
    {
        Own("DriveThruStand");
        game.Host.StepSeconds(3);
        var look = CarFixture.Look(car);
        var left = car.GetComponent<CarroRuaScript>()!.timer;
        // Ownership moves while the car waits, so a call that chose again would put it at window
        // 2.
        Own("DriveThruStand", 0);
        Own("DriveThruStand (2)");

        handler.AtivarCarro();

        Assert.Equal(look, CarFixture.Look(car));
        Assert.Equal(left, car.GetComponent<CarroRuaScript>()!.timer);
        Assert.Equal(handler.janelas[0].position, car.transform.position);
    }
}
