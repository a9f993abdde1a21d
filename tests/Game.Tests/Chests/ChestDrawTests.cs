/*
 * Checks chest prizes from the table lookup up to whole draws by the scene's manager. A draw picks
 * a row from a prize table, which gives a rarity or bolts, then a sandwich of that rarity and a
 * quantity from its range. The numbers passed to the test scene are the rarities of the sandwiches
 * in its catalogue, so leaving some out exercises the fallbacks. Fixed values test the row edges,
 * and large samples test the shares.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;

namespace Grillhouse.Game.Tests.Chests;

public sealed class ChestDrawTests
{
    /// <summary>
    /// Bolts take the index after the last sandwich rarity, so they share the arrays below with the
    /// rarities.
    /// </summary>
    private const int B = ChestPrizes.Bolts;

    /// <summary>
    /// The rows sit at the running totals of the shares. The common table's 40, 25, 10, 5, 12 and 8
    /// start new rows at 40, 65, 75, 80 and 92, so 91 is still rarity 4 and 92 is bolts.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 39, 0)]
    [InlineData(false, 40, 1)]
    [InlineData(false, 64, 1)]
    [InlineData(false, 65, 2)]
    [InlineData(false, 75, 3)]
    [InlineData(false, 80, 4)]
    [InlineData(false, 91, 4)]
    [InlineData(false, 92, B)]
    [InlineData(false, 99, B)]
    [InlineData(true, 49, 0)]
    [InlineData(true, 50, 1)]
    [InlineData(true, 70, 2)]
    [InlineData(true, 80, 3)]
    [InlineData(true, 90, 4)]
    [InlineData(true, 97, 4)]
    [InlineData(true, 98, B)]
    [InlineData(true, 99, B)]
    public void Each_draw_lands_on_its_row(bool rich, int t, int rarity) =>
        Assert.Equal(rarity, ChestPrizes.RarityAt(rich ? ChestPrizes.RichTable : ChestPrizes.CommonTable, t));

    [Theory]
    [InlineData(false, new[] { 40, 25, 10, 5, 12, 8 })]
    [InlineData(true, new[] { 50, 20, 10, 10, 8, 2 })]
    public void Seeded_draws_follow_the_shares_quantity_ranges_and_sandwiches_of_each_rarity(bool rich, int[] percent)
    {
        // Two sandwiches of each rarity, so the draw of the sandwich within a rarity is seen too.
        using var scene = new ChestScene(0, 0, 1, 1, 2, 2, 3, 3, 4, 4).Build();
        // At this size a 40 percent share has a standard deviation of about a quarter of a point,
        // so the one-point tolerance below is wide enough for chance and still catches a wrong
        // share.
        const int draws = 40_000;
        var byRarity = new int[B + 1];
        var sandwichesSeen = new HashSet<int>();
        var quantitiesSeen = new HashSet<int>[B + 1];
        for (var r = 0; r <= B; r++)
        {
            quantitiesSeen[r] = [];
        }
        for (var i = 0; i < draws; i++)
        {
            var premio = scene.Manager.SortearPremio(rich ? ChestPrizes.RichTable : ChestPrizes.CommonTable);
            // A prize without a sandwich is bolts, so null is counted under their index.
            var rarity = premio.sandPremio?.nivelRaridadeSanduiche ?? B;
            byRarity[rarity]++;
            quantitiesSeen[rarity].Add(premio.qtdPremio);
            if (premio.sandPremio is { } sandwich)
            {
                sandwichesSeen.Add(sandwich.idSanduiche);
                // The prize must be the catalogue's own object, found at the index equal to its
                // id, and not a copy.
                Assert.Same(SanduichesManager.listaSanduiches[sandwich.idSanduiche], sandwich);
            }
        }

        for (var r = 0; r <= B; r++)
        {
            Assert.InRange(byRarity[r] * 100.0 / draws, percent[r] - 1.0, percent[r] + 1.0);
            var (min, max) = ChestPrizes.Quantities[r];
            // The extremes may miss the ends by a twentieth of the range. For 750 to 2500 that is
            // 87, so the smallest seen must be at most 837 and the largest at least 2412.
            Assert.InRange(quantitiesSeen[r].Min(), min, min + (max - min) / 20);
            Assert.InRange(quantitiesSeen[r].Max(), max - 1 - (max - min) / 20, max - 1);
        }
        Assert.Equal([1, 2], quantitiesSeen[B].Order());
        Assert.Equal(10, sandwichesSeen.Count);
    }

    [Fact]
    public void Quantity_ranges_are_those_of_each_rarity_upper_bound_excluded() =>
        Assert.Equal([(750, 2500), (750, 1500), (100, 350), (50, 85), (30, 75), (1, 3)], ChestPrizes.Quantities);

    /// <summary>
    /// Distance decides first: with rarities 0 and 4, a drawn 3 gives 4. On a tie the lower number
    /// wins, so a drawn 2 gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 4 }, 1, 0)]
    [InlineData(new[] { 0, 4 }, 2, 0)]
    [InlineData(new[] { 0, 4 }, 3, 4)]
    [InlineData(new[] { 1, 3 }, 2, 1)]
    [InlineData(new[] { 2 }, 0, 2)]
    [InlineData(new[] { 2 }, 4, 2)]
    public void A_rarity_the_catalogue_lacks_gives_the_nearest_it_has_commoner_first(int[] catalogue, int drawn, int given)
    {
        using var scene = new ChestScene(catalogue).Build();
        for (var i = 0; i < 50; i++)
        {
            // A single row covering the whole span forces the drawn rarity, leaving only the
            // fallback to vary.
            var premio = scene.Manager.SortearPremio([new PrizeRow(ChestPrizes.TableSpan, drawn)]);
            Assert.Equal(given, premio.sandPremio!.nivelRaridadeSanduiche);
            // The quantity follows the rarity given, not the one drawn: a drawn 3 that becomes 4
            // pays 30 to 74.
            var (min, max) = ChestPrizes.Quantities[given];
            Assert.InRange(premio.qtdPremio, min, max - 1);
        }
    }

    [Fact]
    public void With_no_sandwich_at_all_every_prize_is_bolts()
    {
        using var scene = new ChestScene().Build();
        for (var i = 0; i < 200; i++)
        {
            // Only 2 in 100 draws of this table are bolts by themselves, so nearly all of these
            // land on a sandwich row and have to fall back.
            var premio = scene.Manager.SortearPremio(ChestPrizes.RichTable);
            Assert.Null(premio.sandPremio);
            Assert.InRange(premio.qtdPremio, 1, 2);
        }
    }
}
