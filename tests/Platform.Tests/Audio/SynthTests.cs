/*
 * Checks the sound synthesis pieces from the bottom up: envelopes, note names and melodies,
 * oscillator shapes and sweeps, then mixing. Expected values are worked out by hand from the
 * times, beats and pitches given, so a changed formula shows up as a wrong number. The envelope
 * tests and the sequencer tests share one envelope, Adsr, so changing its times or sustain level
 * changes the figures in all of them.
 */
using Grillhouse.Platform.Audio.Synth;

namespace Grillhouse.Platform.Tests.Audio;

public class SynthTests
{
    private static readonly Envelope Adsr = new(attack: 0.1f, decay: 0.2f, sustain: 0.5f, release: 0.4f);

    /// <summary>
    /// With the gate at 1 second, the level climbs to 1 at 0.1, falls to the sustain of 0.5 at 0.3,
    /// holds until 1 and reaches 0 at 1.4. Halfway points are linear: 0.2 lies midway through the
    /// decay, giving 0.75, and 1.2 midway through the release, giving 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.2f, 0.25f)]
    [InlineData(1.4f, 0f)]
    [InlineData(3f, 0f)]
    public void The_envelope_rises_falls_holds_and_releases_to_silence(float time, float level) =>
        Assert.Equal(level, Adsr.Level(time, gate: 1f), 1e-5f);

    /// <summary>
    /// Half of the attack reaches 0.5, and the release starts from there, not from the sustain
    /// level or the peak. At 0.25, half of the 0.4 second release has passed, leaving 0.25; the
    /// whole note lasts 0.05 + 0.4 = 0.45.
    /// </summary>
    [Fact]
    public void A_note_let_go_during_its_attack_releases_from_where_it_got_to()
    {
        Assert.Equal(0.5f, Adsr.Level(0.05f, gate: 0.05f), 1e-5f);
        Assert.Equal(0.25f, Adsr.Level(0.25f, gate: 0.05f), 1e-5f);
        Assert.Equal(0.45f, Adsr.Duration(0.05f), 1e-5f);
    }

    [Theory]
    [InlineData(120f, 8000)]
    [InlineData(97f, 44100)]
    public void A_sequence_renders_to_exactly_the_length_of_its_notes(float tempo, int sampleRate)
    {
        // The lengths add up to 4 beats. At tempo 120 that is 2 seconds, or 16,000 samples at 8000
        // Hz.
        var notes = Melody.Parse("C4:1 -:0.5 E4:0.25 G4:0.75 C5:1.5");
        var sequencer = new Sequencer(tempo, sampleRate);

        var samples = sequencer.Render(new Instrument(Waveform.Square, Adsr), notes);

        // Rounds the total once. At tempo 97 it is 109,113.4, so 109,113 samples; rounding each
        // note separately could drift from that.
        Assert.Equal((int)Math.Round(4 * 60.0 / tempo * sampleRate), samples.Length);
        Assert.Equal(4 * 60f / tempo, sequencer.Duration(notes), 1e-4f);
    }

    /// <summary>
    /// At tempo 60 and 1000 Hz a beat is 1000 samples, so the slices are note, rest, note. A token
    /// without a colon, such as A4, lasts one beat.
    /// </summary>
    [Fact]
    public void Each_note_sounds_within_its_own_beats_and_rests_are_silent()
    {
        var samples = new Sequencer(60f, 1000).Render(new Instrument(Waveform.Saw, Adsr, Volume: 1f), Melody.Parse("A4 -:1 A4"));

        Assert.Contains(samples[..1000], static s => Math.Abs(s) > 0.4f);
        Assert.All(samples[1000..2000], static s => Assert.Equal(0f, s));
        Assert.Contains(samples[2000..], static s => Math.Abs(s) > 0.4f);
        // Each note's release ends with its beat, so nothing spills into the rest.
        Assert.InRange(Math.Abs(samples[999]), 0f, 0.01f);
    }

