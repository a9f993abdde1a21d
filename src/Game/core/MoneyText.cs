using System.Globalization;

namespace Grillhouse.Game.Core;

/// <summary>
/// The text form of a stored amount: general decimal form, 15 significant digits, in the device's culture.
/// Reading accepts a text written under any culture, since we never write group separators: a lone "," or "."
/// is the decimal separator, so a save moved between cultures is never read ten or a thousand times off.
/// </summary>
public static class MoneyText
{
    public static string Write(double amount, CultureInfo culture) => amount.ToString("G15", culture);

    /// <summary>The amount a stored text holds, or null when it holds no number at all.</summary>
    public static double? Read(string text, CultureInfo culture)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 0)
        {
            return 0;
        }
        var separators = 0;
        foreach (var c in trimmed)
        {
            if (c is ',' or '.')
            {
                separators++;
            }
        }
        if (separators <= 1)
        {
            var invariant = trimmed.Replace(',', '.');
            if (double.TryParse(invariant, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount))
            {
                return amount;
            }
        }
        return double.TryParse(trimmed, NumberStyles.Float | NumberStyles.AllowThousands, culture, out var value) ? value : null;
    }
}
