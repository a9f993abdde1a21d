namespace Grillhouse.Game.Content;

/// <summary>What the onboarding file holds: the store page the rating card opens (empty while there is none), the link buttons and the screens' hints.</summary>
public sealed record OnboardingEntries(string StorePage, IReadOnlyList<LinkEntry> Links, IReadOnlyList<HintEntry> Hints)
{
    /// <summary>The hint of a screen; a screen asking for one the file lacks is a build fault, named plainly.</summary>
    public HintEntry Hint(string screen) =>
        Hints.FirstOrDefault(h => h.Screen == screen)
        ?? throw new ContentException(OnboardingContent.FileName, $"hint \"{screen}\"", "screen", "is asked for by a screen but is not in the file.");

    public LinkEntry Link(string id) =>
        Links.FirstOrDefault(l => l.Id == id)
        ?? throw new ContentException(OnboardingContent.FileName, $"link \"{id}\"", "id", "is asked for by a button but is not in the file.");
}
