using System.Globalization;

namespace Grillhouse.Platform.Audio.Synth;

/// <summary>
/// Notes written as text, one token per note separated by spaces: a name and its beats ("E4:0.5"), a name alone
/// for one beat ("C4"), or "-" for a rest ("-:2"). Tunes composed in code read far better this way.
/// </summary>
public static class Melody
{
    public static Note[] Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var notes = new Note[tokens.Length];
        for (var i = 0; i < tokens.Length; i++)
        {
            notes[i] = ParseToken(tokens[i]);
        }
        return notes;
    }

    private static Note ParseToken(string token)
    {
        var colon = token.IndexOf(':');
        var name = colon < 0 ? token : token[..colon];
        var beats = 1f;
        if (colon >= 0 && (!float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || beats <= 0))
        {
            throw new FormatException($"'{token}' has no valid length: write beats above 0 after the colon, such as E4:0.5.");
        }
        return name == "-" ? Note.Rest(beats) : Note.Named(name, beats);
    }
}
