using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Menu;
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
        game.Store.writeInt(MenuKeys.SandCarregado(0), 1);
        spawner = CustomersBuilder.Build(game.World);
        spawner.qtdTotaisClientes = 12;
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    private List<GameObject> Active => [.. spawner.clientesDisponiveis.Where(c => c.activeSelf)];

    /// <summary>The place in the queue a position stands on, or −1.</summary>
    private static int QueueSpot(Vector3 position)
    {
        for (var k = 0; k < 12; k++)
        {
            if (Vector3.Distance(CustomersBuilder.Counter + CustomersBuilder.QueueStep * k, position) < 0.06f)
            {
                return k;
            }
        }
        return -1;
    }

    [Fact]
    public void Waiting_customers_line_up_apart_and_no_two_share_a_seat()
    {
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            game.Host.Step();
            var places = Active.Select(c => c.transform.position).ToList();
            foreach (var seat in CustomersBuilder.Seats)
            {
                Assert.True(places.Count(p => Vector3.Distance(seat, p) < 0.06f) <= 1, $"a seat shared at frame {frame}");
            }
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
                entries += now && !wasActive[i] ? 1 : 0;
                wasActive[i] = now;
            }
            Assert.True(spawner.ClientesAtivos() <= spawner.qtdAtualPossivel);
        }

        Assert.True(entries > 3 * spawner.clientesDisponiveis.Count, $"only {entries} visits in ten minutes");
    }

    [Fact]
    public void A_visit_ends_at_the_door()
    {
        game.Host.StepSeconds(0.6f);
        var first = spawner.clientesDisponiveis[0];
        Assert.True(first.activeSelf);
        var last = first.transform.position;

        game.Host.StepUntil(() =>
        {
            if (first.activeSelf)
            {
                last = first.transform.position;
            }
            return !first.activeSelf;
        }, maxFrames: 60 * 120);

        Assert.True(Vector3.Distance(CustomersBuilder.Door, last) < 0.2f, $"left from {last}");
    }
}
