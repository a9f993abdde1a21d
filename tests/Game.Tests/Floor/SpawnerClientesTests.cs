/*
 * Tests the spawner alone with bare customers that never leave by themselves, so a test ends a
 * visit by hiding a copy. Slots and boost are written to the store first, and then Spawner builds
 * the component and steps once, which makes the pool and works out the limit. Later changes to the
 * store are picked up while the game runs. Arrivals are checked by stepping seconds and counting
 * the active copies.
 */
using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>The customer pool: how many may come in, when they come, and that a freed copy is let in again.</summary>
public sealed class SpawnerClientesTests : IDisposable
{
    /// <summary>
    /// Has no components, so nothing moves a copy or hides it except the spawner and the test.
    /// </summary>
    private static readonly Prefab Customer = new("Customer", world => world.CreateObject("Customer"));

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The default pool of 250 is above the highest limit of 200, so the limit decides unless a
    /// test asks for a smaller pool.
    /// </summary>
    private SpawnerClientes Spawner(int pool = 250)
    {
        var door = game.World.CreateObject("Door");
        door.transform.position = new Vector3(3, 0, 9);
        var spawner = game.World.CreateObject("Customers").AddComponent(new SpawnerClientes
        {
            modeloCliente = Customer,
            spawnPoint = door.transform,
            qtdTotaisClientes = pool,
        });
        game.Host.Step();
        return spawner;
    }

    /// <summary>
    /// The slots weigh 10, 20, 30 and 40 in order. Slots 0, 1 and 2 make 60, and the boost doubles
    /// that to 120.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, 0)]
    [InlineData(new int[0], true, 0)]
    [InlineData(new[] { 0 }, false, 10)]
    [InlineData(new[] { 0 }, true, 20)]
    [InlineData(new[] { 3 }, false, 40)]
    [InlineData(new[] { 0, 1 }, false, 30)]
    [InlineData(new[] { 0, 1, 2 }, true, 120)]
    [InlineData(new[] { 0, 1, 2, 3 }, false, 100)]
    [InlineData(new[] { 0, 1, 2, 3 }, true, 200)]
    public void The_allowed_number_weighs_each_loaded_slot_and_doubles_with_the_boost(int[] slots, bool boost, int allowed)
    {
        foreach (var slot in slots)
        {
            // Any value counts, even the one that reads as empty elsewhere.
            game.Store.writeInt(MenuKeys.SandCarregado(slot), -1);
        }
        // The value below zero stands for a boost that has run out and must not double the limit.
        game.Store.writeFloat(MenuKeys.BoostTimer, boost ? 30 : -0.01f);

        Assert.Equal(allowed, Spawner().qtdAtualPossivel);
    }

    [Fact]
    public void The_pool_is_made_hidden_at_start_and_in_order_under_the_spawner()
    {
        var spawner = Spawner();

        Assert.Equal(250, spawner.clientesDisponiveis.Count);
        Assert.All(spawner.clientesDisponiveis, c => Assert.False(c.activeSelf));
        Assert.All(spawner.clientesDisponiveis, c => Assert.Same(spawner.transform, c.transform.parent));
    }

    [Fact]
    public void The_first_customer_comes_at_half_a_second_then_one_every_one_and_a_half_at_the_door()
    {
        game.Store.writeInt(MenuKeys.SandCarregado(0), 2);
        var spawner = Spawner();

        // Arrivals are due at 0.5 s and 2 s. The checks fall at about 0.45, 0.55, 1.95 and 2.05 s,
        // just before and after each.
        game.Host.StepSeconds(0.45f);
        Assert.Equal(0, spawner.ClientesAtivos());
        game.Host.StepSeconds(0.1f);
        Assert.Equal(1, spawner.ClientesAtivos());
        Assert.True(spawner.clientesDisponiveis[0].activeSelf, "the first copy in pool order");
        Assert.Equal(new Vector3(3, 0, 9), spawner.clientesDisponiveis[0].transform.position);
        game.Host.StepSeconds(1.4f);
        Assert.Equal(1, spawner.ClientesAtivos());
        game.Host.StepSeconds(0.1f);
        Assert.Equal(2, spawner.ClientesAtivos());
    }

    [Fact]
    public void When_the_limit_falls_nobody_is_sent_out_and_nobody_comes_until_enough_have_left()
    {
        game.Store.writeInt(MenuKeys.SandCarregado(0), 2);
        game.Store.writeFloat(MenuKeys.BoostTimer, 60);
        var spawner = Spawner();
        // One customer at 0.5 s and 14 more at 1.5 s apart make 15, still under the boosted limit
        // of 20.
        game.Host.StepSeconds(0.5f + 1.5f * 14);
        Assert.Equal(15, spawner.ClientesAtivos());

        game.Store.writeFloat(MenuKeys.BoostTimer, -0.01f);
        // The limit is now 10 with 15 inside. Two arrivals fall due in these three seconds, and
        // neither may let anyone in.
        game.Host.StepSeconds(3);
        Assert.Equal(15, spawner.ClientesAtivos());

        // Hiding six leaves nine, one below the limit, so the next arrival brings the number to
        // exactly 10.
        foreach (var customer in spawner.clientesDisponiveis.Take(6))
        {
            customer.SetActive(false);
        }
        game.Host.StepSeconds(1.5f);
        Assert.Equal(10, spawner.ClientesAtivos());
        Assert.True(spawner.clientesDisponiveis[0].activeSelf, "the first freed copy comes back first");
    }

    [Fact]
    public void A_full_pool_lets_nobody_in_and_a_freed_copy_is_reused()
    {
        game.Store.writeInt(MenuKeys.SandCarregado(0), 2);
        var spawner = Spawner(pool: 2);
        // The limit is 10, but both copies are out after 2 s, so later arrivals find none free.
        game.Host.StepSeconds(5);
        Assert.Equal(2, spawner.ClientesAtivos());

        spawner.clientesDisponiveis[1].SetActive(false);
        game.Host.StepSeconds(1.5f);
        Assert.Equal(2, spawner.ClientesAtivos());
        // The count of copies is unchanged, so the second customer is the freed copy and not a new
        // one.
        Assert.Equal(2, spawner.clientesDisponiveis.Count);
    }
}
