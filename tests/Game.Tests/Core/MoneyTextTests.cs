/*
 * Checks that an amount of money stored as text keeps its value whichever culture writes it and
 * whichever reads it back. The first theory writes an amount under one culture, then loads it into
 * a fresh game under each culture in the list and passes it through SanduichesManager. The other
 * two feed fixed strings to MoneyText.Read, one pairing them with the value they must give and one
 * listing those that must give null.
 */
using System.Globalization;
using Grillhouse.Game.Core;

namespace Grillhouse.Game.Tests.Core;

public sealed class MoneyTextTests
{
    public static readonly string[] Cultures = ["en-US", "pt-BR", "de-DE", "fr-FR", "ar-SA", "fa-IR"];

    public static TheoryData<string, double> WrittenAmounts()
    {
        var data = new TheoryData<string, double>();
        foreach (var culture in Cultures)
        {
            // The last two amounts have an exponent in the default .NET text of a double, so that
            // form has to survive the trip too.
            foreach (var amount in new[] { 414.56, 0.100000001490116, -1234.5, 1.5e20, 2.5e-7 })
            {
                data.Add(culture, amount);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WrittenAmounts))]
    public void An_amount_saved_under_one_culture_is_the_same_amount_under_every_other(string writer, double amount)
    {
        var stored = MoneyText.Write(amount, CultureInfo.GetCultureInfo(writer));
        foreach (var reader in Cultures)
        {
            using var game = new TestGame(reader);
            game.Store.writeText("valorTotal", stored);
            Assert.Equal(SanduichesManager.FormatarValorParaString(amount), SanduichesManager.ListarTotal());

            // Adding zero sends the total through SomarAoTotal without changing it, and the
            // comparison after it has no tolerance, so a rounding or misread digit would fail.
            SanduichesManager.SomarAoTotal(0);
            Assert.Equal(amount, MoneyText.Read(game.Store.readText("valorTotal")));
            Assert.Empty(game.Store.Notices);
        }
    }

    /// <summary>
    /// A lone separator is the decimal one, so "1.234" is 1.234, while a repeated one groups
    /// digits, so "1.234.567" is 1234567. With both kinds present the last is the decimal one.
    /// </summary>
    [Theory]
    [InlineData("1.234,5", 1234.5)]
    [InlineData("1,234.5", 1234.5)]
    [InlineData("1.234.567", 1234567)]
    [InlineData("-1,234,567", -1234567)]
    [InlineData("1.234", 1.234)]
    [InlineData("1,5", 1.5)]
    [InlineData("1E+15", 1e15)]
    [InlineData("1,5E+15", 1.5e15)]
    [InlineData("2.5e-3", 0.0025)]
    [InlineData("1\u202F234,5", 1234.5)]
    [InlineData("1\u00A0234,5", 1234.5)]
    [InlineData("1'234.5", 1234.5)]
    [InlineData("1\u2019234.5", 1234.5)]
    [InlineData("1\u066C234\u066B5", 1234.5)]
    [InlineData("\u0664\u0661\u0664\u066B\u0665\u0666", 414.56)]
    [InlineData("\u06F4\u06F1\u06F4\u066B\u06F5\u06F6", 414.56)]
    [InlineData("\u200E\u22125", -5)]
    [InlineData("\u2067-5\u2069", -5)]
    [InlineData(" -42 ", -42)]
    [InlineData("", 0)]
    public void Forms_other_programs_or_cultures_write_are_read_at_their_value(string stored, double expected) =>
        Assert.Equal(expected, MoneyText.Read(stored));

    /// <summary>
    /// Groups after the first must have three digits, which rules out "1,23,456", and 1e400 is
    /// beyond the range of a double.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("\u221E")]
    [InlineData("-\u221E")]
    [InlineData("\u0644\u064A\u0633\u00A0\u0631\u0642\u0645")]
    [InlineData("1e400")]
    [InlineData("1.2.3")]
    [InlineData("1,23,456")]
    [InlineData("1.234,567.8")]
    [InlineData("1,2,5")]
    [InlineData("1E1,5")]
    [InlineData("12-3")]
    [InlineData("$5")]
    public void Texts_that_could_be_misread_are_no_amount(string stored) => Assert.Null(MoneyText.Read(stored));
}
