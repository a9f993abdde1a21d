/*
 * Checks the player's money: how amounts are shown, stored, read back, spent and turned into the
 * strength of the money rain. The total is kept as text under "valorTotal", written in the
 * device's culture but readable from any, while the shown form uses a point everywhere.
 * SanduichesManager's static methods work on the store of the running TestGame, so each test
 * creates its game before touching the total.
 */
using Grillhouse.Game.Core;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Tests.Core;

public sealed class MoneyLedgerTests
{
    /// <summary>
    /// The suffix is chosen before rounding, so 999.996 shows as $1000.00 and not $1.00K. Halves
    /// round away from zero on the decimal value: 1005 is 1.005K and shows 1.01. An amount that
    /// rounds to zero loses its minus sign, and Qa is the last suffix however large the amount.
    /// </summary>
    [Theory]
    [InlineData(0, "$0.00")]
    [InlineData(999.5, "$999.50")]
    [InlineData(999.99, "$999.99")]
    [InlineData(999.996, "$1000.00")]
    [InlineData(1000, "$1.00K")]
    [InlineData(1500, "$1.50K")]
    [InlineData(999_999.99, "$1000.00K")]
    [InlineData(1_500_000, "$1.50M")]
    [InlineData(2.5e9, "$2.50B")]
    [InlineData(7.25e12, "$7.25T")]
    [InlineData(1e15, "$1.00Qa")]
    [InlineData(2.5e15, "$2.50Qa")]
    [InlineData(3e18, "$3000.00Qa")]
    [InlineData(-250, "$-250.00")]
    [InlineData(1005, "$1.01K")]
    [InlineData(1015, "$1.02K")]
    [InlineData(1_005_000, "$1.01M")]
    [InlineData(2.675, "$2.68")]
    [InlineData(0.005, "$0.01")]
    [InlineData(-0.005, "$-0.01")]
    [InlineData(-0.004, "$0.00")]
    [InlineData(9.9e27, "$9900000000000.00Qa")]
    [InlineData(1e28, "$10000000000000.00Qa")]
    public void Amounts_are_shown_with_two_decimals_and_a_suffix_in_every_culture(double amount, string shown)
    {
        foreach (var culture in MoneyTextTests.Cultures)
        {
            using var game = new TestGame(culture);
            Assert.Equal(shown, SanduichesManager.FormatarValorParaString(amount));
        }
    }

    /// <summary>
    /// The largest double has 309 digits. Divided by 1e15 for Qa it keeps 294, which is 1797 and
    /// 290 more. The negative one gets no suffix, so all 309 remain.
    /// </summary>
    [Theory]
    [InlineData(double.MaxValue, @"^\$1797\d{290}\.00Qa$")]
    [InlineData(-double.MaxValue, @"^\$-1797\d{305}\.00$")]
    public void The_largest_amounts_are_shown_in_full(double amount, string pattern) =>
        Assert.Matches(pattern, SanduichesManager.FormatarValorParaString(amount));

    [Fact]
    public void An_empty_store_holds_no_money()
    {
        using var game = new TestGame();
        Assert.Equal("$0.00", SanduichesManager.ListarTotal());
        // Despite its name the check includes equality: a total of 0 passes for 0, and below 1000
        // passes for 1000.
        Assert.True(SanduichesManager.IsTotalBiggerThan(0));
        Assert.False(SanduichesManager.IsTotalBiggerThan(0.01f));
        Assert.Equal(3, SanduichesManager.MultChuvaDinheiro());
    }

    [Fact]
    public void Spending_lowers_the_total_and_raises_what_was_invested()
    {
        using var game = new TestGame();
        SanduichesManager.SomarAoTotal(1000);
        // Earning must leave the invested sum alone; "0" is also the fallback if the key was not
        // written.
        Assert.Equal("0", game.Store.readText("totaInvestido", "0"));
        Assert.True(SanduichesManager.IsTotalBiggerThan(1000));

        SanduichesManager.SubtrairDoTotal(250);
        // Spending does not stop at zero: 1000 - 250 - 1000 = -250, while the invested sum grows
        // to 250 + 1000 = 1250.
        SanduichesManager.SubtrairDoTotal(1000);

        Assert.Equal("-250", game.Store.readText("valorTotal"));
        Assert.Equal("1250", game.Store.readText("totaInvestido"));
        Assert.Equal("$-250.00", SanduichesManager.ListarTotal());
    }

