using Grillhouse.Game.Autoplay;

namespace Grillhouse.Desktop.Simulation;

/// <summary>Plays a bot's game a game minute at a time, writing the economy's row at the start and after each minute.</summary>
public static class MinuteByMinute
{
    public static void Play(BotGame game, int minutes, EconomyCsv csv, Action<EconomyReading> recorded)
    {
        Record(EconomyReading.Take(game.Bot.View, 0), csv, recorded);
        for (var minute = 1; minute <= minutes; minute++)
        {
            game.Bot.Play(minute * 60 - game.World.Time.time);
            Record(EconomyReading.Take(game.Bot.View, minute), csv, recorded);
        }
    }

    /// <summary>Whole game minutes that cover the hours asked, so that a run never stops short of them.</summary>
    public static int Minutes(double hours) => (int)Math.Ceiling(hours * 60);

    private static void Record(EconomyReading row, EconomyCsv csv, Action<EconomyReading> recorded)
    {
        csv.Write(row);
        recorded(row);
    }
}
