using System.Globalization;

namespace Grillhouse.Platform.Device;

/// <summary>The culture whose number and date forms the game writes, chosen by name or taken from the system.</summary>
public static class DeviceCulture
{
    /// <summary>The named culture when a name is given, else the system's.</summary>
    public static CultureInfo Resolve(string? name) =>
        name is null ? CultureInfo.CurrentCulture : FromName(name);

    public static CultureInfo FromName(string name) =>
        TryFromName(name, out var culture)
            ? culture
            : throw new ArgumentException(
                $"Unknown culture \"{name}\": use a name such as pt-BR, en-US or de-DE.", nameof(name));

    /// <summary>
    /// Only cultures the runtime has data for: with ICU any well-formed name such as "xx-YY" would otherwise
    /// be accepted and quietly format like the invariant culture.
    /// </summary>
    public static bool TryFromName(string? name, out CultureInfo culture)
    {
        culture = CultureInfo.InvariantCulture;
        if (string.IsNullOrWhiteSpace(name))
        {
            return false;
        }

        try
        {
            culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
            return true;
        }
        catch (CultureNotFoundException)
        {
            return false;
        }
    }
}
