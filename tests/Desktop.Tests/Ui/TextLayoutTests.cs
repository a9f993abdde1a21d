using Grillhouse.Desktop.Rendering;

namespace Grillhouse.Desktop.Tests.Ui;

public class TextLayoutTests
{
    // Every letter 10 pixels wide, so widths read as letter counts.
    private static float Measure(string text) => text.Length * 10;

    public static TheoryData<string, float, bool, string[]> Texts => new()
    {
        { "uma frase longa", 90, true, ["uma frase", "longa"] },
        { "uma frase longa", 90, false, ["uma frase longa"] },
        { "Missões\ndiárias", 500, true, ["Missões", "diárias"] },
        { "Missões\r\ndiárias", 500, false, ["Missões", "diárias"] },
        { "Parabéns extraordinariamente!", 100, true, ["Parabéns", "extraordinariamente!"] },
        { "", 100, true, [""] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Lines_break_at_line_breaks_and_between_words_that_would_overflow(string text, float width, bool wrap, string[] expected)
    {
        var lines = new List<(string line, float width)>();

        TextLayout.Lines(text, width, wrap, Measure, lines);

        Assert.Equal(expected, lines.Select(l => l.line));
        Assert.All(lines, l => Assert.Equal(Measure(l.line), l.width));
    }
}
