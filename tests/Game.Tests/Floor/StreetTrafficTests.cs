/*
 * Runs a test world forward in small amounts of game time and checks which street cars are
 * switched on, where they point and how far they have driven. The pool tests set up a spawner
 * through one helper and count its active copies, while the car tests build a single car and
 * switch it on and off themselves. Time adds up from one step to the next within a test, so each
 * assertion holds only after the steps above it.
 */
using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>The street cars: a pool of ten sent off from random starts, each driving its start's heading until its time is up.</summary>
public sealed class StreetTrafficTests : IDisposable
{
    private static readonly Prefab Car = new("Car", world => CarFixture.Build(world));

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The starts join the spawner's list before the one frame run here, so the list is complete by
    /// then. A turn of 0 faces a car along +Z and 180 along -Z.
    /// </summary>
    private SpawnerCarros Spawner(float interval, params (Vector3 Position, float Turn)[] starts)
    {
        var spawner = game.World.CreateObject("Street cars").AddComponent(new SpawnerCarros { modeloCarro = Car, freqSpawn = interval });
        foreach (var (position, turn) in starts)
        {
            var start = game.World.CreateObject("Start", spawner.transform).transform;
            start.position = position;
            start.SetLocalEuler(new Vector3(0, turn, 0));
            spawner.posicoesSpawn.Add(start);
        }
        game.Host.Step();
        return spawner;
    }

    /// <summary>
    /// A car that has left stays in the pool switched off, so the count goes down while the list
    /// keeps its length.
    /// </summary>
    private static int Active(SpawnerCarros spawner) => spawner.carrosDisponiveis.Count(c => c.activeSelf);

    [Fact]
    public void Ten_cars_at_most_a_departure_with_none_free_is_skipped_and_a_car_that_left_goes_again()
    {
        // Departures at 2, 3.5, ... 15.5 fill the pool; the one at 17 finds none free; the first car leaves at 18.
        var spawner = Spawner(1.5f, (new(0, 0, -120), 0), (new(-3, 0, 120), 180));
        Assert.Equal(10, spawner.carrosDisponiveis.Count);
        Assert.All(spawner.carrosDisponiveis, c => Assert.False(c.activeSelf));
        Assert.All(spawner.carrosDisponiveis, c => Assert.Same(spawner.transform, c.transform.parent));

        // The clock stands at 1.9 and then 2.1, either side of the first departure at 2.
        game.Host.StepSeconds(1.9f);
        Assert.Equal(0, Active(spawner));
        game.Host.StepSeconds(0.2f);
        Assert.True(spawner.carrosDisponiveis[0].activeSelf, "the first copy in pool order");

        // The clock is now at 17.5, after the departure at 17 that found no free car and before
        // the first car leaves at 18.
        game.Host.StepSeconds(15.4f);
        Assert.Equal(10, Active(spawner));
        Assert.Equal(10, spawner.carrosDisponiveis.Count);
        // Forward Z is 1 or -1 depending on the start used, so two distinct values mean that both
        // starts sent off cars.
        var headings = spawner.carrosDisponiveis.Select(c => MathF.Round(c.transform.forward.Z)).Distinct().Order();
        Assert.Equal([-1f, 1f], headings);

        // At 18.2 the first car's 16 seconds, counted from 2, are over. The second went at 3.5 and
        // stays until 19.5, which leaves nine.
        game.Host.StepSeconds(0.7f);
        Assert.Equal(9, Active(spawner));
        Assert.False(spawner.carrosDisponiveis[0].activeSelf, "the first car left after its time; nothing was kept waiting for it");
        // The next departure falls at 2 + 11 * 1.5 = 18.5, so by 18.7 the freed copy is out again.
        game.Host.StepSeconds(0.5f);
        Assert.Equal(10, Active(spawner));
        Assert.True(spawner.carrosDisponiveis[0].activeSelf, "the first free copy goes again");
    }

    [Fact]
    public void The_first_car_leaves_at_two_seconds_and_the_next_every_four()
    {
        var spawner = Spawner(4, (Vector3.Zero, 0));

        // The steps add up to 1.9, 2.1, 5.9, 6.1, 9.9 and 10.1, on both sides of the departures at
        // 2, 6 and 10. No car has yet been out for 16 seconds, so the count only grows.
        foreach (var (seconds, driving) in new[] { (1.9f, 0), (0.2f, 1), (3.8f, 1), (0.2f, 2), (3.8f, 2), (0.2f, 3) })
        {
            game.Host.StepSeconds(seconds);
            Assert.Equal(driving, Active(spawner));
        }
    }

    [Theory]
    [InlineData(false, 16, 15)]
    [InlineData(true, 8, 0)]
    public void A_car_drives_its_heading_or_stands_if_drive_thru_and_leaves_after_its_time(bool driveThru, float time, float speed)
    {
        var car = CarFixture.Build(game.World, driveThru);
        car.SetActive(false);
        var start = new Vector3(5, 0, -3);
        // The car is placed and turned while switched off, so the run that starts on activation
        // begins from this position and heading.
        car.transform.position = start;
        car.transform.SetLocalEuler(new Vector3(0, 90, 0));
        var heading = car.transform.rotation;

        car.SetActive(true);
        game.Host.StepSeconds(time - 0.1f);

        Assert.True(car.activeSelf);
        Assert.Equal(heading, car.transform.rotation);
        var travelled = car.transform.position - start;
        // A turn of 90 makes the heading +X, so a moving car covers 15 * 15.9 = 238.5 and a
        // drive-thru car 0. The tolerance leaves room for a frame more or less of driving.
        Assert.Equal(speed * (time - 0.1f), travelled.X, 0.3f);
        Assert.Equal(0, travelled.Z, 0.001f);
        game.Host.StepSeconds(0.2f);
        Assert.False(car.activeSelf);
    }

    [Fact]
    public void Every_activation_shows_exactly_one_look_drawn_afresh()
    {
        var car = CarFixture.Build(game.World);
        var drawn = new List<string>();
        for (var activation = 0; activation < 100; activation++)
        {
            car.SetActive(false);
            car.SetActive(true);
            drawn.Add(CarFixture.Look(car));
        }

        // A look chosen once and then kept would give a count of one; equality needs as many
        // different looks as the fixture declares to turn up within the hundred activations.
        Assert.Equal(CarFixture.Looks, drawn.Distinct().Count());
    }
}
