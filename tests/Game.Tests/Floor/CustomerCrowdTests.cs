/*
 * Drives CustomerCrowd directly, without the spawner or any customer scripts. Members join at a
 * position and are then moved by Step, one stride per call toward a target, and their positions
 * are read back with Place. The tests measure distances after the moves and check arrival
 * separately, because members that simply stopped would keep their distance without getting
 * anywhere. Each test gets its own game and crowd, and the world matters because the cook and the
 * furniture are found there.
 */
using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Physics;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>Customers walking in the crowd: they keep their distance, go round the cook and never into furniture.</summary>
public sealed class CustomerCrowdTests : IDisposable
{
    /// <summary>
    /// The most a member is expected to cover in one call: 600 frames allow 30 units of walking,
    /// far more than the 8 units of the longest straight path given to a pair, which leaves room
    /// for detours.
    /// </summary>
    private const float Stride = 0.05f;
    private const float Slack = 1e-4f;

    private readonly TestGame game = new();
    private readonly CustomerCrowd crowd = new();

    /// <summary>
    /// The world belongs to the fixture, and xUnit creates and disposes a fixture for each test
    /// case, so no member or table carries over.
    /// </summary>
    public void Dispose() => game.Dispose();

    /// <summary>Walks every member toward its target, a frame at a time, and returns the least distance seen between two.</summary>
    private float Walk(int[] members, Vector3[] targets, int frames = 600)
    {
        var least = float.MaxValue;
        for (var frame = 0; frame < frames; frame++)
        {
            game.Host.Step();
            for (var i = 0; i < members.Length; i++)
            {
                crowd.Step(game.World, members[i], targets[i], Stride, pushingOn: false, out _);
            }
            // Measured only after everyone has moved, so the distance is that of a finished frame,
            // not of one where half the members have stepped. Starting j at i + 1 takes each pair
            // once and never a member with itself.
            for (var i = 0; i < members.Length; i++)
            {
                for (var j = i + 1; j < members.Length; j++)
                {
                    least = MathF.Min(least, Vector3.Distance(crowd.Place(members[i]), crowd.Place(members[j])));
                }
            }
        }
        return least;
    }

    private void AssertArrived(int[] members, Vector3[] targets)
    {
        for (var i = 0; i < members.Length; i++)
        {
            Assert.True(Vector3.Distance(targets[i], crowd.Place(members[i])) < 0.01f, $"member {i} stopped at {crowd.Place(members[i])}");
        }
    }

    /// <summary>
    /// In order: head on along Z, crossing at a right angle, crossing on the diagonals, and head on
    /// with a sideways offset of 0.3. The first three pairs would reach the origin at the same
    /// moment if neither gave way.
    /// </summary>
    [Theory]
    [InlineData(0, -4, 0, 4, 0, 4, 0, -4)]
    [InlineData(-4, 0, 4, 0, 0, -4, 0, 4)]
    [InlineData(-3, -3, 3, 3, 3, -3, -3, 3)]
    [InlineData(0, -4, 0, 4, 0.3f, 4, 0.3f, -4)]
    public void Two_on_crossing_paths_never_come_closer_than_the_spacing_and_both_arrive(float ax, float az, float atx, float atz, float bx, float bz, float btx, float btz)
    {
        int[] members = [crowd.Join(new(ax, 0, az)), crowd.Join(new(bx, 0, bz))];
        Vector3[] targets = [new(atx, 0, atz), new(btx, 0, btz)];

        Assert.True(Walk(members, targets) >= CustomerCrowd.Spacing - Slack);
        AssertArrived(members, targets);
    }

    [Fact]
    public void A_crowd_meeting_head_on_keeps_apart_and_gets_through()
    {
        var members = new int[8];
        var targets = new Vector3[8];
        // Two files of four, 1.2 apart, start 8 units from each other. The rearmost has the
        // farthest target: i = 3 walks from -7.6 to 9.6 while i = 0 stops at 6, so it must also
        // get round members of its own file who already stand still.
        for (var i = 0; i < 4; i++)
        {
            members[i] = crowd.Join(new(0, 0, -4 - 1.2f * i));
            targets[i] = new(0, 0, 6 + 1.2f * i);
            members[4 + i] = crowd.Join(new(0, 0, 4 + 1.2f * i));
            targets[4 + i] = new(0, 0, -6 - 1.2f * i);
        }

        Assert.True(Walk(members, targets, frames: 1200) >= CustomerCrowd.Spacing - Slack);
        AssertArrived(members, targets);
    }

