using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Audio;

/// <summary>
/// An emitter. <see cref="Play"/> plays its clip, replacing what Play started before; <see cref="PlayOneShot"/>
/// layers a clip over whatever it plays, so two quick one-shots overlap. Volume, pitch and mute belong to the
/// whole emitter and change at once everything still sounding on it. Only an active, enabled emitter plays;
/// hiding, disabling or destroying it stops its voices. Loop is read when Play starts the clip.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 3f;

    private float volumeLevel = 1f;
    private float pitchLevel = 1f;
    private bool muted;

    public AudioClip? clip { get; set; }

    public bool loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float volume
    {
        get => volumeLevel;
        set
        {
            volumeLevel = Math.Clamp(value, 0f, 1f);
            if (MayHaveVoices)
            {
                World.Audio().ApplyVolume(this);
            }
        }
    }

    /// <summary>Playback speed, which also raises or lowers the tone: 2 plays an octave up in half the time.</summary>
    public float pitch
    {
        get => pitchLevel;
        set
        {
            pitchLevel = Math.Clamp(value, MinPitch, MaxPitch);
            if (MayHaveVoices)
            {
                World.Audio().ApplyPitch(this);
            }
        }
    }

    /// <summary>A muted emitter's voices go on, unheard, and are heard again when it is unmuted before they end.</summary>
    public bool mute
    {
        get => muted;
        set
        {
            muted = value;
            if (MayHaveVoices)
            {
                World.Audio().ApplyVolume(this);
            }
        }
    }

    /// <summary>True while anything played on this emitter, by Play or as a one-shot, still sounds.</summary>
    public bool isPlaying => MayHaveVoices && World.Audio().IsPlaying(this);

    /// <summary>Plays <see cref="clip"/> from its start; nothing happens without a clip.</summary>
    public void Play()
    {
        if (clip is not null && isActiveAndEnabled)
        {
            World.Audio().Play(this, clip, 1f, loop, isMain: true);
        }
    }

    /// <summary>Plays a clip once over whatever this emitter plays, at the emitter's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (isActiveAndEnabled)
        {
            World.Audio().Play(this, clip, Math.Max(0f, volumeScale), loop: false, isMain: false);
        }
    }

    /// <summary>Stops everything sounding on this emitter, one-shots included.</summary>
    public void Stop()
    {
        if (MayHaveVoices)
        {
            World.Audio().Stop(this);
        }
    }

    // Voices start only on a woken emitter; before that it may not even be attached to a world.
    private bool MayHaveVoices => IsAwake;

    protected internal override void OnDisable() => World.Audio().Stop(this);
}
