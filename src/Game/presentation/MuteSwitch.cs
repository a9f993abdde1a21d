using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Presentation;

/// <summary>The settings screen's two switches: sound effects on or off, and music between silent and 0.4.</summary>
public sealed class MuteSwitch : Component
{
    private const float MusicOnVolume = 0.4f;

    public UiImage? imgFXSound { get; set; }
    public UiImage? imgMusic { get; set; }
    public Rgba corPause { get; set; } = new(0.55f, 0.55f, 0.55f);
    public Rgba corPlay { get; set; } = Rgba.White;

    /// <summary>True while sound effects are audible (the name reads the other way); true at every launch.</summary>
    public static bool isMuted
    {
        get => World.Current.GetSystem<SoundBoard>().effectsAudible;
        set => World.Current.GetSystem<SoundBoard>().effectsAudible = value;
    }

    protected override void Start() => PaintEffects();

    public void Mute()
    {
        isMuted = !isMuted;
        PaintEffects();
    }

    public void MuteMusic()
    {
        var emitter = World.FindWithTag(SoundtrackManager.Tag)?.GetComponent<AudioSource>();
        if (emitter is null)
        {
            return;
        }
        var turningOff = emitter.volume > 0;
        emitter.volume = turningOff ? 0 : MusicOnVolume;
        if (imgMusic is not null)
        {
            imgMusic.colour = turningOff ? corPause : corPlay;
        }
    }

    private void PaintEffects()
    {
        if (imgFXSound is not null)
        {
            imgFXSound.colour = isMuted ? corPlay : corPause;
        }
    }
}
