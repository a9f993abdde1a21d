/*
 * Checks how the name of the system language is worked out. SystemLanguage.Of names a culture by
 * its language, Detect turns to the locale variables when the UI culture is invariant, and Resolve
 * maps an explicit override to a name of the same kind. Detect gets the environment as a lookup
 * function, so the results do not depend on the machine's variables.
 */
using System.Globalization;
using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Tests.Device;

public class SystemLanguageTests
{
    /// <summary>
    /// The zh-Hans-CN row needs more than one step up: its parent zh-Hans still names the script,
    /// not plain Chinese.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("pt-PT", "Portuguese")]
    [InlineData("pt", "Portuguese")]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("es-ES", "Spanish")]
    [InlineData("de-DE", "German")]
    [InlineData("zh-Hans-CN", "Chinese")]
    public void A_culture_is_named_by_its_language_alone(string culture, string language)
    {
        Assert.Equal(language, SystemLanguage.Of(CultureInfo.GetCultureInfo(culture)));
    }

    [Theory]
    [InlineData("pt_BR.UTF-8", null, null, "Portuguese")]
    [InlineData("pt_PT", null, null, "Portuguese")]
    [InlineData("es_ES.UTF-8", null, null, "Spanish")]
    [InlineData("de_DE@euro", null, null, "German")]
    [InlineData("C.UTF-8", null, null, "English")]
    [InlineData("C", null, null, "English")]
    [InlineData("POSIX", null, null, "English")]
    [InlineData(null, null, null, "English")]
    [InlineData("en_US.UTF-8", null, "pt_BR.UTF-8", "Portuguese")]
    [InlineData("pt_BR.UTF-8", "en_GB.UTF-8", null, "English")]
    [InlineData("en_US.UTF-8", "pt_BR.UTF-8", "C", "English")]
    public void An_invariant_ui_culture_falls_back_to_the_locale_variables(
        string? lang, string? lcMessages, string? lcAll, string language)
    {
        var environment = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_MESSAGES"] = lcMessages, ["LC_ALL"] = lcAll };

        Assert.Equal(language, SystemLanguage.Detect(CultureInfo.InvariantCulture, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_real_ui_culture_wins_over_the_locale_variables()
    {
        // The lookup answers en_US for any variable, so Portuguese can come only from the UI
        // culture.
        Assert.Equal("Portuguese", SystemLanguage.Detect(CultureInfo.GetCultureInfo("pt-BR"), _ => "en_US.UTF-8"));
    }

    [Theory]
    [InlineData("pt", "Portuguese")]
    [InlineData("en", "English")]
    [InlineData("PT", "Portuguese")]
    public void The_language_override_names_one_of_the_two_game_languages(string value, string language)
    {
        Assert.Equal(language, SystemLanguage.Resolve(value));
    }

    /// <summary>
    /// A full culture name or the resulting name Portuguese is no valid override, and an empty
    /// string does not count as unset.
    /// </summary>
    [Theory]
    [InlineData("es")]
    [InlineData("pt-BR")]
    [InlineData("Portuguese")]
    [InlineData("")]
    public void Any_other_override_is_refused_with_the_allowed_values(string value)
    {
        var error = Assert.Throws<ArgumentException>(() => SystemLanguage.Resolve(value));

        Assert.Contains($"\"{value}\"", error.Message);
        Assert.Contains("pt or en", error.Message);
    }
}
