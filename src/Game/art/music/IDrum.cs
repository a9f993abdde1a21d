namespace Grillhouse.Game.Art;

/// <summary>A drum of the score: adds one hit into the buffer from a sample.</summary>
internal interface IDrum
{
    void Hit(float[] into, int start, float velocity);
}
