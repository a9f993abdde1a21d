using System.Numerics;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Draws labels. A label's lines are worked out again only when its text, box, size or style change, since
/// status labels are rewritten every frame with the same words; labels not drawn for a while are forgotten.
/// </summary>
internal sealed class UiTextPainter(FontCache fonts, UiBatch batch)
{
    private const int ForgetAfterFrames = 600;

    private sealed class Block
    {
        public string text = "";
        public Vector2 box;
        public float size;
        public bool wrap;
        public bool bold;
        public bool shrink;
        public int lastDrawn;

        /// <summary>Pixel size the lines are drawn at: the label's, or less where it shrinks to fit.</summary>
        public float shown;
        public readonly List<(string line, float width)> lines = [];
    }

    private readonly Dictionary<UiText, Block> blocks = [];
    private readonly List<UiText> forgotten = [];
    private int frame;

    public void Draw(in UiNode node, UiText label, Color colour)
    {
        if (Lay(node, label) is not { } block)
        {
            return;
        }
        var font = fonts.Get(block.shown, label.bold);
        var spacing = fonts.Spacing(block.shown);
        var y = Top(node.rect, label, block);
        foreach (var (line, width) in block.lines)
        {
            var x = Left(node.rect, label, width);
            batch.Text(font, new Rect(x, y, width, block.shown));
            // Whole pixels keep the glyphs sharp.
            Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), block.shown, spacing, colour);
            y += block.shown * TextLayout.LineSpacing;
        }
    }

    /// <summary>The font a label is drawn in; null when nothing is drawn.</summary>
    public Font? FontOf(in UiNode node, UiText label) => Lay(node, label) is { } block ? fonts.Get(block.shown, label.bold) : null;

    /// <summary>The window pixels a label's lines cover as <see cref="Draw"/> places them; empty when nothing is drawn.</summary>
    public Rect Bounds(in UiNode node, UiText label)
    {
        if (Lay(node, label) is not { } block)
        {
            return default;
        }
        var left = float.MaxValue;
        var right = float.MinValue;
        foreach (var (_, width) in block.lines)
        {
            var x = Left(node.rect, label, width);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
        }
        return new Rect(left, Top(node.rect, label, block), right - left, TextLayout.Height(block.lines.Count, block.shown));
    }

    private static float Top(Rect rect, UiText label, Block block)
    {
        var height = TextLayout.Height(block.lines.Count, block.shown);
        return label.verticalAlignment switch
        {
            VerticalAlignment.Top => rect.y,
            VerticalAlignment.Bottom => rect.yMax - height,
            _ => rect.y + (rect.height - height) / 2,
        };
    }

    private static float Left(Rect rect, UiText label, float width) => label.horizontalAlignment switch
    {
        HorizontalAlignment.Left => rect.x,
        HorizontalAlignment.Right => rect.xMax - width,
        _ => rect.x + (rect.width - width) / 2,
    };

    private Block? Lay(in UiNode node, UiText label)
    {
        var size = label.fontSize * node.scale.Y;
        if (string.IsNullOrEmpty(label.text) || size < 1)
        {
            return null;
        }
        if (!blocks.TryGetValue(label, out var block))
        {
            block = new Block();
            blocks[label] = block;
        }
        block.lastDrawn = frame;
        var box = node.rect.size;
        if (block.text == label.text && block.box == box && block.size == size && block.wrap == label.wrap
            && block.bold == label.bold && block.shrink == label.shrinkToFit)
        {
            return block;
        }
        Relay(block, label, box, size);
        return block;
    }

    /// <summary>Works a label's lines out again: kept out of <see cref="Lay"/>, which would otherwise allocate the measuring closures on every call.</summary>
    private void Relay(Block block, UiText label, Vector2 box, float size)
    {
        block.text = label.text;
        block.box = box;
        block.size = size;
        block.wrap = label.wrap;
        block.bold = label.bold;
        block.shrink = label.shrinkToFit;
        block.lines.Clear();
        if (label.shrinkToFit)
        {
            block.shown = TextLayout.Fit(label.text, box, size, label.wrap, (line, at) => fonts.Measure(line, at, label.bold).X, block.lines);
        }
        else
        {
            block.shown = size;
            TextLayout.Lines(label.text, box.X, label.wrap, line => fonts.Measure(line, size, label.bold).X, block.lines);
        }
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
