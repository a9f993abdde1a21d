using System.Globalization;

namespace Grillhouse.Game.Core;

/// <summary>
/// The text form of a stored amount: general decimal form, 15 significant digits, in the device's culture.
/// Reading accepts a text written under any culture (a save outlives a change of the device's language), so it
/// knows every culture's marks rather than the current one's: we never write group separators, so a lone ",",
/// "." or "٫" is the decimal separator, and a save moved between cultures is never read ten or a thousand times off.
/// </summary>
public static class MoneyText
{
    private const char ArabicDecimal = '\u066B';

    // A G15 amount is under 30 characters even with a culture's direction marks; longer texts take the heap.
    private const int StackLength = 64;

    // The last text read on this thread and its amount: the money is read many times a frame and written far less
    // often, and the store hands back the very string it keeps, so a text seen last time is known by its reference.
    [ThreadStatic]
    private static string? lastText;

    [ThreadStatic]
    private static double? lastAmount;

    public static string Write(double amount, CultureInfo culture) => amount.ToString("G15", culture);

    /// <summary>The amount a stored text holds, or null when it holds no finite number.</summary>
    public static double? Read(string text)
    {
        if (!ReferenceEquals(text, lastText))
        {
            lastAmount = Parse(text);
            lastText = text;
        }
        return lastAmount;
    }

    private static double? Parse(string text)
    {
        Span<char> buffer = text.Length <= StackLength ? stackalloc char[StackLength] : new char[text.Length];
        var length = 0;
        foreach (var c in text)
        {
            if (IsIgnored(c))
            {
                continue;
            }
            var plain = Plain(c);
            if (plain == '\0')
            {
                return null;
            }
            buffer[length++] = plain;
        }
        if (length == 0)
        {
            return 0;
        }
        length = ResolveSeparators(buffer[..length]);
        return length >= 0 && double.TryParse(buffer[..length], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
            CultureInfo.InvariantCulture, out var amount) && double.IsFinite(amount) ? amount : null;
    }

    /// <summary>Direction marks and the group separators cultures write: they carry no value.</summary>
    private static bool IsIgnored(char c) =>
        char.IsWhiteSpace(c) || c is '\'' or '\u2019' or '\u066C' or '\u200E' or '\u200F' or '\u061C' or '\uFEFF'
            or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    /// <summary>The ASCII form of a character of a number (separators kept as written), or '\0' for one that is none.</summary>
    private static char Plain(char c) => c switch
    {
        >= '0' and <= '9' or '+' or ',' or '.' or ArabicDecimal => c,
        >= '\u0660' and <= '\u0669' => (char)('0' + (c - '\u0660')),
        >= '\u06F0' and <= '\u06F9' => (char)('0' + (c - '\u06F0')),
        '-' or '\u2212' => '-',
        'e' or 'E' => 'E',
        _ => '\0',
    };

    /// <summary>
    /// Turns the separators of the digits before any exponent into the invariant form: one separator, or a last one
    /// unlike the others, is the decimal point; a separator repeated is a group mark, and then only with groups of
    /// three digits. Anything else could be misread, so it is no amount.
    /// </summary>
    /// <returns>The length of the invariant form, or -1 when it is no amount.</returns>
    private static int ResolveSeparators(Span<char> number)
    {
        var exponent = number.IndexOf('E');
        var mantissa = exponent < 0 ? number : number[..exponent];
        if (exponent >= 0 && number[exponent..].IndexOfAny(',', '.', ArabicDecimal) >= 0)
        {
            return -1;
        }
        var last = mantissa.LastIndexOfAny(',', '.', ArabicDecimal);
        if (last < 0)
        {
            return number.Length;
        }
        var before = mantissa[..last];
        var group = before.LastIndexOfAny(',', '.', ArabicDecimal) is var g and >= 0 ? before[g] : '\0';
        if (group == '\0')
        {
            number[last] = '.';
            return number.Length;
        }
        var groupsEnd = group == mantissa[last] ? mantissa.Length : last;
        if (!AreGroupsOfThree(mantissa[..groupsEnd], group))
        {
            return -1;
        }
        var kept = 0;
        for (var i = 0; i < number.Length; i++)
        {
            if (i == last && groupsEnd == last)
            {
                number[kept++] = '.';
            }
            else if (number[i] != group)
            {
                number[kept++] = number[i];
            }
        }
        return kept;
    }

    /// <summary>True for "1,234,567" (a sign allowed first): one to three digits, then groups of exactly three, every other separator absent.</summary>
    private static bool AreGroupsOfThree(ReadOnlySpan<char> digits, char group)
    {
        if (digits.Length > 0 && digits[0] is '+' or '-')
        {
            digits = digits[1..];
        }
        var run = 0;
        var first = true;
        foreach (var c in digits)
        {
            if (c == group)
            {
                if (run == 0 || run > 3 || (!first && run != 3))
                {
                    return false;
                }
                first = false;
                run = 0;
            }
            else if (c is >= '0' and <= '9')
            {
                run++;
            }
            else
            {
                return false;
            }
        }
        return run == 3;
    }
}
