using System.Globalization;

namespace Grillhouse.Game.Core;

/// <summary>
/// Dates and times as the store keeps them: one culture-free form (2027-05-01T10:00:08 for a moment, 2027-05-01 for a
/// day), local time, no fractions of a second. Saves written before held the device culture's forms, which another
/// culture misreads, so a text not in the stored form is read in each form it could have been written in, and of the
/// dates it reads as, the latest one not in the future is taken: an old save then never pays for more time than
/// really passed.
/// </summary>
public static class StoredDate
{
    public const string MomentFormat = "yyyy-MM-ddTHH:mm:ss";
    public const string DayFormat = "yyyy-MM-dd";

    // The device's own culture and the invariant one come first; these add the other orders, separators and calendars
    // (month or day first, "/", "." or "-", year first, and the Hijri, Persian and Buddhist years) a save may hold.
    private static readonly CultureInfo[] FormerCultures =
        [.. new[] { "en-US", "pt-BR", "de-DE", "fr-FR", "ar-SA", "fa-IR", "th-TH", "ja-JP" }.Select(CultureInfo.GetCultureInfo)];

    // The old day texts: month/day/four-digit year without leading zeros; "/" stands for the culture's separator.
    private const string FormerDayFormat = "M/d/yyyy";

    public static string Moment(DateTime moment) => moment.ToString(MomentFormat, CultureInfo.InvariantCulture);

    public static string Day(DateTime moment) => moment.ToString(DayFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a moment in the stored form, else in an old culture's form (the latest reading not after <paramref name="now"/>).</summary>
    public static bool TryReadMoment(string text, CultureInfo device, DateTime now, out DateTime moment)
    {
        if (DateTime.TryParseExact(text, MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment))
        {
            return true;
        }
        return Latest(text, device, now, out moment, static (string t, CultureInfo c, out DateTime m) =>
            DateTime.TryParse(t, c, DateTimeStyles.AllowWhiteSpaces, out m));
    }

    /// <summary>Reads a day in the stored form, else in an old culture's form (the latest reading not after <paramref name="today"/>).</summary>
    public static bool TryReadDay(string text, CultureInfo device, DateTime today, out DateTime day)
    {
        if (DateTime.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out day))
        {
            return true;
        }
        return Latest(text, device, today.Date, out day, static (string t, CultureInfo c, out DateTime m) =>
            DateTime.TryParseExact(t, FormerDayFormat, c, DateTimeStyles.AllowWhiteSpaces, out m));
    }

    private delegate bool Reader(string text, CultureInfo culture, out DateTime moment);

    // A reading this far from now comes from another calendar's years (a Buddhist year read as a Gregorian one is
    // 543 years off), never from a save.
    private const int PlausibleYears = 100;

    /// <summary>
    /// Of the readings in the device's culture, the invariant one and the former ones that lie within a century of
    /// <paramref name="bound"/>, the latest not after it; when every one is after it (the clock was set back), the earliest.
    /// </summary>
    private static bool Latest(string text, CultureInfo device, DateTime bound, out DateTime moment, Reader read)
    {
        DateTime? past = null;
        DateTime? future = null;
        foreach (var culture in FormerCultures.Prepend(CultureInfo.InvariantCulture).Prepend(device))
        {
            if (!read(text, culture, out var reading) || Math.Abs(reading.Year - bound.Year) > PlausibleYears)
            {
                continue;
            }
            if (reading <= bound)
            {
                past = past is { } p && p >= reading ? p : reading;
            }
            else
            {
                future = future is { } f && f <= reading ? f : reading;
            }
        }
        moment = past ?? future ?? default;
        return past is not null || future is not null;
    }
}
