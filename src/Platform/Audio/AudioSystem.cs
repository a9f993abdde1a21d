using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Audio;

/// <summary>
/// The world's sound: sends the emitters' plays to the output, keeps each emitter's voices, ends them when their
/// clip is over (by world time, so a run is the same with or without a sound device), and keeps every voice's
/// loudness at emitter volume × listener volume while it sounds. Silent until the host gives it an output.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly List<AudioVoice> voices = [];
    private readonly Dictionary<AudioClip, ClipHandle> loaded = new(ReferenceEqualityComparer.Instance);
    private float listener = 1f;

    public IAudioOutput output { get; private set; } = new SilentAudioOutput();

    /// <summary>Master volume from 0 to 1 over every emitter, applied at once to what is sounding.</summary>
    public float listenerVolume
    {
        get => listener;
        set
        {
            listener = Math.Clamp(value, 0f, 1f);
            foreach (var voice in voices)
            {
                output.SetVolume(voice.Handle, Loudness(voice));
            }
        }
    }

    /// <summary>
    /// Sends sound to another output from now on. What sounds on the old one is stopped and forgotten; the old
    /// output stays its owner's to dispose.
    /// </summary>
    public void UseOutput(IAudioOutput next)
    {
        ArgumentNullException.ThrowIfNull(next);
        foreach (var voice in voices)
        {
            output.Stop(voice.Handle);
        }
        voices.Clear();
        loaded.Clear();
        output = next;
    }

    internal void Play(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool isMain)
    {
        if (isMain)
        {
            StopWhere(source, mainOnly: true);
        }
        if (!loaded.TryGetValue(clip, out var handle))
        {
            handle = output.Load(clip);
            loaded[clip] = handle;
        }
        var played = output.Play(handle, Loudness(source, volumeScale), source.pitch, loop);
        voices.Add(new AudioVoice(source, clip, played, volumeScale, loop, isMain, World.Time.time, source.pitch));
    }

    internal bool IsPlaying(AudioSource source)
    {
        var now = World.Time.time;
        foreach (var voice in voices)
        {
            if (voice.Source == source && !voice.HasEnded(now))
            {
                return true;
            }
        }
        return false;
    }

    internal void ApplyVolume(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source)
            {
                output.SetVolume(voice.Handle, Loudness(voice));
            }
        }
    }

    internal void ApplyPitch(AudioSource source)
    {
        var now = World.Time.time;
        foreach (var voice in voices)
        {
            if (voice.Source == source)
            {
                voice.ChangePitch(source.pitch, now);
                output.SetPitch(voice.Handle, source.pitch);
            }
        }
    }

    internal void Stop(AudioSource source) => StopWhere(source, mainOnly: false);

    private void StopWhere(AudioSource source, bool mainOnly)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Source == source && (voice.IsMain || !mainOnly))
            {
                output.Stop(voice.Handle);
                voices.RemoveAt(i);
            }
        }
    }

    private float Loudness(AudioVoice voice) => Loudness(voice.Source, voice.VolumeScale);

    private float Loudness(AudioSource source, float volumeScale) =>
        source.mute ? 0f : source.volume * volumeScale * listener;

    protected internal override void EndFrame()
    {
        var now = World.Time.time;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].HasEnded(now))
            {
                output.Stop(voices[i].Handle);
                voices.RemoveAt(i);
            }
        }
        output.Update();
    }
}
