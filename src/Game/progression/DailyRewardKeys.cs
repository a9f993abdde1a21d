namespace Grillhouse.Game.Progression;

/// <summary>The store keys of the daily login reward.</summary>
public static class DailyRewardKeys
{
    /// <summary>The day of the last login reward, a <see cref="DayMark"/> in the stored day form (2027-05-01).</summary>
    public const string LastDay = "lastDay";

    /// <summary>Login days so far; only ever grows, so days without a start do not break the cycle.</summary>
    public const string DiasLogados = "diasLogados";
}
