using Grillhouse.Platform.Audio;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// The clip of every cue, declared once: a sound manager carries one as its editor data and the first manager's
/// table is the one every cue plays. Immutable, so a shared table is never changed under another world.
/// </summary>
public sealed record CueClips
{
    public AudioClip? SelectSound { get; init; }
    public AudioClip? BackSound { get; init; }

    /// <summary>A refusal: not enough money, level too low.</summary>
    public AudioClip? NegativeSound { get; init; }

    public AudioClip? upgradeSanduicheSound { get; init; }

    /// <summary>A reward pop-up opening.</summary>
    public AudioClip? dailyRewardSound { get; init; }

    /// <summary>A station, staff or stock upgraded; a mission collected.</summary>
    public AudioClip? upgradeStandSound { get; init; }

    public AudioClip? somLevelUp { get; init; }
    public AudioClip? somPopularidade { get; init; }

    /// <summary>Purchase variants, one drawn at random per purchase.</summary>
    public IReadOnlyList<AudioClip> sonsCompra { get; init; } = [];

    /// <summary>Card reveal variants.</summary>
    public IReadOnlyList<AudioClip> sonsCrdPopUp { get; init; } = [];

    /// <summary>Sale variants: one plays, softly, at every sale.</summary>
    public IReadOnlyList<AudioClip> sonsVendeuSanduiches { get; init; } = [];
}
