using Grillhouse.Game.Autoplay;

namespace Grillhouse.Desktop.Simulation;

/// <summary>One run of the balance lab: a strategy on a seed, on a world of its own.</summary>
public sealed record LabRun(string Strategy, int Seed)
{
    public const string Folder = "runs";

    public string FileName => $"{Strategy}-{Seed}.csv";

    /// <summary>
    /// Plays the run on the calling thread, writing its CSV into <paramref name="runsFolder"/>, and tells
    /// <paramref name="minutePlayed"/> of each game minute as it ends; only this thread touches the run's world.
    /// </summary>
    public LabResult Play(double hours, string runsFolder, Action minutePlayed)
    {
        var minutes = MinuteByMinute.Minutes(hours);
        var income = new float[minutes + 1];
        var milestones = new MilestoneTimes();
        using var csv = new EconomyCsv(Path.Combine(runsFolder, FileName));
        using var game = new BotGame(BotStrategy.Named(Strategy)!, Seed);
        milestones.Check(game.Bot, game.World.Time.time);
        game.Bot.Looked += () => milestones.Check(game.Bot, game.World.Time.time);
        MinuteByMinute.Play(game, minutes, csv, row =>
        {
            income[row.Minute] = (float)row.IncomePerSecond;
            if (row.Minute > 0)
            {
                minutePlayed();
            }
        });
        return new LabResult(this, income, milestones.Times);
    }
}
