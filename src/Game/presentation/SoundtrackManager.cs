using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// Plays the music: a random track on every load of the playing scene, each track calling the next at its end.
/// One lives for the whole run; a later copy removes itself.
/// </summary>
public sealed class SoundtrackManager : Component
{
    public const string Tag = "music";
    public const string PlayingScene = "PlayArea";
    public const string SliderTag = "Slider";

    public IReadOnlyList<AudioClip> musicasMenu { get; set; } = [];
    public AudioClip? musicaLoteria { get; set; }
    public AudioSource? emissor { get; private set; }

    private ScheduledCall? nextTrack;
    private bool subscribed;

    protected override void Awake()
    {
        emissor = gameObject.GetComponent<AudioSource>();
        World.KeepFirstWithTag(gameObject);
    }

    protected override void OnEnable()
    {
        if (!subscribed && !gameObject.IsDestroyed)
        {
            World.Scenes.sceneLoaded += OnSceneLoaded;
            subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            World.Scenes.sceneLoaded -= OnSceneLoaded;
        }
    }

    private void OnSceneLoaded(string scene)
    {
        if (scene == PlayingScene)
        {
            TocarMusicaAleatoria();
        }
    }

    // One chain of tracks at a time: a second chain would cut tracks short at the first chain's times.
    private void TocarMusicaAleatoria()
    {
        nextTrack?.Cancel();
        var track = RandomTrack();
        if (emissor is null || track is null)
        {
            return;
        }
        emissor.clip = track;
        emissor.Play();
        nextTrack = Invoke(TocarMusicaAleatoria, track.length);
    }

    public void TocarMusicaMenu() => PlayNow(RandomTrack());

    public void TocarMusicaLoteria() => PlayNow(musicaLoteria);

    /// <summary>Sets the music volume from the slider tagged "Slider".</summary>
    public void AlterarVolume()
    {
        var slider = World.FindWithTag(SliderTag)?.GetComponent<UiSlider>();
        if (emissor is not null && slider is not null)
        {
            emissor.volume = slider.value;
        }
    }

    private void PlayNow(AudioClip? track)
    {
        if (emissor is null || track is null)
        {
            return;
        }
        emissor.clip = track;
        emissor.pitch = 1f;
        emissor.Play();
    }

    private AudioClip? RandomTrack() => musicasMenu.Count == 0 ? null : musicasMenu[World.Random.Range(0, musicasMenu.Count)];
}
