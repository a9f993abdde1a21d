using System.Numerics;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Draws labels. A label's lines are worked out again only when its text, width, size or style change, since
/// status labels are rewritten every frame with the same words; labels not drawn for a while are forgotten.
/// </summary>
internal sealed class UiTextPainter(FontCache fonts)
{
    private const float LineSpacing = 1.2f;
    private const int ForgetAfterFrames = 600;

    private sealed class Block
    {
        public string text = "";
        public float width;
        public float size;
        public bool wrap;
        public bool bold;
        public int lastDrawn;
        public readonly List<(string line, float width)> lines = [];
    }

    private readonly Dictionary<UiText, Block> blocks = [];
    private readonly List<UiText> forgotten = [];
    private int frame;

    public void Draw(in UiNode node, UiText label, Color colour)
    {
        var pixelSize = label.fontSize * node.scale.Y;
        if (string.IsNullOrEmpty(label.text) || pixelSize < 1)
        {
            return;
        }
        var rect = node.rect;
        var block = Lay(label, rect.width, pixelSize);
        var font = fonts.Get(pixelSize, label.bold);
        var spacing = fonts.Spacing(pixelSize);
        var lineHeight = pixelSize * LineSpacing;
        var height = (block.lines.Count - 1) * lineHeight + pixelSize;
        var y = label.verticalAlignment switch
        {
            VerticalAlignment.Top => rect.y,
            VerticalAlignment.Bottom => rect.yMax - height,
            _ => rect.y + (rect.height - height) / 2,
        };
        foreach (var (line, width) in block.lines)
        {
            var x = label.horizontalAlignment switch
            {
                HorizontalAlignment.Left => rect.x,
                HorizontalAlignment.Right => rect.xMax - width,
                _ => rect.x + (rect.width - width) / 2,
            };
            // Whole pixels keep the glyphs sharp.
            Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), pixelSize, spacing, colour);
            y += lineHeight;
        }
    }

    private Block Lay(UiText label, float width, float size)
    {
        if (!blocks.TryGetValue(label, out var block))
        {
            block = new Block();
            blocks[label] = block;
        }
        block.lastDrawn = frame;
        if (block.text == label.text && block.width == width && block.size == size && block.wrap == label.wrap && block.bold == label.bold)
        {
            return block;
        }
        block.text = label.text;
        block.width = width;
        block.size = size;
        block.wrap = label.wrap;
        block.bold = label.bold;
        block.lines.Clear();
        TextLayout.Lines(label.text, width, label.wrap, line => fonts.Measure(line, size, label.bold).X, block.lines);
        return block;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (label, block) in blocks)
        {
            if (frame - block.lastDrawn > ForgetAfterFrames)
            {
                forgotten.Add(label);
            }
        }
        foreach (var label in forgotten)
        {
            blocks.Remove(label);
        }
        forgotten.Clear();
    }
}
