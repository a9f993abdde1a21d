/*
 * Lets callers write world.Audio() to get the world's AudioSystem through GetSystem.
 */
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Audio;

public static class AudioWorldExtensions
{
    public static AudioSystem Audio(this World world) => world.GetSystem<AudioSystem>();
}
