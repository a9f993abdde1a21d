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

    /// <summary>The clips of every cue: editor data, put to use by the first sound manager of the run.</summary>
    public CueClips clips { get; set; } = new();

    public AudioSource? emissorLow { get; set; }

    private static SoundBoard Board => World.Current.GetSystem<SoundBoard>();

    protected override void Awake()
    {
        if (!World.KeepFirstWithTag(gameObject))
        {
            return;
        }
        var board = World.GetSystem<SoundBoard>();
        board.emissor = gameObject.GetComponent<AudioSource>();
        board.emissorBaixo = emissorLow;
        board.clips = clips;
    }

    public static void TocarSelectSound() => PlaySound(Board.clips.SelectSound, 0.6f);
    public void TocarSelectUI() => TocarSelectSound();
    public static void TocarBackSound() => PlaySound(Board.clips.BackSound, 0.8f);
    public void TocarBackUI() => TocarBackSound();
    public static void TocarSomNegativo() => PlaySound(Board.clips.NegativeSound, 0.6f);
    public static void TocarSomUpSand() => PlaySound(Board.clips.upgradeSanduicheSound, 1f);
    public static void TocarDailyRewardSound() => PlaySound(Board.clips.dailyRewardSound, 1f);
    public static void TocarUpStand() => PlaySound(Board.clips.upgradeStandSound, 1f);
    public static void TocarLevelUp() => PlaySound(Board.clips.somLevelUp, 1f);
    public static void TocarSomPopularidade() => PlaySound(Board.clips.somPopularidade, 1f);
    public static void TocarSomCardPopUp() => PlaySound(SomAleatorioNoVetor(Board.clips.sonsCrdPopUp), 1f);
    public static void TocarSomCompra() => PlaySound(SomAleatorioNoVetor(Board.clips.sonsCompra), 1f);
    public static void TocarSomSandVendido() => PlaySound(SomAleatorioNoVetor(Board.clips.sonsVendeuSanduiches), 0.12f);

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
