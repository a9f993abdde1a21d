namespace Grillhouse.Game.Art;

/// <summary>The tuned instruments of the soundtrack, each a few sines: cheap enough to render a minute of music in a blink.</summary>
internal static class Voices
{

    /// <summary>An electric piano (two-operator FM): a bell-like strike that mellows as it rings. Brightness sets the strike.</summary>
    public sealed class ElectricPiano(float gain, float brightness = 1f) : IVoice
    {
        public void Render(float[] into, int start, float gate, float frequency, float velocity)
        {
            var shape = new NoteShape(0.004f, 1.6f, gate, 0.25f, Score.SampleRate);
            var count = Math.Min(shape.Length, into.Length - start);
            var step = (double)frequency / Score.SampleRate;
            var index = 1.4f * brightness;
            var indexFall = MathF.Exp(-1f / (0.35f * Score.SampleRate));
            var phase = 0.0;
            for (var i = 0; i < count; i++)
            {
                var p = (float)phase;
                var modulator = (0.15f + index) / MathF.Tau * SineTable.Of(p);
                into[start + i] += SineTable.Of(p + modulator) * shape.Next() * gain * velocity;
                index *= indexFall;
                phase += step;
                if (phase >= 1)
                {
                    phase -= 1;
                }
            }
        }
    }

    /// <summary>A round, plucked bass with a little of its octave and twelfth.</summary>
    public sealed class Bass(float gain) : IVoice
    {
        public void Render(float[] into, int start, float gate, float frequency, float velocity)
        {
            var shape = new NoteShape(0.006f, 0.8f, gate, 0.06f, Score.SampleRate);
            var count = Math.Min(shape.Length, into.Length - start);
            var step = (double)frequency / Score.SampleRate;
            var phase = 0.0;
            for (var i = 0; i < count; i++)
            {
                var p = (float)phase;
                var tone = SineTable.Of(p) + 0.35f * SineTable.Of(2 * p) + 0.1f * SineTable.Of(3 * p);
                into[start + i] += tone * shape.Next() * gain * velocity;
                phase += step;
                if (phase >= 1)
                {
                    phase -= 1;
                }
            }
        }
    }

    /// <summary>
    /// A struck bar: the vibraphone (long ring, slow tremolo) or the marimba (short and woody), told apart by their
    /// ring and the overtone four times up that dies first.
    /// </summary>
    public sealed class Mallet(float gain, float ring, float overtoneRing, float tremolo) : IVoice
    {
        public static Mallet Vibraphone(float gain) => new(gain, 1.5f, 0.25f, 0.12f);

        public static Mallet Marimba(float gain) => new(gain, 0.35f, 0.05f, 0f);

        public void Render(float[] into, int start, float gate, float frequency, float velocity)
        {
            var shape = new NoteShape(0.003f, ring, gate, 0.15f, Score.SampleRate);
            var count = Math.Min(shape.Length, into.Length - start);
            var step = (double)frequency / Score.SampleRate;
            var overtone = 0.3f;
            var overtoneFall = MathF.Exp(-1f / (overtoneRing * Score.SampleRate));
            var wobble = 5.5f / Score.SampleRate;
            var phase = 0.0;
            for (var i = 0; i < count; i++)
            {
                var p = (float)phase;
                var tone = SineTable.Of(p) + overtone * SineTable.Of(4 * p);
                var swell = 1f + tremolo * SineTable.Of(wobble * i);
                into[start + i] += tone * swell * shape.Next() * gain * velocity;
                overtone *= overtoneFall;
                phase += step;
                if (phase >= 1)
                {
                    phase -= 1;
                }
            }
        }
    }
}
