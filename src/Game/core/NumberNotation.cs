namespace Grillhouse.Game.Core;

/// <summary>How amounts of a thousand and more are shown; smaller ones read the same in all three.</summary>
public enum NumberNotation
{
    /// <summary>$1.23K, $4.56M, … up to Qa.</summary>
    Standard,

    /// <summary>$1.23e6, $4.56e7.</summary>
    Scientific,

    /// <summary>Exponents in steps of three: $1.23e6, $45.6e6, $789e6.</summary>
    Engineering,
}
