namespace Grillhouse.Game.Autoplay;

/// <summary>A point in a player's progress whose game time the balance lab records, by the name its tables use.</summary>
public sealed record Milestone(string Name, Func<PlayerBot, bool> Reached);
