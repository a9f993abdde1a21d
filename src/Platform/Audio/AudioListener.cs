using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Audio;

/// <summary>The ear of the current world: its master volume over every emitter.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => World.Current.Audio().listenerVolume;
        set => World.Current.Audio().listenerVolume = value;
    }
}
