using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// The one cue player. Loud cues (0.7 and up) share the main emitter and quiet ones the low emitter, so a quiet
/// sale never turns down a purchase. A cue sets the volume of everything still sounding on its emitter.
/// </summary>
public sealed class SoundManager : Component
{
    public const string Tag = "sound";
    private const float MainEmitterFrom = 0.7f;

    public AudioClip? slctSound { get; set; }
    public AudioClip? bckSound { get; set; }
    public AudioClip? negSound { get; set; }
    public AudioClip? upSandSound { get; set; }
    public AudioClip? dailySound { get; set; }
    public AudioClip? upStandSound { get; set; }
    public AudioClip? somLVLUp { get; set; }
    public AudioClip? somPop { get; set; }
    public IReadOnlyList<AudioClip> sonsCompras { get; set; } = [];
    public IReadOnlyList<AudioClip> sonsPopUps { get; set; } = [];
    public IReadOnlyList<AudioClip> sonsSandVendidos { get; set; } = [];
    public AudioSource? emissorLow { get; set; }

    private static SoundBoard Board => World.Current.GetSystem<SoundBoard>();

    protected override void Awake()
    {
        if (World.CountWithTag(Tag) > 1)
        {
            World.Destroy(gameObject);
            return;
        }
        var board = World.GetSystem<SoundBoard>();
        board.emissor = gameObject.GetComponent<AudioSource>();
        board.emissorBaixo = emissorLow;
        board.SelectSound = slctSound;
        board.BackSound = bckSound;
        board.NegativeSound = negSound;
        board.upgradeSanduicheSound = upSandSound;
        board.dailyRewardSound = dailySound;
        board.upgradeStandSound = upStandSound;
        board.somLevelUp = somLVLUp;
        board.somPopularidade = somPop;
        board.sonsCompra = sonsCompras;
        board.sonsCrdPopUp = sonsPopUps;
        board.sonsVendeuSanduiches = sonsSandVendidos;
        World.KeepAcrossScenes(gameObject);
    }

    public static void TocarSelectSound() => PlaySound(Board.SelectSound, 0.6f);
    public void TocarSelectUI() => TocarSelectSound();
    public static void TocarBackSound() => PlaySound(Board.BackSound, 0.8f);
    public void TocarBackUI() => TocarBackSound();
    public static void TocarSomNegativo() => PlaySound(Board.NegativeSound, 0.6f);
    public static void TocarSomUpSand() => PlaySound(Board.upgradeSanduicheSound, 1f);
    public static void TocarDailyRewardSound() => PlaySound(Board.dailyRewardSound, 1f);
    public static void TocarUpStand() => PlaySound(Board.upgradeStandSound, 1f);
    public static void TocarLevelUp() => PlaySound(Board.somLevelUp, 1f);
    public static void TocarSomPopularidade() => PlaySound(Board.somPopularidade, 1f);
    public static void TocarSomCardPopUp() => PlaySound(SomAleatorioNoVetor(Board.sonsCrdPopUp), 1f);
    public static void TocarSomCompra() => PlaySound(SomAleatorioNoVetor(Board.sonsCompra), 1f);
    public static void TocarSomSandVendido() => PlaySound(SomAleatorioNoVetor(Board.sonsVendeuSanduiches), 0.12f);

    /// <summary>Plays a clip once on the emitter its volume picks; a missing clip or emitter plays nothing.</summary>
    public static void PlaySound(AudioClip? clip, float volume)
    {
        var board = Board;
        if (!board.effectsAudible)
        {
            return;
        }
        var emitter = volume >= MainEmitterFrom ? board.emissor : board.emissorBaixo;
        if (clip is null || emitter is null || emitter.IsDestroyed)
        {
            return;
        }
        try
        {
            emitter.volume = volume;
            emitter.PlayOneShot(clip);
        }
        catch (Exception error)
        {
            // Sound is never worth interrupting the game for.
            World.Current.Device.Log.Warn($"A sound cue failed: {error.Message}");
        }
    }

    /// <summary>A clip drawn uniformly from the list; null (nothing plays) for an empty list.</summary>
    private static AudioClip? SomAleatorioNoVetor(IReadOnlyList<AudioClip> list) =>
        list.Count == 0 ? null : list[World.Current.Random.Range(0, list.Count)];
}
