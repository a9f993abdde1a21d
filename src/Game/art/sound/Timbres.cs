namespace Grillhouse.Game.Art;

/// <summary>Partial ratios for struck sounds: what makes a chime, a glockenspiel bar or a coin sound like itself.</summary>
internal static class Timbres
{
    /// <summary>Harmonic partials: a soft, sweet chime.</summary>
    public static ReadOnlySpan<float> Chime => [1f, 2f, 3f];

    /// <summary>A free metal bar's partials: bright and clear.</summary>
    public static ReadOnlySpan<float> Glock => [1f, 2.76f, 5.4f];

    /// <summary>A small thin disc: inharmonic and close together, a clink rather than a note.</summary>
    public static ReadOnlySpan<float> Coin => [1f, 1.47f, 2.09f, 2.56f];

    /// <summary>A cash register's bell: a ringing tone with a metallic edge.</summary>
    public static ReadOnlySpan<float> Register => [1f, 2.32f, 4.25f];
}
