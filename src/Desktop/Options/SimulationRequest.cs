namespace Grillhouse.Desktop.Options;

/// <summary>
/// --simulate: let the bot play this many game hours with no window and write its economy to a folder. With
/// --runs or several strategies it is the balance lab: <see cref="Runs"/> seeds from <see cref="FirstSeed"/> for
/// each strategy, <see cref="Jobs"/> at a time.
/// </summary>
public sealed record SimulationRequest(double Hours, IReadOnlyList<string> Strategies, string Folder)
{
    /// <summary>The folder the record goes to when --out is not given, under the working folder.</summary>
    public const string DefaultFolder = "simulation";

    public const int DefaultSeed = 1;

    public SimulationRequest(double hours, string strategy, string folder) : this(hours, [strategy], folder)
    {
    }

    public int FirstSeed { get; init; } = DefaultSeed;

    /// <summary>Seeds for each strategy; null for the single run, written as economy.csv and economy.png.</summary>
    public int? Runs { get; init; }

    public int Jobs { get; init; } = 1;

    public bool IsLab => Runs is not null || Strategies.Count > 1;

    public int TotalRuns => (Runs ?? 1) * Strategies.Count;

    public bool Equals(SimulationRequest? other) =>
        other is not null && Hours == other.Hours && Strategies.SequenceEqual(other.Strategies) && Folder == other.Folder
        && FirstSeed == other.FirstSeed && Runs == other.Runs && Jobs == other.Jobs;

    public override int GetHashCode() => HashCode.Combine(Hours, Strategies.Count, Folder, FirstSeed, Runs, Jobs);
}
