namespace Grillhouse.Game.Art;

/// <summary>
/// The loudness of a note over its samples: a short linear attack, an exponential fall while held, and a linear
/// release after the gate down to exactly 0. Stepped one sample at a time, cheaply.
/// </summary>
internal struct NoteShape
{
    private readonly int attack;
    private readonly int gate;
    private readonly int release;
    private readonly float fall;
    private float held;
    private int at;

    public NoteShape(float attackSeconds, float decaySeconds, float gateSeconds, float releaseSeconds, int sampleRate)
    {
        attack = Math.Max(1, (int)(attackSeconds * sampleRate));
        gate = Math.Max(attack, (int)(gateSeconds * sampleRate));
        release = Math.Max(1, (int)(releaseSeconds * sampleRate));
        fall = MathF.Exp(-1f / (decaySeconds * sampleRate));
        held = 1f;
        at = 0;
    }

    /// <summary>Samples from the start until the release has ended.</summary>
    public readonly int Length => gate + release;

    public float Next()
    {
        float level;
        if (at < attack)
        {
            level = (float)at / attack;
        }
        else
        {
            held *= fall;
            level = at < gate ? held : held * (1f - (float)(at - gate) / release);
        }
        at++;
        return level;
    }
}
