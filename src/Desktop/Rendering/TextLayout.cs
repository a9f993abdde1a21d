using System.Numerics;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Breaks a label into lines: at each line break, and between words where a line would be too wide; and, for a
/// label that shrinks to fit, finds the size at which its lines fit its box.
/// </summary>
internal static class TextLayout
{
    /// <summary>Distance from one line's top to the next, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>The least share of its own size a shrinking label is brought down to; below it, it spills.</summary>
    public const float SmallestShare = 0.5f;

    // Five per cent a step: finer than the eye tells apart, and under fifteen layouts down to half the size.
    private const float ShrinkStep = 0.95f;

    /// <summary>Height of a block of lines: each line but the last takes the line spacing, the last only the font size.</summary>
    public static float Height(int lines, float size) => (lines - 1) * size * LineSpacing + size;

    /// <summary>
    /// Lays a text out (replacing what the list held) at the largest size, from the one asked for down to
    /// <see cref="SmallestShare"/> of it, at which every line is as narrow as the box and the block as low; returns
    /// that size, or the smallest when none fits. The measure gives a line's width at a size.
    /// </summary>
    public static float Fit(string text, Vector2 box, float size, bool wrap, Func<string, float, float> measure, List<(string line, float width)> into)
    {
        var floor = size * SmallestShare;
        for (var trial = size; ; trial = MathF.Max(floor, trial * ShrinkStep))
        {
            into.Clear();
            Lines(text, box.X, wrap, line => measure(line, trial), into);
            if (trial <= floor || Fits(into, box, trial))
            {
                return trial;
            }
        }
    }

    private static bool Fits(List<(string line, float width)> lines, Vector2 box, float size)
    {
        foreach (var (_, width) in lines)
        {
            if (width > box.X)
            {
                return false;
            }
        }
        return Height(lines.Count, size) <= box.Y;
    }

    /// <summary>
    /// Appends the lines of a text with their widths. When wrapping, words are kept whole: a single word wider
    /// than the box gets a line of its own and spills over.
    /// </summary>
    public static void Lines(string text, float maxWidth, bool wrap, Func<string, float> measure, List<(string line, float width)> into)
    {
        foreach (var part in text.Split('\n'))
        {
            // Texts written on Windows end their lines with a return the font has no glyph for.
            var paragraph = part.TrimEnd('\r');
            if (!wrap)
            {
                into.Add((paragraph, measure(paragraph)));
                continue;
            }
            var line = "";
            var lineWidth = 0f;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                var candidateWidth = measure(candidate);
                if (line.Length > 0 && candidateWidth > maxWidth)
                {
                    into.Add((line, lineWidth));
                    line = word;
                    lineWidth = measure(word);
                }
                else
                {
                    line = candidate;
                    lineWidth = candidateWidth;
                }
            }
            into.Add((line, lineWidth));
        }
    }
}
