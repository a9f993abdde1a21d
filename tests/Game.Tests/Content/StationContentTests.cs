/*
 * Checks the stations that can be bought: the built-in list, their layout once built, and the
 * parser's errors. The layout test builds every station in an empty game and compares the bounds
 * of colliders, so it covers the builder's placing and turning as well as the numbers in the
 * content. Parsing also needs the list of known models, which the caller passes in.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Physics;

namespace Grillhouse.Game.Tests.Content;

public sealed class StationContentTests
{
    /// <summary>
    /// A valid station with id "A"; the first bad case repeats that id on purpose.
    /// </summary>
    private const string Good = """{ "id": "A", "model": "coffee", "namePt": "A", "nameEn": "A", "price": 10, "upgradePrice": 5, "levelCap": 50, "x": 0, "z": 0, "turn": 0 }""";

    [Fact]
    public void The_shipped_stations_rise_in_price_and_hold_the_three_drive_thru_stands()
    {
        var stations = StationContent.BuiltIn;
        Assert.True(stations.Count >= 5);
        // Order alone would let equal prices through. Together with the count of distinct prices
        // on the next line it makes every price higher than the one before.
        Assert.Equal(stations.Select(s => s.Price).Order(), stations.Select(s => s.Price));
        Assert.Equal(stations.Count, stations.Select(s => s.Price).Distinct().Count());
        // The first argument is the larger set: the three stand ids must be among the stations,
        // and others may be there too.
        Assert.Subset(stations.Select(s => s.Id).ToHashSet(), new HashSet<string> { "DriveThruStand", "DriveThruStand (1)", "DriveThruStand (2)" });
        Assert.Equal(stations.Count, stations.Select(s => s.NameEn).Distinct().Count());
    }

    [Fact]
    public void Every_shipped_zone_lies_on_the_floor_in_front_of_its_station_apart_from_the_others()
    {
        // The floor runs from -10 to 10 on both X and Z.
        const float floorHalf = 10;
        using var game = new TestGame();
        StationsBuilder.Build(game.World, UiKit.Canvas(game.World, "Game").transform, UiKit.Canvas(game.World, "Screens").transform);
        game.Host.Step();
        // The zone is the collider on the station's own object, the body the one on its child
        // "Body". Both are read as world bounds, after the step.
        var zones = game.World.FindObjectsOfType<BuyableStationManager>()
            .Select(s => (s.idStation, Zone: s.gameObject.GetComponent<BoxCollider>()!.bounds, Body: s.transform.Find("Body")!.gameObject.GetComponent<BoxCollider>()!.bounds))
            .ToList();
        Assert.Equal(StationContent.BuiltIn.Count, zones.Count);
        foreach (var (id, zone, body) in zones)
        {
            // The comparisons are strict, so a zone touching the edge of the floor fails.
            Assert.True(zone.min.X > -floorHalf && zone.max.X < floorHalf && zone.min.Z > -floorHalf && zone.max.Z < floorHalf, id);
            Assert.True(body.min.X > -floorHalf && body.max.X < floorHalf && body.min.Z > -floorHalf && body.max.Z < floorHalf, id);
            // In front: nearer the middle of the room than the station's own body.
            Assert.True(new Vector2(zone.center.X, zone.center.Z).Length() < new Vector2(body.center.X, body.center.Z).Length(), id);
            // Stations are told apart by id, so this relies on ids being unique.
            foreach (var (otherId, other, _) in zones.Where(o => o.idStation != id))
            {
                // Two boxes are apart when a gap separates them on X or on Z; height is ignored.
                // Touching edges count as apart: a zone ending at X = 2 passes beside one starting
                // at X = 2.
                var apart = zone.max.X <= other.min.X || other.max.X <= zone.min.X || zone.max.Z <= other.min.Z || other.max.Z <= zone.min.Z;
                Assert.True(apart, $"{id} overlaps {otherId}");
            }
        }
    }

    /// <summary>
    /// The repeated id is blamed on the second station. Prices must be whole and above 0, so 0 and
    /// 2.5 are refused. The label quotes the id, and a station without one is only "station 1".
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "A", "model": "coffee", "namePt": "A", "nameEn": "A", "price": 10, "upgradePrice": 5, "levelCap": 50, "x": 0, "z": 0, "turn": 0 }""", "station 1 (\"A\")", "id")]
    [InlineData("""{ "id": "B", "model": "pizza", "namePt": "B", "nameEn": "B", "price": 10, "upgradePrice": 5, "levelCap": 50, "x": 0, "z": 0, "turn": 0 }""", "station 1 (\"B\")", "model")]
    [InlineData("""{ "id": "B", "model": "soda", "namePt": "B", "nameEn": "B", "price": 0, "upgradePrice": 5, "levelCap": 50, "x": 0, "z": 0, "turn": 0 }""", "station 1 (\"B\")", "price")]
    [InlineData("""{ "id": "B", "model": "soda", "namePt": "B", "nameEn": "B", "price": 10, "upgradePrice": 2.5, "levelCap": 50, "x": 0, "z": 0, "turn": 0 }""", "station 1 (\"B\")", "upgradePrice")]
    [InlineData("""{ "id": "B", "model": "soda", "namePt": "B", "price": 10, "upgradePrice": 5, "levelCap": 50, "x": 0, "z": 0, "turn": 0 }""", "station 1 (\"B\")", "nameEn")]
    [InlineData("""{ "id": "B", "model": "soda", "namePt": "B", "nameEn": "B", "price": 10, "upgradePrice": 5, "levelCap": 50, "z": 0, "turn": 0 }""", "station 1 (\"B\")", "x")]
    [InlineData("""{ "model": "soda", "namePt": "B", "nameEn": "B", "price": 10, "upgradePrice": 5, "levelCap": 50, "x": 0, "z": 0, "turn": 0 }""", "station 1", "id")]
    public void A_bad_entry_is_reported_by_file_entry_and_field(string second, string entry, string field)
    {
        var error = Assert.Throws<ContentException>(() => StationContent.Parse($$"""{ "stations": [ {{Good}}, {{second}} ] }""", "floor.json", StationModels.Kinds));
        Assert.Equal(("floor.json", entry, field), (error.File, error.Entry, error.Field));
    }
}
