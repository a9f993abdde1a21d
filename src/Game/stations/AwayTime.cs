using System.Globalization;
using Grillhouse.Game.Presentation;

namespace Grillhouse.Game.Stations;

/// <summary>How long the player was away, in the words of the deliveries' panel: whole days and hours, else hours and minutes.</summary>
public static class AwayTime
{
    public static string Words(double hours)
    {
        var minutes = (long)Math.Floor(Math.Max(0, hours) * 60);
        var (days, hour, minute) = (minutes / (24 * 60), minutes / 60 % 24, minutes % 60);
        var c = CultureInfo.InvariantCulture;
        if (days > 0)
        {
            var unit = days == 1 ? Lingua.Texto("dia", "day") : Lingua.Texto("dias", "days");
            return $"{days.ToString(c)} {unit} {hour.ToString(c)} h";
        }
        return hour > 0 ? $"{hour.ToString(c)} h {minute.ToString(c)} min" : $"{minute.ToString(c)} min";
    }
}
