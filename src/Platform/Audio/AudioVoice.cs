using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Audio;

/// <summary>
/// One clip sounding on an emitter. Its place in the clip advances with world time times pitch, so its end is
/// known without asking the output, and a pitch change part way through moves the end accordingly.
/// </summary>
internal sealed class AudioVoice(AudioSource source, AudioClip clip, VoiceHandle handle, float volumeScale, bool loop, bool isMain, double now, float pitch)
{
    private double position;
    private double since = now;
    private float pitch = pitch;

    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public VoiceHandle Handle { get; } = handle;
    public float VolumeScale { get; } = volumeScale;
    public bool Loop { get; } = loop;

    /// <summary>The voice started by Play, as against a one-shot layered over it.</summary>
    public bool IsMain { get; } = isMain;

    public void ChangePitch(float value, double now)
    {
        position += (now - since) * pitch;
        since = now;
        pitch = value;
    }

    public bool HasEnded(double now) =>
        !Loop && position + (now - since) * pitch >= Clip.length - FrameTime.Tolerance;
}
