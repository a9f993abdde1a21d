namespace Grillhouse.Game.Autoplay;

/// <summary>
/// When one run first reached each milestone, in game seconds, checked after every look the bot takes; a
/// milestone once reached is not looked at again.
/// </summary>
public sealed class MilestoneTimes
{
    private readonly double?[] times = new double?[Milestones.All.Count];

    /// <summary>Game seconds at which each of <see cref="Milestones.All"/> was reached, null for not yet.</summary>
    public IReadOnlyList<double?> Times => times;

    public void Check(PlayerBot bot, double now)
    {
        for (var i = 0; i < times.Length; i++)
        {
            if (times[i] is null && Milestones.All[i].Reached(bot))
            {
                times[i] = now;
            }
        }
    }
}
