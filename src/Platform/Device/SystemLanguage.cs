using System.Globalization;

namespace Grillhouse.Platform.Device;

/// <summary>
/// The system language as its English name ("Portuguese", "English", "Spanish" ...), the way the game asks
/// for it: it shows Portuguese texts on a Portuguese system and English texts everywhere else.
/// </summary>
public static class SystemLanguage
{
    public const string Portuguese = "Portuguese";
    public const string English = "English";

    /// <summary>The values of the language override, with the language each stands for.</summary>
    public static IReadOnlyList<string> OverrideValues { get; } = ["pt", "en"];

    /// <summary>The override's language when given, else the operating system's.</summary>
    public static string Resolve(string? languageOverride) =>
        languageOverride is null
            ? Detect(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable)
            : FromOverride(languageOverride);

    public static string FromOverride(string value) =>
        TryFromOverride(value, out var language)
            ? language
            : throw new ArgumentException(
                $"Unknown language \"{value}\": use {string.Join(" or ", OverrideValues)}.", nameof(value));

    public static bool TryFromOverride(string? value, out string language)
    {
        language = value?.ToLowerInvariant() switch
        {
            "pt" => Portuguese,
            "en" => English,
            _ => "",
        };
        return language.Length > 0;
    }

    /// <summary>
    /// The language of the user-interface culture. When the runtime reports the invariant culture (a "C" locale,
    /// or no culture data) the POSIX locale variables decide, in their own order of precedence.
    /// </summary>
    public static string Detect(CultureInfo uiCulture, Func<string, string?> environment)
    {
        if (!uiCulture.Equals(CultureInfo.InvariantCulture))
        {
            return Of(uiCulture);
        }

        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var locale = environment(variable);
            if (!string.IsNullOrEmpty(locale))
            {
                return FromLocale(locale);
            }
        }

        return English;
    }

    /// <summary>The English name of the culture's language: "Portuguese" for pt, pt-BR and pt-PT alike.</summary>
    public static string Of(CultureInfo culture)
    {
        var neutral = culture;
        while (!neutral.Parent.Equals(CultureInfo.InvariantCulture))
        {
            neutral = neutral.Parent;
        }

        return neutral.Equals(CultureInfo.InvariantCulture) ? English : neutral.EnglishName;
    }

    /// <summary>The language of a POSIX locale such as "pt_BR.UTF-8" or "de_DE@euro"; "C" and "POSIX" are English.</summary>
    public static string FromLocale(string locale)
    {
        var end = locale.IndexOfAny(['_', '.', '@', '-']);
        var code = end < 0 ? locale : locale[..end];
        if (code.Length == 0 || code is "C" or "POSIX")
        {
            return English;
        }

        try
        {
            return Of(CultureInfo.GetCultureInfo(code, predefinedOnly: true));
        }
        catch (CultureNotFoundException)
        {
            // No culture data for the code (or none at all, in invariant mode): the two languages the game
            // speaks are still told apart.
            return code.Equals("pt", StringComparison.OrdinalIgnoreCase) ? Portuguese : English;
        }
    }
}
