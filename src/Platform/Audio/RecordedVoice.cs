namespace Grillhouse.Platform.Audio;

/// <summary>One play a <see cref="RecordingAudioOutput"/> received: what was asked, and how it sounds now.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(VoiceHandle handle, string clipName, float volume, float pitch, bool loop)
    {
        Handle = handle;
        ClipName = clipName;
        PlayedVolume = volume;
        PlayedPitch = pitch;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
    }

    public VoiceHandle Handle { get; }
    public string ClipName { get; }
    public float PlayedVolume { get; }
    public float PlayedPitch { get; }
    public bool Loop { get; }

    /// <summary>The voice's volume now, after any later changes.</summary>
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    /// <summary>True until the voice is stopped, which is how the audio system ends a voice whose clip is over.</summary>
    public bool IsSounding { get; internal set; } = true;

    public override string ToString() =>
        $"{ClipName} volume {Volume} pitch {Pitch}{(Loop ? " looping" : "")}{(IsSounding ? "" : " stopped")}";
}
