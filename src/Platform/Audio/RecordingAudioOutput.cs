/*
 * Records audio calls in memory instead of making sound. Load gives a clip an id and remembers its
 * name; Play looks that name up and makes a RecordedVoice, held both in the ordered list of plays
 * and in the lookup by handle. SetVolume, SetPitch and Stop edit that one object, so both views
 * show the change. No time passes here: a voice counts as sounding until Stop is called, looped or
 * not.
 */
namespace Grillhouse.Platform.Audio;

/// <summary>An output for tests: keeps every clip loaded and every play, and follows each voice's volume and pitch.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<string> loads = [];
    private readonly List<RecordedVoice> plays = [];
    private readonly Dictionary<int, string> clipNames = [];
    private readonly Dictionary<VoiceHandle, RecordedVoice> voices = [];
    /// <summary>
    /// Shared by clips and voices and raised before use, so one Load followed by one Play gives ids
    /// 1 and 2.
    /// </summary>
    private int nextId;

    /// <summary>Names of the clips loaded, in order.</summary>
    public IReadOnlyList<string> Loads => loads;

    /// <summary>Every play, in order, stopped ones included.</summary>
    public IReadOnlyList<RecordedVoice> Plays => plays;

    /// <summary>The voices sounding now, in the order they started.</summary>
    public List<RecordedVoice> Sounding => plays.FindAll(static v => v.IsSounding);

    /// <summary>
    /// Throws for a handle Play did not return, where the setters and Stop ignore it; a stopped
    /// voice is still found.
    /// </summary>
    public RecordedVoice Voice(VoiceHandle handle) =>
        voices.TryGetValue(handle, out var voice) ? voice : throw new ArgumentException($"No voice {handle.Id} was played.", nameof(handle));

    public ClipHandle Load(AudioClip clip)
    {
        var handle = new ClipHandle(++nextId);
        clipNames[handle.Id] = clip.name;
        loads.Add(clip.name);
        return handle;
    }

    public VoiceHandle Play(ClipHandle clip, float volume, float pitch, bool loop)
    {
        if (!clipNames.TryGetValue(clip.Id, out var name))
        {
            throw new ArgumentException($"Clip {clip.Id} was never loaded.", nameof(clip));
        }
        var handle = new VoiceHandle(++nextId);
        var voice = new RecordedVoice(handle, name, volume, pitch, loop);
        voices[handle] = voice;
        plays.Add(voice);
        return handle;
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        // A stopped voice keeps its last volume.
        if (voices.TryGetValue(voice, out var recorded) && recorded.IsSounding)
        {
            recorded.Volume = volume;
        }
    }

    public void SetPitch(VoiceHandle voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var recorded) && recorded.IsSounding)
        {
            recorded.Pitch = pitch;
        }
    }

    public void Stop(VoiceHandle voice)
    {
        if (voices.TryGetValue(voice, out var recorded))
        {
            recorded.IsSounding = false;
        }
    }

    public bool IsPlaying(VoiceHandle voice) => voices.TryGetValue(voice, out var recorded) && recorded.IsSounding;

    public void Update() { }

    public void Dispose() { }
}
