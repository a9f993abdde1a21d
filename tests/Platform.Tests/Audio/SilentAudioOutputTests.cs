/*
 * Plays a clip through the output made for a missing sound device and checks that creating,
 * playing and updating together log exactly one entry, with a readable message.
 */
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Device;

namespace Grillhouse.Platform.Tests.Audio;

public class SilentAudioOutputTests
{
    [Fact]
    public void A_missing_sound_device_is_reported_once_in_plain_words()
    {
        var log = new MemoryLog();

        using var output = SilentAudioOutput.ForMissingDevice(log);
        output.Play(output.Load(AudioClip.FromSamples("click", 1000, new float[10])), 1f, 1f, loop: false);
        output.Update();

        var entry = Assert.Single(log.Entries);
        Assert.Equal("No sound device: playing silently.", entry.Message);
    }
}
