namespace Grillhouse.Platform.Audio;

/// <summary>
/// Where sound goes: the machine's sound device, nowhere, or a test's record. The audio system is its only
/// caller, on the game thread. Volume is the voice's final loudness from 0 to 1; pitch 1 plays a clip as made.
/// Calls on a voice that has ended or was stopped are ignored.
/// </summary>
public interface IAudioOutput : IDisposable
{
    ClipHandle Load(AudioClip clip);

    VoiceHandle Play(ClipHandle clip, float volume, float pitch, bool loop);

    void SetVolume(VoiceHandle voice, float volume);

    void SetPitch(VoiceHandle voice, float pitch);

    void Stop(VoiceHandle voice);

    bool IsPlaying(VoiceHandle voice);

    /// <summary>Called once a frame, after the frame's plays: restarts loops and frees finished voices.</summary>
    void Update();
}
