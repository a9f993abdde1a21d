using Grillhouse.Platform.Audio.Synth;

namespace Grillhouse.Game.Art;

/// <summary>One bar of a chart: the bass note it stands on and the chord voiced above, written as note names.</summary>
internal readonly record struct Bar(string Root, string Voicing)
{
    /// <summary>The root's fifth, taken a fourth below instead when the fifth would climb out of the bass's register (above A2).</summary>
    public float Fifth
    {
        get
        {
            var root = NoteNames.ToMidi(Root);
            return Pitch.Hz(root + 7 > 45 ? root - 5 : root + 7);
        }
    }

    public float RootHz => Pitch.Hz(Root);
}
