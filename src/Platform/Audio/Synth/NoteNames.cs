namespace Grillhouse.Platform.Audio.Synth;

/// <summary>Note names in scientific pitch: a letter A to G, sharps (#) or flats (b), and an octave, C4 being MIDI 60.</summary>
public static class NoteNames
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7];

    public static int ToMidi(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var text = name.Trim();
        if (text.Length < 2 || char.ToUpperInvariant(text[0]) is < 'A' or > 'G')
        {
            throw Bad(name);
        }
        var semitone = Semitones[char.ToUpperInvariant(text[0]) - 'A'];
        var at = 1;
        for (; at < text.Length && text[at] is '#' or 'b'; at++)
        {
            semitone += text[at] == '#' ? 1 : -1;
        }
        if (!int.TryParse(text.AsSpan(at), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave))
        {
            throw Bad(name);
        }
        var midi = (octave + 1) * 12 + semitone;
        if (midi is < 0 or > 127)
        {
            throw new FormatException($"Note '{name}' is outside the MIDI range C-1 to G9.");
        }
        return midi;
    }

    /// <summary>The frequency in hertz of a MIDI note, equal-tempered with A4 (69) at 440 Hz.</summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    private static FormatException Bad(string name) =>
        new($"'{name}' is not a note name: expected a letter A to G, an optional # or b, and an octave, such as C4, F#3 or Bb2.");
}
