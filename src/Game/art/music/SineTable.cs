namespace Grillhouse.Game.Art;

/// <summary>A sine looked up in a table, phase in cycles: several times quicker than computing it, and a minute of music has millions.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] table = Build();

    public static float Of(float cycles)
    {
        var position = (cycles - MathF.Floor(cycles)) * Size;
        // A phase a hair below a whole cycle rounds to Size; the mask folds it back to the start.
        var index = (int)position & (Size - 1);
        var fraction = position - index;
        return table[index] + (table[index + 1] - table[index]) * fraction;
    }

    private static float[] Build()
    {
        // One extra entry so interpolation past the last step needs no wrap.
        var values = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            values[i] = MathF.Sin(2 * MathF.PI * i / Size);
        }
        return values;
    }
}
