/*
 * Checks that two managers in one world leave a single shared catalogue, the static
 * listaSanduiches. The test adds a manager with six entries and then one with three, runs one
 * step, and looks at which object survives and what the list holds.
 */
using Grillhouse.Game.Core;

namespace Grillhouse.Game.Tests.Core;

public sealed class SanduichesManagerTests
{
    /// <summary>
    /// Fills the parallel arrays to the same length, since one index describes one sandwich across
    /// them. Rarity cycles through 0 to 4, so index 4 has rarity 4 and index 5 has 0 again.
    /// </summary>
    private static SanduichesManager AddManager(TestGame game, int count)
    {
        var holder = game.World.CreateObject("Sandwiches");
        holder.tag = SanduichesManager.Tag;
        var manager = new SanduichesManager
        {
            nivelRaridadeSanduiche = Enumerable.Range(0, count).Select(i => i % 5).ToArray(),
            precoSanduiche = Enumerable.Range(0, count).Select(i => 10f + i).ToArray(),
            tempoPreparoSanduiche = Enumerable.Range(0, count).Select(i => 2f + i).ToArray(),
            nomesPort = Enumerable.Range(0, count).Select(i => $"Lanche {i}").ToArray(),
            nomesIngles = Enumerable.Range(0, count).Select(i => $"Sandwich {i}").ToArray(),
        };
        return holder.AddComponent(manager);
    }

    [Fact]
    public void The_catalogue_is_built_once_with_ids_equal_to_indexes()
    {
        using var game = new TestGame();
        var first = AddManager(game, 6);
        // The differing sizes show whose data won: six entries can only come from the first
        // manager alone.
        var second = AddManager(game, 3);
        game.Host.Step();

        var list = SanduichesManager.listaSanduiches;
        Assert.Equal(6, list.Count);
        Assert.All(list, s => Assert.Equal(list.IndexOf(s), s.idSanduiche));
        Assert.Equal("Sandwich 4", list[4].nomeEnglishSanduiche);
        Assert.Equal(4, list[4].nivelRaridadeSanduiche);
        // The source array is gone from the surviving manager once the list is built, so later
        // readers must use the list.
        Assert.Null(first.precoSanduiche);
        Assert.True(second.gameObject.IsDestroyed);
        Assert.False(first.gameObject.IsDestroyed);
    }
}
