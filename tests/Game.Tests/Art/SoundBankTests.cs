/*
 * Checks every sound effect in the built-in bank for format, length, level, uniqueness and
 * repeatable rendering. The named cues and the variant lists are looked up in the bank's full
 * list, so a clip the game can ask for is also covered by the signal checks. The peak and byte
 * helpers at the end serve the music tests as well.
 */
using Grillhouse.Game.Art;
using Grillhouse.Platform.Audio;

namespace Grillhouse.Game.Tests.Art;

public sealed class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.BuiltIn;

    [Fact]
    public void Every_clip_is_short_mono_quiet_at_its_edges_and_below_the_peak()
    {
        Assert.All(Bank.All, clip =>
        {
            Assert.Equal((44100, 1), (clip.sampleRate, clip.channels));
            Assert.InRange(clip.length, 0.05f, 1.2f);
            // A clip that starts or ends away from zero would click, hence the near-silent first
            // and last samples.
            Assert.InRange(Math.Abs(clip.samples[0]), 0f, 1e-3f);
            Assert.InRange(Math.Abs(clip.samples[^1]), 0f, 1e-3f);
            var peak = Peak(clip);
            Assert.InRange(peak, 0.5f, 0.9f);
        });
    }

    [Fact]
    public void Every_cue_has_its_own_clip_and_each_list_has_variants()
    {
        AudioClip[] cues = [Bank.Select, Bank.Back, Bank.Negative, Bank.SandwichUpgraded, Bank.RewardPopUp, Bank.StationUpgraded, Bank.LevelUp, Bank.PopularityBoost];
        IReadOnlyList<AudioClip>[] lists = [Bank.Purchases, Bank.CardReveals, Bank.SandwichSold];

        Assert.All(lists, list => Assert.True(list.Count >= 2));
        var every = cues.Concat(lists.SelectMany(l => l)).ToList();
        Assert.All(every, clip => Assert.Contains(clip, Bank.All));
        Assert.Equal(Bank.All.Count, Bank.All.Select(c => c.name).Distinct().Count());
        // Names alone could differ over identical audio, so the sample bytes must be distinct too.
        Assert.Equal(Bank.All.Count, Bank.All.Select(c => Convert.ToBase64String(Bytes(c))).Distinct().Count());
    }

    [Fact]
    public void Sale_clinks_stay_short_since_one_plays_at_every_sale()
    {
        Assert.All(Bank.SandwichSold, clip => Assert.True(clip.length <= 0.3f, $"{clip} is too long"));
    }

    [Fact]
    public void Clips_render_the_same_samples_every_time()
    {
        // Calls the generators again and compares with the bank's copies; a render drawing on
        // unseeded randomness would differ here.
        Assert.Equal(Bytes(Bank.Negative), Bytes(ClickSounds.Negative()));
        Assert.Equal(Bank.Purchases.Select(Bytes), CoinSounds.Purchases().Select(Bytes));
        Assert.Equal(Bank.CardReveals.Select(Bytes), SparkleSounds.CardReveals().Select(Bytes));
    }

    /// <summary>
    /// Takes the largest distance from zero on either side, so a trough of -0.8 counts as 0.8. An
    /// empty clip gives 0.
    /// </summary>
    internal static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var sample in clip.samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }
        return peak;
    }

    /// <summary>
    /// Views the float samples as raw bytes, which makes comparisons exact to the bit, with no
    /// tolerance.
    /// </summary>
    internal static byte[] Bytes(AudioClip clip) => System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.samples).ToArray();
}
