namespace Grillhouse.Platform.Rendering;

/// <summary>A component that a <see cref="Roster{T}"/> can find and drop at once, by the place it keeps there.</summary>
internal interface IRosterEntry
{
    int rosterIndex { get; set; }
}
