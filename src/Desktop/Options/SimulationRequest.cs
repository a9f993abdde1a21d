namespace Grillhouse.Desktop.Options;

/// <summary>
/// --simulate: let the bot play this many game hours with no window and write its economy to a folder; --seed, when
/// given, seeds the game and the bot instead of the simulator's own seed.
/// </summary>
public sealed record SimulationRequest(double Hours, string Strategy, string Folder, int? Seed = null)
{
    /// <summary>The folder the record goes to when --out is not given, under the working folder.</summary>
    public const string DefaultFolder = "simulation";
}
