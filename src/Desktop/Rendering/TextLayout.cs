namespace Grillhouse.Desktop.Rendering;

/// <summary>Breaks a label into lines: at each line break, and between words where a line would be too wide.</summary>
internal static class TextLayout
{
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
