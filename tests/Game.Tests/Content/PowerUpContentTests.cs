using System.Numerics;
using Grillhouse.Game.Content;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Physics;

namespace Grillhouse.Game.Tests.Content;

public sealed class PowerUpContentTests
{
    /// <summary>Room between a spot and where customers walk: the power-up's reach and a customer's shoulders.</summary>
    private const float CustomerClearance = 1.5f;

    /// <summary>
    /// Projects the point on the segment and clamps the result to its ends. From (0,0) to (4,0),
    /// the point (6,0) gives t = 1.5, clamped to 1, so the distance is 2. A segment of no length
    /// uses t = 0, which avoids dividing by zero.
    /// </summary>
    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var t = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + along * t);
    }

    /// <summary>
    /// Drops the height, as walking distances are measured on the floor plane.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void Every_shipped_spot_lies_on_open_floor_clear_of_furniture_zones_and_the_customers_ways()
    {
        using var game = new TestGame(scenes: GameScenes.All);
        // Past the tutorial, which hides the furniture until its last step.
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        var manager = game.World.FindObjectOfType<PowerUpsManager>()!;
        var spots = PowerUpContent.BuiltIn;
        Assert.Equal(spots, manager.locaisSpawn.Select(t => t.position));
        Assert.True(spots.Count >= 3);

        // The customers' band from the door to the counter (the way in, the way out and the queue between them),
        // and each seat's way across from the way out.
        var band = (Min: new Vector2(CustomersBuilder.Counter.X, CustomersBuilder.Door.Z), Max: new Vector2(CustomersBuilder.Exit.X, CustomersBuilder.Counter.Z));
        var seatWays = CustomersBuilder.Seats.Select(seat => (From: new Vector2(CustomersBuilder.Exit.X, seat.Z), To: Flat(seat))).ToList();
        foreach (var spot in spots)
        {
            var centre = spot + new Vector3(0, PowerUpsBuilder.Hover, 0);
            // Anything fixed there would hide it, block the cook or open a zone's button over it.
            var fixedThere = game.World.Physics().OverlapSphere(centre, PowerUpsBuilder.Reach + 0.4f).Where(c => c.attachedRigidbody is null);
            Assert.True(!fixedThere.Any(), $"{spot} meets {string.Join(", ", fixedThere.Select(c => c.gameObject.name))}");

            var flat = Flat(spot);
            var nearest = Vector2.Clamp(flat, band.Min, band.Max);
            Assert.True(Vector2.Distance(flat, nearest) >= CustomerClearance, $"{spot} lies on the customers' way");
            Assert.All(seatWays, way => Assert.True(DistanceToSegment(flat, way.From, way.To) >= CustomerClearance, $"{spot} lies on a way to a seat"));
        }
    }

    /// <summary>
    /// Spots are counted from 0. An entry that is no object is reported as "entry", and numbers too
    /// far out are refused as well as missing ones.
    /// </summary>
    [Theory]
    [InlineData("""{ "places": [] }""", "the file", "spots")]
    [InlineData("""{ "spots": [] }""", "the file", "spots")]
    [InlineData("""{ "spots": [ { "x": 1, "z": 1 }, 3 ] }""", "spot 1", "entry")]
    [InlineData("""{ "spots": [ { "x": 1, "z": 1 }, { "z": 1 } ] }""", "spot 1", "x")]
    [InlineData("""{ "spots": [ { "x": 1, "z": 1 }, { "x": 1, "z": "far" } ] }""", "spot 1", "z")]
    [InlineData("""{ "spots": [ { "x": 9.5, "z": 1 } ] }""", "spot 0", "x")]
    [InlineData("""{ "spots": [ { "x": 0, "z": -12 } ] }""", "spot 0", "z")]
    public void A_bad_file_is_reported_by_file_entry_and_field(string json, string entry, string field)
    {
        var error = Assert.Throws<ContentException>(() => PowerUpContent.Parse(json, "spots.json"));
        Assert.Equal(("spots.json", entry, field), (error.File, error.Entry, error.Field));
    }
}
