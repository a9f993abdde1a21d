using System.Numerics;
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

    // Every letter half the font size wide.
    private static float MeasureAt(string text, float size) => text.Length * size / 2;

    private static bool Fits(List<(string line, float width)> lines, Vector2 box, float size) =>
        lines.All(l => l.width <= box.X) && TextLayout.Height(lines.Count, size) <= box.Y;

    public static TheoryData<string, float, float, string[]> Shrinking => new()
    {
        // Fits at its own size: kept.
        { "Truffle Mushroom", 80, 100, ["Truffle", "Mushroom"] },
        // One word wider than the box: shrinks until the word fits.
        { "Extraordinariamente", 100, 100, ["Extraordinariamente"] },
        // Lines taller than the box: shrinks until they are low enough, rewrapping as the words narrow.
        { "Torre Dupla de Bacon\nLvL 0", 110, 40, ["Torre Dupla de", "Bacon", "LvL 0"] },
    };

    [Theory]
    [MemberData(nameof(Shrinking))]
    public void A_shrinking_text_takes_the_largest_size_at_which_it_fits_its_box(string text, float width, float height, string[] expected)
    {
        var box = new Vector2(width, height);
        var lines = new List<(string line, float width)> { ("left over", 1) };

        var size = TextLayout.Fit(text, box, 20, wrap: true, MeasureAt, lines);

        // One step larger, the lines would overflow, unless the text already fitted at its own size.
        var larger = size / 0.95f;
        var overflowing = new List<(string line, float width)>();
        TextLayout.Lines(text, box.X, wrap: true, line => MeasureAt(line, larger), overflowing);
        Assert.True(Fits(lines, box, size), $"does not fit at {size}");
        Assert.True(size == 20 || !Fits(overflowing, box, larger), $"{size} is not the largest size that fits");
        Assert.Equal(expected, lines.Select(l => l.line));
    }

    [Fact]
    public void A_text_that_fits_at_no_size_stops_shrinking_at_half_its_size()
    {
        var lines = new List<(string line, float width)>();

        var size = TextLayout.Fit("Hambúrguer", new Vector2(10, 100), 20, wrap: true, MeasureAt, lines);

        Assert.Equal(10, size, 3);
        Assert.Equal(["Hambúrguer"], lines.Select(l => l.line));
    }
}
