using System.Globalization;

namespace Grillhouse.Game.Stations;

/// <summary>
/// The delivery clock's text: the culture's general date and time with seconds ("G"; 12/05/2026 10:00:00 in the
/// invariant culture). A text written before the device changed culture is read with the invariant culture too.
/// </summary>
public static class DeliveryTime
{
    public static string Write(DateTime moment, CultureInfo culture) => moment.ToString("G", culture);

    public static bool TryRead(string text, CultureInfo culture, out DateTime moment) =>
        DateTime.TryParse(text, culture, DateTimeStyles.None, out moment)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
}
