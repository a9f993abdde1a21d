using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>The cue player's shared state for one run: the first sound manager's emitters and clips, and the effects switch.</summary>
public sealed class SoundBoard : WorldSystem
{
    public AudioSource? emissor { get; set; }
    public AudioSource? emissorBaixo { get; set; }
    public AudioClip? SelectSound { get; set; }
    public AudioClip? BackSound { get; set; }
    public AudioClip? NegativeSound { get; set; }
    public AudioClip? upgradeSanduicheSound { get; set; }
    public AudioClip? dailyRewardSound { get; set; }
    public AudioClip? upgradeStandSound { get; set; }
    public AudioClip? somLevelUp { get; set; }
    public AudioClip? somPopularidade { get; set; }
    public IReadOnlyList<AudioClip> sonsCompra { get; set; } = [];
    public IReadOnlyList<AudioClip> sonsCrdPopUp { get; set; } = [];
    public IReadOnlyList<AudioClip> sonsVendeuSanduiches { get; set; } = [];

    /// <summary>True while sound effects are audible; every launch starts with them on.</summary>
    public bool effectsAudible { get; set; } = true;
}
