/*
 * Checks how money amounts are written in the standard, scientific and engineering notations. The
 * first test calls the formatter with an explicit notation and needs no game; the second lets it
 * take the notation from the save; the third steps through the choices with the settings button,
 * comparing the caption and the sample line at each step.
 */
using Grillhouse.Game.Core;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Settings;

public sealed class NotationTests
{
    /// <summary>
    /// Rounding can carry into the next exponent: 9,996 is 9.996e3, which rounds to 10.00 and so
    /// reads 1.00e4. Engineering keeps three digits and exponents in multiples of three, so 99,960
    /// reads 100e3 and 999,950 moves up to 1.00e6. The thousand limit is tested on the unrounded
    /// amount, which is why 999.996 reads $1000.00 and not 1.00e3.
    /// </summary>
    [Theory]
    // Below a thousand every notation reads as the standard one, negatives and zero included.
    [InlineData(NumberNotation.Scientific, 0, "$0.00")]
    [InlineData(NumberNotation.Engineering, 999.99, "$999.99")]
    [InlineData(NumberNotation.Scientific, 999.996, "$1000.00")]
    [InlineData(NumberNotation.Engineering, -250, "$-250.00")]
    [InlineData(NumberNotation.Standard, 1_234_567, "$1.23M")]
    [InlineData(NumberNotation.Standard, 3e18, "$3000.00Qa")]
    [InlineData(NumberNotation.Scientific, 1000, "$1.00e3")]
    [InlineData(NumberNotation.Scientific, 1_230_000, "$1.23e6")]
    [InlineData(NumberNotation.Scientific, 45_600_000, "$4.56e7")]
    [InlineData(NumberNotation.Scientific, 9_996, "$1.00e4")]
    [InlineData(NumberNotation.Scientific, 999_999.99, "$1.00e6")]
    [InlineData(NumberNotation.Scientific, -1_500_000, "$-1.50e6")]
    [InlineData(NumberNotation.Scientific, 1e15, "$1.00e15")]
    [InlineData(NumberNotation.Scientific, 3e18, "$3.00e18")]
    [InlineData(NumberNotation.Scientific, double.MaxValue, "$1.80e308")]
    [InlineData(NumberNotation.Engineering, 1000, "$1.00e3")]
    [InlineData(NumberNotation.Engineering, 12_345, "$12.3e3")]
    [InlineData(NumberNotation.Engineering, 99_960, "$100e3")]
    [InlineData(NumberNotation.Engineering, 999_950, "$1.00e6")]
    [InlineData(NumberNotation.Engineering, 1_230_000, "$1.23e6")]
    [InlineData(NumberNotation.Engineering, 45_600_000, "$45.6e6")]
    [InlineData(NumberNotation.Engineering, 789_000_000, "$789e6")]
    [InlineData(NumberNotation.Engineering, 1.23e9, "$1.23e9")]
    [InlineData(NumberNotation.Engineering, -45_600_000, "$-45.6e6")]
    [InlineData(NumberNotation.Engineering, 3e18, "$3.00e18")]
    [InlineData(NumberNotation.Engineering, double.MaxValue, "$180e306")]
    public void Amounts_read_in_each_notation(NumberNotation notation, double amount, string shown) =>
        Assert.Equal(shown, SanduichesManager.FormatarValorParaString(amount, notation));

    /// <summary>
    /// The match is exact, case included, so "Scientific" counts as nonsense just as "e-notation"
    /// does. Empty text means standard and gives no warning.
    /// </summary>
    [Theory]
    [InlineData("", "$1.23M", 0)]
    [InlineData("scientific", "$1.23e6", 0)]
    [InlineData("engineering", "$1.23e6", 0)]
    [InlineData("Scientific", "$1.23M", 1)]
    [InlineData("e-notation", "$1.23M", 1)]
    public void The_stored_choice_formats_every_amount_and_nonsense_reads_as_standard_with_one_warning(string stored, string shown, int warnings)
    {
        using var game = new TestGame();
        game.Store.writeText(SettingsKeys.Notation, stored);
        // The total is kept as text, and ListarTotal below reads it back from this key.
        game.Store.writeText(SanduichesManager.TotalKey, "1234567");

        Assert.Equal(shown, SanduichesManager.ListarTotal());
        Assert.Equal(shown, SanduichesManager.FormatarValorParaString(1_234_567));
        // Two amounts have been formatted by now, yet an unreadable choice may be reported only
        // once.
        Assert.Equal(warnings, game.Store.Notices.Count(n => n.Kind == SaveNoticeKind.ValueUnreadable && n.Key == SettingsKeys.Notation));
        // Falling back to standard must not overwrite what the save holds.
        Assert.Equal(stored, game.Store.readText(SettingsKeys.Notation));
    }

    [Theory]
    [InlineData(SystemLanguage.English, new[] { "Standard", "Scientific", "Engineering", "Standard" }, new[] { "$45.60M", "$4.56e7", "$45.6e6", "$45.60M" })]
    [InlineData(SystemLanguage.Portuguese, new[] { "Padrão", "Científica", "Engenharia", "Padrão" }, new[] { "$45.60M", "$4.56e7", "$45.6e6", "$45.60M" })]
    public void The_settings_screen_steps_through_the_notations_showing_each_with_a_sample(string language, string[] captions, string[] samples)
    {
        using var game = TestGame.Playing(language);
        game.Host.Click(game.Button("Settings button"));
        var button = game.Button("Notation button");

        // Each pass checks first and presses afterwards, so the fourth press follows the second
        // sight of the standard notation and leaves "scientific" in the store.
        for (var press = 0; press < captions.Length; press++)
        {
            Assert.Equal(captions[press], button.gameObject.GetComponentInChildren<UiText>()!.text);
            Assert.Equal(samples[press], Sample(game));
            game.Host.Click(button);
        }
        Assert.Equal("scientific", game.Store.readText(SettingsKeys.Notation));
    }

    /// <summary>
    /// Searches inactive texts too and insists on exactly one with this name.
    /// </summary>
    private static string Sample(TestGame game) =>
        game.World.FindObjectsOfType<UiText>(includeInactive: true).Single(t => t.gameObject.name == "Notation sample").text;
}
