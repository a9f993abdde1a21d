using Grillhouse.Platform.Audio;

namespace Grillhouse.Game.Art;

/// <summary>
/// Every sound effect of the game, synthesized once on first use and shared: clips never change, so every world
/// may play the same ones. Each cue has its own clip; purchases, card reveals and sales have a few variants each.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> builtIn = new(() => new SoundBank());

    private SoundBank()
    {
        Purchases = CoinSounds.Purchases();
        CardReveals = SparkleSounds.CardReveals();
        SandwichSold = CoinSounds.Sales();
        All =
        [
            Select, Back, Negative, SandwichUpgraded, RewardPopUp, StationUpgraded, LevelUp, PopularityBoost,
            .. Purchases, .. CardReveals, .. SandwichSold, ChestBurst, PowerUpAppeared, PowerUpCollected, PowerUpCollectedRare,
        ];
    }

    public static SoundBank BuiltIn => builtIn.Value;

    public AudioClip Select { get; } = ClickSounds.Select();
    public AudioClip Back { get; } = ClickSounds.Back();

    /// <summary>A refusal: not enough money, level too low.</summary>
    public AudioClip Negative { get; } = ClickSounds.Negative();

    public AudioClip SandwichUpgraded { get; } = RewardSounds.SandwichUpgraded();

    /// <summary>A reward pop-up opening.</summary>
    public AudioClip RewardPopUp { get; } = RewardSounds.RewardPopUp();

    /// <summary>A station, staff or stock upgraded; a mission collected.</summary>
    public AudioClip StationUpgraded { get; } = RewardSounds.StationUpgraded();

    public AudioClip LevelUp { get; } = RewardSounds.LevelUp();
    public AudioClip PopularityBoost { get; } = SparkleSounds.PopularityBoost();
    public IReadOnlyList<AudioClip> Purchases { get; }
    public IReadOnlyList<AudioClip> CardReveals { get; }

    /// <summary>Short and soft: one plays at every sale.</summary>
    public IReadOnlyList<AudioClip> SandwichSold { get; }

    public AudioClip ChestBurst { get; } = SparkleSounds.ChestBurst();
    public AudioClip PowerUpAppeared { get; } = SparkleSounds.PowerUpAppeared();
    public AudioClip PowerUpCollected { get; } = SparkleSounds.PowerUpCollected();

    /// <summary>Picking up an epic or legendary chest.</summary>
    public AudioClip PowerUpCollectedRare { get; } = SparkleSounds.PowerUpCollectedRare();

    /// <summary>Every clip above, each once.</summary>
    public IReadOnlyList<AudioClip> All { get; }
}