    [Fact]
    public void Those_who_start_on_the_same_spot_walk_apart()
    {
        int[] members = [crowd.Join(Vector3.Zero), crowd.Join(Vector3.Zero)];
        Vector3[] targets = [new(-3, 0, 0), new(3, 0, 0)];

        // The least distance is ignored here because it starts at zero; only separating and
        // arriving count.
        Walk(members, targets);

        AssertArrived(members, targets);
    }

    [Fact]
    public void A_customer_goes_round_the_standing_cook()
    {
        // A tagged object with no collider or script stands for the cook. It stays at the origin,
        // right on the straight line from -4 to 4.
        var cook = game.World.CreateObject("Cook");
        cook.tag = PlayerControl.Tag;
        var member = crowd.Join(new(0, 0, -4));
        var target = new Vector3(0, 0, 4);
        var least = float.MaxValue;

        for (var frame = 0; frame < 600; frame++)
        {
            game.Host.Step();
            crowd.Step(game.World, member, target, Stride, pushingOn: false, out _);
            least = MathF.Min(least, Vector3.Distance(cook.transform.position, crowd.Place(member)));
        }

        Assert.True(least >= CustomerCrowd.CookSpacing - Slack, $"came within {least} of the cook");
        AssertArrived([member], [target]);
    }

    [Fact]
    public void Turning_aside_never_walks_into_furniture_and_pushing_on_walks_straight_through_the_crowd()
    {
        // A table right beside the meeting point: the turn to the right is barred, so they must pass the other way.
        var table = game.World.CreateObject("Table");
        // The box spans 0.6 to 1.2 in X and -1.5 to 1.5 in Z, the limits tested in the loop below.
        table.transform.position = new(0.9f, 1, 0);
        table.AddComponent(new BoxCollider { size = new(0.6f, 2, 3) });
        int[] members = [crowd.Join(new(0, 0, -4)), crowd.Join(new(0, 0, 4))];
        Vector3[] targets = [new(0, 0, 4), new(0, 0, -4)];
        var onTable = false;

        for (var frame = 0; frame < 600; frame++)
        {
            game.Host.Step();
            foreach (var (member, target) in members.Zip(targets))
            {
                crowd.Step(game.World, member, target, Stride, pushingOn: false, out _);
                var place = crowd.Place(member);
                // Adding the body radius tests the edge of the body, not its centre. The flag is
                // kept across frames so that a brief overlap still counts.
                onTable |= place.X + CustomerCrowd.BodyRadius > 0.6f && MathF.Abs(place.Z) < 1.5f;
            }
        }

        Assert.False(onTable, "stepped into the table");
        AssertArrived(members, targets);

        // The first member has arrived at Z = 4 and stands half a unit ahead of the pusher. One
        // full stride to 4.45 and no hold show that it is ignored while pushing on.
        var pusher = crowd.Join(new(0, 0, 4.5f));
        crowd.Step(game.World, pusher, new(0, 0, 0), Stride, pushingOn: true, out var held);
        Assert.False(held);
        Assert.Equal(4.5f - Stride, crowd.Place(pusher).Z, 4);
    }

    [Fact]
    public void A_member_who_left_is_no_longer_in_the_way()
    {
        // The one who leaves stood exactly on the walker's target, so if it still counted, it
        // would be straight ahead.
        var gone = crowd.Join(new(0, 0, 1));
        var walker = crowd.Join(new(0, 0, 0));
        crowd.Leave(gone);
        game.Host.Step();

        crowd.Step(game.World, walker, new(0, 0, 1), Stride, pushingOn: false, out var held);

        Assert.False(held);
        Assert.Equal(Stride, crowd.Place(walker).Z, 5);
    }
}
