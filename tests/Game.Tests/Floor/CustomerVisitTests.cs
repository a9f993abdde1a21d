/*
 * Runs the playing scene's customers for simulated seconds to minutes and checks where they stand
 * and how their visits end. The constructor gives each test its own game with one loaded slot and
 * a filled pool of hidden copies. The tests then step frame by frame and read each copy's
 * activeSelf and position: a copy turning active is a customer coming in, and one turning inactive
 * is a visit that has ended. Tests about an obstacle add a cook with StandingCook and time the
 * first visit with FollowFirstVisit.
 */
using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>Customers of the playing scene visiting: they queue, sit or leave, and end their visit so the pool serves on.</summary>
public sealed class CustomerVisitTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly SpawnerClientes spawner;

    public CustomerVisitTests()
    {
        // With no slot loaded the spawner allows nobody in, so no test would see a customer. Slot
        // 0 alone allows 10 at once.
        game.Store.writeInt(MenuKeys.SandCarregado(0), 1);
        spawner = CustomersBuilder.Build(game.World);
        // More copies than the queue and the seats hold, so a full house turns some away.
        spawner.qtdTotaisClientes = 30;
        // The pool is made in this first step, so its size has to be set before it.
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    private List<GameObject> Active => [.. spawner.clientesDisponiveis.Where(c => c.activeSelf)];

    /// <summary>The place in the queue a position stands on, or −1.</summary>
    private static int QueueSpot(Vector3 position)
    {
        // Any position within 0.06 of a spot counts, whether the customer waits there or is only
        // passing.
        var spots = CustomersBuilder.QueueSpots;
        for (var k = 0; k < spots.Length; k++)
        {
            if (Vector3.Distance(spots[k], position) < 0.06f)
            {
                return k;
            }
        }
        return -1;
    }

    [Fact]
    public void Waiting_customers_line_up_apart_and_no_two_share_a_seat()
    {
        // One minute at 60 frames a second, checked on each frame because a shared place may last
        // only a moment.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            game.Host.Step();
            var places = Active.Select(c => c.transform.position).ToList();
            foreach (var seat in CustomersBuilder.Seats)
            {
                Assert.True(places.Count(p => Vector3.Distance(seat, p) < 0.06f) <= 1, $"a seat shared at frame {frame}");
            }
            // Customers away from the queue give −1 and are dropped, or two of them walking about
            // would count as a shared spot. Spots 0, 1, 1 are three entries but two distinct ones,
            // which fails.
            var spots = places.Select(QueueSpot).Where(k => k >= 0).ToList();
            Assert.True(spots.Count == spots.Distinct().Count(), $"two waiting on one spot at frame {frame}");
        }
    }

    [Fact]
    public void Every_visit_ends_with_the_copy_free_again_so_a_long_session_never_runs_out()
    {
        var entries = 0;
        var wasActive = spawner.clientesDisponiveis.Select(c => c.activeSelf).ToArray();
        for (var frame = 0; frame < 60 * 60 * 10; frame++)
        {
            game.Host.Step();
            for (var i = 0; i < wasActive.Length; i++)
            {
                var now = spawner.clientesDisponiveis[i].activeSelf;
                // Counts only the change from hidden to shown, so a visit adds one however many
                // frames it lasts.
                entries += now && !wasActive[i] ? 1 : 0;
                wasActive[i] = now;
            }
            Assert.True(spawner.ClientesAtivos() <= spawner.qtdAtualPossivel);
        }

        // 30 copies can make only 30 first visits, so more than 90 entries prove that copies are
        // freed and used again.
        Assert.True(entries > 3 * spawner.clientesDisponiveis.Count, $"only {entries} visits in ten minutes");
    }

    [Fact]
    public void A_visit_ends_at_the_way_out()
    {
        // The first customer comes at half a second and is the first copy in pool order, so by 0.6
        // s copy 0 is the one to follow.
        game.Host.StepSeconds(0.6f);
        var first = spawner.clientesDisponiveis[0];
        Assert.True(first.activeSelf);
        var last = first.transform.position;

        game.Host.StepUntil(() =>
        {
            if (first.activeSelf)
            {
                // Taken only while the copy is shown, so it keeps the last place seen before the
                // visit ended.
                last = first.transform.position;
            }
            return !first.activeSelf;
        }, maxFrames: 60 * 120);

        Assert.True(Vector3.Distance(CustomersBuilder.Exit, last) < 0.2f, $"left from {last}");
    }

    /// <summary>Follows the first customer let in until its visit ends; returns the seconds it took and how near it came to the point.</summary>
    private (float Seconds, float Nearest) FollowFirstVisit(Vector3 point)
    {
        game.Host.StepSeconds(0.6f);
        var first = spawner.clientesDisponiveis[0];
        // The 0.6 s before this are left out of the result, alike in every run, so two results can
        // be compared.
        var frames = 0;
        var nearest = float.MaxValue;
        game.Host.StepUntil(() =>
        {
            frames++;
            if (first.activeSelf)
            {
                nearest = MathF.Min(nearest, Vector3.Distance(point, first.transform.position));
            }
            return !first.activeSelf;
        }, maxFrames: 60 * 120);
        // The wait above is capped at 7200 frames, so a visit that never ends has to be caught
        // here.
        Assert.False(first.activeSelf, "still visiting after two minutes");
        return (frames / 60f, nearest);
    }

    private GameObject StandingCook(Vector3 at)
    {
        // Only an object with the cook's tag and a place. It has no PlayerControl, so it stays
        // where it is put.
        var cook = game.World.CreateObject("Cook");
        cook.tag = PlayerControl.Tag;
        cook.transform.position = at;
        return cook;
    }

    [Fact]
    public void A_customer_meeting_the_standing_cook_on_its_way_out_goes_round_and_ends_its_visit()
    {
        // In line with the exit in X, so the cook stands in the way of a customer heading out.
        var cook = StandingCook(new Vector3(CustomersBuilder.Exit.X, 0, -4));

        var (_, nearest) = FollowFirstVisit(cook.transform.position);

        Assert.True(nearest >= CustomerCrowd.CookSpacing - 1e-4f, $"came within {nearest} of the cook");
    }

    [Fact]
    public void A_customer_whose_way_out_is_blocked_for_good_still_ends_its_visit_soon_after_its_patience()
    {
        // The cook stands on the very spot where the visit ends, so only pushing on gets the customer there.
        var unblocked = FollowFirstVisit(CustomersBuilder.Exit).Seconds;
        // A second instance has its own game and spawner, so both runs start from the same state
        // and differ only in the cook.
        using var blocked = new CustomerVisitTests();
        blocked.StandingCook(CustomersBuilder.Exit);

        var seconds = blocked.FollowFirstVisit(CustomersBuilder.Exit).Seconds;

        var patience = new CustomerVisit().patience;
        // Being blocked may cost the customer its default patience and two seconds more, measured
        // against the unblocked run.
        Assert.True(seconds <= unblocked + patience + 2, $"{seconds} s against {unblocked} s unblocked");
    }

    [Fact]
    public void A_full_house_round_the_standing_cook_empties_once_nobody_more_is_let_in()
    {
        // With slot 0 from the constructor all four are loaded, which allows 100, and the boost
        // doubles that to 200. The pool of 30 is then the tighter bound.
        for (var slot = 1; slot < 4; slot++)
        {
            game.Store.writeInt(MenuKeys.SandCarregado(slot), 1);
        }
        game.Store.writeFloat(MenuKeys.BoostTimer, 1e6f);
        StandingCook(CookBuilder.Start);
        var most = 0;
        for (var frame = 0; frame < 60 * 180; frame++)
        {
            game.Host.Step();
            most = Math.Max(most, spawner.ClientesAtivos());
        }
        // More customers than places to queue and sit, so some had to be walking or turned away.
        Assert.True(most > CustomersBuilder.QueueSpots.Length + CustomersBuilder.Seats.Length, $"at most {most} in at once");

        // Stops the repeating call that lets customers in, so from here the number inside can only
        // fall.
        spawner.CancelInvoke();
        game.Host.StepUntil(() => spawner.ClientesAtivos() == 0, maxFrames: 60 * 90);

        Assert.Equal(0, spawner.ClientesAtivos());
    }
}
