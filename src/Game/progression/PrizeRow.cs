namespace Grillhouse.Game.Progression;

/// <summary>One row of a chest's prize table: a draw t in [0, 100) below <see cref="UpTo"/> (and not caught by an earlier row) gives this rarity.</summary>
public readonly record struct PrizeRow(int UpTo, int Rarity);