    [Fact]
    public void A_float_amount_is_widened_not_rounded()
    {
        using var game = new TestGame();
        SanduichesManager.SomarAoTotal(0.1f);
        // The float 0.1 is slightly above 0.1 as a double, and the stored text keeps 15
        // significant digits of it.
        Assert.Equal("0.100000001490116", game.Store.readText("valorTotal"));
    }

    [Fact]
    public void A_comma_culture_stores_a_comma_and_shows_a_point()
    {
        using var game = new TestGame("pt-BR");
        SanduichesManager.SomarAoTotal(1500.5f);
        Assert.Equal("1500,5", game.Store.readText("valorTotal"));
        Assert.Equal("$1.50K", SanduichesManager.ListarTotal());
    }

    [Theory]
    [InlineData("1500,5", "pt-BR", 1500.5)]
    [InlineData("1500.5", "pt-BR", 1500.5)]
    [InlineData("1500,5", "en-US", 1500.5)]
    [InlineData("1500.5", "de-DE", 1500.5)]
    [InlineData("1,5E+17", "en-US", 1.5e17)]
    [InlineData(" -42 ", "en-US", -42)]
    public void A_stored_amount_reads_the_same_whatever_culture_wrote_it(string stored, string culture, double expected)
    {
        using var game = new TestGame(culture);
        game.Store.writeText("valorTotal", stored);
        // Adding 0 makes the ledger read the text and write it again in the current culture, so
        // the check covers the whole round trip.
        SanduichesManager.SomarAoTotal(0);
        Assert.Equal(expected, MoneyText.Read(game.Store.readText("valorTotal")));
    }

    /// <summary>
    /// Besides plain words, NaN, the infinity sign and a number beyond the range of a double are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("lots")]
    [InlineData("NaN")]
    [InlineData("\u221E")]
    [InlineData("1e400")]
    public void A_stored_amount_that_is_no_number_counts_as_zero_and_is_told_once(string stored)
    {
        using var game = new TestGame();
        game.Store.writeText("valorTotal", stored);
        // The total is read twice in each of three frames, yet only one notice may result.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal("$0.00", SanduichesManager.ListarTotal());
            Assert.False(SanduichesManager.IsTotalBiggerThan(0.01f));
            game.Host.Step();
        }

        var notice = Assert.Single(game.Store.Notices);
        Assert.Equal((SaveNoticeKind.ValueUnreadable, "valorTotal", $"\"{stored}\" is no amount"), (notice.Kind, notice.Key, notice.Detail));

        // Adding starts from zero and replaces the unreadable text with a good amount.
        SanduichesManager.SomarAoTotal(5);
        Assert.Equal("5", game.Store.readText("valorTotal"));
    }

    /// <summary>
    /// Upper limits belong to the lower step: 500 still gives 3 and 500.01 gives 5, just as
    /// 2,500,000 gives 28 and one more gives 32.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(500, 3)]
    [InlineData(500.01, 5)]
    [InlineData(1000, 5)]
    [InlineData(5000, 8)]
    [InlineData(10_000, 10)]
    [InlineData(25_000, 15)]
    [InlineData(50_000, 18)]
    [InlineData(100_000, 20)]
    [InlineData(1_000_000, 25)]
    [InlineData(2_500_000, 28)]
    [InlineData(2_500_001, 32)]
    [InlineData(100_000_000, 32)]
    [InlineData(250_000_000, 35)]
    [InlineData(500_000_000, 40)]
    [InlineData(1_000_000_000, 45)]
    [InlineData(1_000_000_001, 50)]
    public void Money_rain_follows_the_total(double total, int intensity)
    {
        using var game = new TestGame();
        game.Store.writeText("valorTotal", MoneyText.Write(total, game.Device.Culture));
        Assert.Equal(intensity, SanduichesManager.MultChuvaDinheiro());
    }
}
