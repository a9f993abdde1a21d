using System.Globalization;

namespace Grillhouse.Game.Core;

/// <summary>Amounts of a thousand and more as "$" + three significant digits + "e" + an exponent: "$1.23e6", "$45.6e6".</summary>
public static class ExponentText
{
    private const int Digits = 3;

    /// <summary>The form of an amount whose size is at least a thousand; <paramref name="step"/> 1 is scientific, 3 engineering.</summary>
    public static string Write(double amount, int step)
    {
        var size = Math.Abs(amount);
        var exponent = Magnitude(size);
        exponent -= exponent % step;
        var mantissa = size / Math.Pow(10, exponent);
        var whole = WholeDigits(mantissa);
        var rounded = Math.Round(mantissa, Digits - whole, MidpointRounding.AwayFromZero);
        if (rounded >= Math.Pow(10, whole))
        {
            // Rounding carried into a new digit (9.996 is 10.0): one decimal fewer, or the next exponent when the
            // mantissa has run out of its digits.
            if (++whole > step)
            {
                exponent += step;
                whole = 1;
                mantissa = size / Math.Pow(10, exponent);
            }
            rounded = Math.Round(mantissa, Digits - whole, MidpointRounding.AwayFromZero);
        }
        var sign = amount < 0 ? "-" : "";
        return "$" + sign + rounded.ToString("F" + (Digits - whole).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)
            + "e" + exponent.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The power of ten at or below the size; a logarithm can land a hair off a power, so it is checked.</summary>
    private static int Magnitude(double size)
    {
        var exponent = (int)Math.Floor(Math.Log10(size));
        if (Math.Pow(10, exponent) > size)
        {
            exponent--;
        }
        else if (exponent < 308 && Math.Pow(10, exponent + 1) <= size)
        {
            exponent++;
        }
        return exponent;
    }

    private static int WholeDigits(double mantissa) => mantissa >= 100 ? 3 : mantissa >= 10 ? 2 : 1;
}
