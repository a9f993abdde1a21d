/*
 * Gives a test world sound that can be checked by name: clips carry the name of their cue, and the
 * recording output reports plays under that name. Tests attach the output first and then add the
 * managers they need, each on a tagged object of its own that already holds an AudioSource.
 */
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Presentation;

/// <summary>A sound manager and a music manager on a recording output, with one-second tone clips named after their cue.</summary>
internal static class SoundFixture
{
    /// <summary>
    /// The samples are all zero, so the clip is silent and only its name and length matter: 30
    /// seconds gives 30000 samples at 1000 a second.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 1f) => AudioClip.FromSamples(name, 1000, new float[(int)(1000 * seconds)]);

    public static RecordingAudioOutput Output(World world)
    {
        var output = new RecordingAudioOutput();
        world.Audio().UseOutput(output);
        return output;
    }

    public static SoundManager AddSoundManager(World world)
    {
        var holder = world.CreateObject("Sound");
        holder.tag = SoundManager.Tag;
        // Added before the manager, which uses the source on its own object as the main emitter;
        // the quiet one sits on a child.
        holder.AddComponent<AudioSource>();
        var low = world.CreateObject("Low", holder.transform).AddComponent<AudioSource>();
        return holder.AddComponent(new SoundManager
        {
            clips = new CueClips
            {
                SelectSound = Clip("select"), BackSound = Clip("back"), NegativeSound = Clip("negative"), upgradeSanduicheSound = Clip("upSand"),
                dailyRewardSound = Clip("daily"), upgradeStandSound = Clip("upStand"), somLevelUp = Clip("levelUp"), somPopularidade = Clip("boost"),
                sonsCompra = [Clip("buy1"), Clip("buy2")], sonsCrdPopUp = [Clip("card1"), Clip("card2")], sonsVendeuSanduiches = [Clip("sold1"), Clip("sold2")],
            },
            emissorLow = low,
        });
    }

    /// <summary>
    /// Makes one menu track for each length given, named track0, track1 and so on.
    /// </summary>
    public static SoundtrackManager AddMusic(World world, params float[] trackSeconds)
    {
        var holder = world.CreateObject("Music");
        holder.tag = SoundtrackManager.Tag;
        holder.AddComponent(new AudioSource { volume = 0.4f });
        return holder.AddComponent(new SoundtrackManager
        {
            musicasMenu = trackSeconds.Select((s, i) => Clip($"track{i}", s)).ToArray(),
            musicaLoteria = Clip("lottery"),
        });
    }
}
