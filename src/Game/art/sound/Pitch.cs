using Grillhouse.Platform.Audio.Synth;

namespace Grillhouse.Game.Art;

internal static class Pitch
{
    /// <summary>The frequency of a named note, such as "C5".</summary>
    public static float Hz(string note) => Hz(NoteNames.ToMidi(note));

    public static float Hz(int midi) => NoteNames.Frequency(midi);
}
