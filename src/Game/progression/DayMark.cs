using Grillhouse.Game.Core;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Progression;

/// <summary>
/// The latest calendar day a daily thing was given for. It only ever moves forward, so a clock set back and then
/// forward again gives nothing twice; a player who crosses time zones westward waits out at most the hours gained.
/// </summary>
public static class DayMark
{
    /// <summary>True, and today becomes the mark, when today is later than the marked day or no day is marked.</summary>
    public static bool Claim(World world, string key)
    {
        var store = world.Store;
        var today = world.Device.Clock.Now.Date;
        var text = store.readText(key);
        if (text.Length > 0)
        {
            if (!StoredDate.TryReadDay(text, world.Device.Culture, today, out var marked))
            {
                store.ReportUnreadable(key, "\"" + text + "\" is no date");
            }
            else if (today <= marked)
            {
                return false;
            }
        }
        store.writeText(key, StoredDate.Day(today));
        return true;
    }
}