    /// <summary>
    /// The number is 12 × (octave + 1) plus the semitone above C, then the accidental. B#3 is 48 +
    /// 11 + 1 = 60, the same as C4, because the octave belongs to the letter. In bb2 the first b is
    /// the note and the second the flat.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("bb2", 46)]
    [InlineData("B#3", 60)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    public void Note_names_give_their_midi_numbers(string name, int midi) =>
        Assert.Equal(midi, NoteNames.ToMidi(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("4C")]
    [InlineData("C4.5")]
    public void A_bad_note_name_says_what_a_name_looks_like(string name)
    {
        var error = Assert.Throws<FormatException>(() => NoteNames.ToMidi(name));

        Assert.Equal($"'{name}' is not a note name: expected a letter A to G, an optional # or b, and an octave, such as C4, F#3 or Bb2.", error.Message);
    }

    /// <summary>
    /// Each semitone multiplies the frequency by the twelfth root of 2. C4 lies 9 semitones below
    /// A4: 440 × 2^(-9/12) = 261.6256.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.6256f)]
    public void A_note_sounds_at_its_equal_tempered_frequency(string name, float hertz) =>
        Assert.Equal(hertz, Note.Named(name, 1).Frequency, 1e-2f);

    /// <summary>
    /// A bad length quotes the whole token, while a bad name quotes only the part before the colon.
    /// </summary>
    [Theory]
    [InlineData("C4:0", "'C4:0' has no valid length: write beats above 0 after the colon, such as E4:0.5.")]
    [InlineData("C4:x", "'C4:x' has no valid length: write beats above 0 after the colon, such as E4:0.5.")]
    [InlineData("X9:1", "'X9' is not a note name: expected a letter A to G, an optional # or b, and an octave, such as C4, F#3 or Bb2.")]
    public void A_bad_melody_token_is_named_in_the_error(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Melody.Parse(text)).Message);

    /// <summary>
    /// Phase runs from 0 to 1 over a cycle. The saw starts at 0, climbs to 1 and drops to -1 at the
    /// half, and the square already reads -1 there.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0f, 1f, 0f, -1f)]
    [InlineData(Waveform.Square, 1f, 1f, -1f, -1f)]
    [InlineData(Waveform.Saw, 0f, 0.5f, -1f, -0.5f)]
    [InlineData(Waveform.Triangle, 0f, 1f, 0f, -1f)]
    public void Waveforms_have_their_shape_over_a_cycle(Waveform wave, float at0, float atQuarter, float atHalf, float atThreeQuarters)
    {
        Assert.Equal(at0, Oscillator.Shape(wave, 0), 1e-5f);
        Assert.Equal(atQuarter, Oscillator.Shape(wave, 0.25), 1e-5f);
        Assert.Equal(atHalf, Oscillator.Shape(wave, 0.5), 1e-5f);
        Assert.Equal(atThreeQuarters, Oscillator.Shape(wave, 0.75), 1e-5f);
    }

    [Fact]
    public void A_tone_repeats_at_its_frequency()
    {
        var samples = Oscillator.Render(Waveform.Square, frequency: 100f, seconds: 1f, sampleRate: 8000);

        var rises = samples.Zip(samples.Skip(1)).Count(static pair => pair.First < 0 && pair.Second > 0);

        Assert.Equal(8000, samples.Length);
        // A square wave starts high, so the first of its 100 cycles shows no rise and 99 are
        // expected; 100 leaves room for rounding at an edge.
        Assert.InRange(rises, 99, 100);
    }

    /// <summary>
    /// The default sweep moves by equal ratios: 880 to 220 is two octaves, so halfway is one octave
    /// down, at 440. The linear sweep gives the plain average, 550.
    /// </summary>
    [Fact]
    public void A_falling_sweep_ends_lower_and_passes_the_middle_by_musical_steps()
    {
        var sweep = new PitchSweep(880f, 220f);

        Assert.Equal(880f, sweep.FrequencyAt(0), 1e-3f);
        Assert.Equal(440f, sweep.FrequencyAt(0.5f), 1e-3f);
        Assert.Equal(220f, sweep.FrequencyAt(1), 1e-3f);
        Assert.Equal(550f, new PitchSweep(880f, 220f, exponential: false).FrequencyAt(0.5f), 1e-3f);
    }

    /// <summary>
    /// The whole arrays are compared, so a seed must reproduce each sample and not just a similar
    /// sound.
    /// </summary>
    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_differs_for_another()
    {
        var first = Oscillator.Render(Waveform.Noise, 8000f, 0.1f, 8000, seed: 5);

        Assert.Equal(first, Oscillator.Render(Waveform.Noise, 8000f, 0.1f, 8000, seed: 5));
        Assert.NotEqual(first, Oscillator.Render(Waveform.Noise, 8000f, 0.1f, 8000, seed: 6));
        Assert.All(first, static s => Assert.InRange(s, -1f, 1f));
    }

    /// <summary>
    /// At offset 2 only two of the three samples fit in the buffer of 4. At offset -1 the first
    /// sample falls before the start and the second lands at index 0. Mix takes the length of its
    /// longest input.
    /// </summary>
    [Fact]
    public void Mixing_places_sounds_in_time_and_drops_what_runs_past_the_end()
    {
        var into = new float[4];

        Mixer.Add(into, [1f, 1f, 1f], offset: 2, gain: 0.5f);
        Mixer.Add(into, [2f, 2f], offset: -1);

        Assert.Equal([2f, 0f, 0.5f, 0.5f], into);
        Assert.Equal([1f, 3f, 3f], Mixer.Mix([1f], [0f, 3f, 3f]));
        Assert.Equal([1f, 2f, 3f], Mixer.Concat([1f], [2f, 3f]));
    }

    /// <summary>
    /// Works in place: the loudest sample is 0.4 in size, so everything is doubled to reach 0.8 and
    /// signs are kept. Silence has no peak to divide by and must stay zero rather than become NaN.
    /// </summary>
    [Fact]
    public void Normalizing_brings_the_loudest_sample_to_the_peak_and_leaves_silence_alone()
    {
        float[] sound = [0.1f, -0.4f, 0.2f];
        float[] silence = [0f, 0f];

        Mixer.Normalize(sound, peak: 0.8f);
        Mixer.Normalize(silence);

        Assert.Equal([0.2f, -0.8f, 0.4f], sound);
        Assert.Equal([0f, 0f], silence);
    }
}
