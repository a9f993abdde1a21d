using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Audio;

/// <summary>Plays nothing: the output of headless runs and of machines without a sound device. The game plays on.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public const string NoDeviceMessage = "No sound device: playing silently.";

    private int nextId;

    /// <summary>The output for a machine whose sound device did not start; says so once in the log.</summary>
    public static SilentAudioOutput ForMissingDevice(ILog log)
    {
        log.Warn(NoDeviceMessage);
        return new SilentAudioOutput();
    }

    public ClipHandle Load(AudioClip clip) => new(++nextId);

    public VoiceHandle Play(ClipHandle clip, float volume, float pitch, bool loop) => new(++nextId);

    public void SetVolume(VoiceHandle voice, float volume) { }

    public void SetPitch(VoiceHandle voice, float pitch) { }

    public void Stop(VoiceHandle voice) { }

    public bool IsPlaying(VoiceHandle voice) => false;

    public void Update() { }

    public void Dispose() { }
}
