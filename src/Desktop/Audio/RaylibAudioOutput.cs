using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Device;
using Raylib_cs;

namespace Grillhouse.Desktop.Audio;

/// <summary>
/// Sound through the machine's sound device. Each clip becomes a Raylib sound plus aliases of it (copies that
/// share its samples), so the same clip can sound several times at once; a play beyond that takes over the
/// copy that started longest ago. A looping voice is restarted in <see cref="Update"/> when its clip ends.
/// The device is closed while nothing can be heard and opened again for the next sound: its mixing thread runs
/// all the time it is open, and on some outputs (ALSA's null device) it spins a whole core. Closed, it keeps every
/// sound where it was, so a voice still playing carries on from there when the device opens again.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private const int CopiesPerClip = 8;

    /// <summary>
    /// Frames with nothing to hear before the device closes, some seconds: opening it again takes ten or twenty milliseconds,
    /// which the gaps between a muted game's effects should not pay each time.
    /// </summary>
    public const int SilentFramesBeforeClosing = 300;

    private readonly ILog log;
    private readonly Dictionary<int, LoadedClip> clips = [];
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private int nextId;
    private int silentFrames;
    private bool disposed;

    private RaylibAudioOutput(ILog log) => this.log = log;

    /// <summary>Opens the sound device; on a machine without one, says so once and plays silently.</summary>
    public static IAudioOutput CreateOrSilent(ILog log)
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioOutput(log) : SilentAudioOutput.ForMissingDevice(log);
    }

    /// <summary>Whether the sound device is open (and its mixing thread running).</summary>
    public bool DeviceOpen => Raylib.IsAudioDeviceReady();

    /// <summary>Closes the device at once, whatever plays, as for a game minimised; the next frame's update or play opens it again if need be.</summary>
    public void Suspend()
    {
        if (DeviceOpen)
        {
            Raylib.CloseAudioDevice();
        }
    }

    // A sound's samples are converted to the device's rate as they load, and the library tracks sounds under the
    // device's lock: both need it open.
    private void Open()
    {
        silentFrames = 0;
        if (!DeviceOpen)
        {
            Raylib.InitAudioDevice();
        }
    }

    public ClipHandle Load(AudioClip clip)
    {
        Open();
        var sound = ToSound(clip);
        if (!Raylib.IsSoundValid(sound))
        {
            log.Warn($"Could not load the sound '{clip.name}' into the sound device; it will not be heard.");
        }
        var handle = new ClipHandle(++nextId);
        clips[handle.Id] = new LoadedClip(sound);
        return handle;
    }

    public VoiceHandle Play(ClipHandle clip, float volume, float pitch, bool loop)
    {
        if (!clips.TryGetValue(clip.Id, out var loaded))
        {
            throw new ArgumentException($"Clip {clip.Id} was never loaded.", nameof(clip));
        }
        var handle = new VoiceHandle(++nextId);
        if (!Raylib.IsSoundValid(loaded.Original))
        {
            return handle;
        }
        Open();
        var copy = FreeCopy(loaded);
        if (copy.VoiceId != 0)
        {
            Raylib.StopSound(copy.Sound);
            voices.Remove(copy.VoiceId);
        }
        copy.VoiceId = handle.Id;
        voices[handle.Id] = new Voice(copy, loop) { Volume = volume };
        Raylib.SetSoundVolume(copy.Sound, volume);
        Raylib.SetSoundPitch(copy.Sound, pitch);
        Raylib.PlaySound(copy.Sound);
        return handle;
    }

    private SoundCopy FreeCopy(LoadedClip loaded)
    {
        SoundCopy? oldest = null;
        foreach (var copy in loaded.Copies)
        {
            if (copy.VoiceId == 0 || HasFinished(voices[copy.VoiceId]))
            {
                return copy;
            }
            if (oldest is null || copy.VoiceId < oldest.VoiceId)
            {
                oldest = copy;
            }
        }
        if (loaded.Copies.Count < CopiesPerClip)
        {
            var alias = new SoundCopy(Raylib.LoadSoundAlias(loaded.Original));
            loaded.Copies.Add(alias);
            return alias;
        }
        return oldest!;
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        if (voices.TryGetValue(voice.Id, out var playing))
        {
            Raylib.SetSoundVolume(playing.Copy.Sound, volume);
            playing.Volume = volume;
        }
    }

    public void SetPitch(VoiceHandle voice, float pitch)
    {
        if (voices.TryGetValue(voice.Id, out var playing))
        {
            Raylib.SetSoundPitch(playing.Copy.Sound, pitch);
        }
    }

    public void Stop(VoiceHandle voice)
    {
        if (voices.Remove(voice.Id, out var playing))
        {
            Raylib.StopSound(playing.Copy.Sound);
            playing.Copy.VoiceId = 0;
        }
    }

    public bool IsPlaying(VoiceHandle voice) => voices.TryGetValue(voice.Id, out var playing) && !HasFinished(playing);

    public void Update()
    {
        var audible = false;
        foreach (var (id, voice) in voices)
        {
            audible |= voice.Volume > 0;
            if (!Raylib.IsSoundPlaying(voice.Copy.Sound))
            {
                if (voice.Loop)
                {
                    Raylib.PlaySound(voice.Copy.Sound);
                }
                else
                {
                    finished.Add(id);
                }
            }
        }
        foreach (var id in finished)
        {
            voices.Remove(id, out var voice);
            voice!.Copy.VoiceId = 0;
        }
        finished.Clear();
        KeepDevice(audible);
    }

    // A voice finished in this update may have ended just now: it counts as heard for this frame.
    private void KeepDevice(bool audible)
    {
        if (audible)
        {
            Open();
        }
        else if (DeviceOpen && ++silentFrames >= SilentFramesBeforeClosing)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static bool HasFinished(Voice voice) => !voice.Loop && !Raylib.IsSoundPlaying(voice.Copy.Sound);

    private static unsafe Sound ToSound(AudioClip clip)
    {
        fixed (float* samples = clip.samples)
        {
            // Raylib copies the samples into the device's format, so the clip's buffer need only stay put for this call.
            var wave = new Wave
            {
                // Raylib-cs names it so, but Raylib counts frames here (samples per channel).
                SampleCount = (uint)clip.frames,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        if (clips.Count > 0)
        {
            Open();
        }
        foreach (var loaded in clips.Values)
        {
            foreach (var copy in loaded.Copies)
            {
                Raylib.StopSound(copy.Sound);
            }
            foreach (var copy in loaded.Copies.Skip(1))
            {
                Raylib.UnloadSoundAlias(copy.Sound);
            }
            Raylib.UnloadSound(loaded.Original);
        }
        clips.Clear();
        voices.Clear();
        Suspend();
    }

    private sealed class LoadedClip(Sound original)
    {
        public Sound Original { get; } = original;

        /// <summary>The original first, then its aliases.</summary>
        public List<SoundCopy> Copies { get; } = [new SoundCopy(original)];
    }

    /// <summary>One copy of a clip and the voice sounding on it, 0 when none.</summary>
    private sealed class SoundCopy(Sound sound)
    {
        public Sound Sound { get; } = sound;
        public int VoiceId { get; set; }
    }

    private sealed record Voice(SoundCopy Copy, bool Loop)
    {
        public float Volume { get; set; }
    }
}
