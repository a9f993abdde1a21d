namespace Grillhouse.Game.Art;

/// <summary>An instrument of the score: adds one note into the buffer from a sample, held for the gate, then let go.</summary>
internal interface IVoice
{
    void Render(float[] into, int start, float gate, float frequency, float velocity);
}
