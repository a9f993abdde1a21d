using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Draws the interface over the world: every shown canvas in sort order, each element's image then its label,
/// with its groups' opacity and its buttons' tint, clipped to the scroll viewports above it. Pieces that overlap
/// nothing in between are drawn together by texture (see <see cref="UiDrawOrder"/>).
/// <see cref="Prepare"/> it before the world is drawn, which can then leave out what its solid panels will
/// cover, and <see cref="DrawPrepared"/> it after, between BeginDrawing and EndDrawing (or <see cref="Draw"/> for
/// both at once); make it after the window opens and dispose it before the window closes.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>Room round a label's measured lines for glyphs that reach past them and for rounding to whole pixels.</summary>
    private const float LabelMargin = 2;

    private readonly List<UiNode> nodes = [];
    private readonly List<UiPiece> pieces = [];
    private readonly List<Rect> covered = [];
    private readonly Dictionary<uint, (Font font, int labels)> labelFonts = [];
    private readonly PictureTextures textures = new();
    private readonly FontCache fonts = new();
    private readonly UiDrawOrder order = new();
    private readonly UiBatch batch;
    private readonly Scissor scissor;
    private readonly UiImagePainter images;
    private readonly UiTextPainter texts;

    public UiRenderer()
    {
        batch = new UiBatch(fonts);
        scissor = new Scissor(batch);
        images = new UiImagePainter(textures, batch);
        texts = new UiTextPainter(fonts, batch);
    }

    /// <summary>Whether labels are drawn in a system font with the accents; false means the library's plain font.</summary>
    public bool HasSystemFont => fonts.HasSystemFont;

    /// <summary>What the last frame's interface sent the driver.</summary>
    public UiDrawCounts LastFrame => batch.LastFrame;

    /// <summary>The labels' fonts, for the window's own texts drawn over the interface.</summary>
    internal FontCache Fonts => fonts;

    /// <summary>The window's areas the prepared interface paints over whole with solid colours.</summary>
    public IReadOnlyList<Rect> Covered => covered;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        Prepare(world, screenWidth, screenHeight);
        DrawPrepared();
    }

    /// <summary>Works out what the interface draws this frame and what it covers; the world may change no more until it is drawn.</summary>
    public void Prepare(World world, int screenWidth, int screenHeight)
    {
        nodes.Clear();
        pieces.Clear();
        covered.Clear();
        labelFonts.Clear();
        UiTree.Collect(world, screenWidth, screenHeight, nodes);
        for (var i = 0; i < nodes.Count; i++)
        {
            Collect(i);
        }
        ShareShapesWithLabels();
    }

    public void DrawPrepared()
    {
        foreach (var index in order.Sort(pieces))
        {
            DrawPiece(pieces[index]);
        }
        scissor.Set(null);
        texts.EndFrame();
        batch.EndFrame();
    }

    private void Collect(int index)
    {
        var node = nodes[index];
        if ((node.image is null && node.text is null) || node.alpha <= 0)
        {
            return;
        }
        if (node.clip is { } clip && clip.Intersect(node.rect) is { width: <= 0 } or { height: <= 0 })
        {
            return;
        }
        if (node.image is { } image && Paint(image.colour, node).A is > 0 and var alpha)
        {
            // Flat shapes get their texture once the labels' fonts are known.
            var texture = image.picture is { } picture ? textures.For(picture).Id : 0;
            pieces.Add(new UiPiece(index, label: false, Grow(node.rect, 1), texture, node.clip));
            if (image.picture is null && alpha == byte.MaxValue && image.fillAmount >= 1 && node.clip is null)
            {
                Cover(node.rect, image.cornerRadius * node.scale.Y);
            }
        }
        if (node.text is { } label && Paint(label.colour, node).A > 0 && texts.FontOf(node, label) is { } font)
        {
            var id = font.Texture.Id;
            labelFonts[id] = (font, labelFonts.GetValueOrDefault(id).labels + 1);
            pieces.Add(new UiPiece(index, label: true, Grow(texts.Bounds(node, label), LabelMargin), id, node.clip));
        }
    }

    /// <summary>Flat shapes are drawn from the atlas most labels use this frame, so the most panels share a draw call with a label.</summary>
    private void ShareShapesWithLabels()
    {
        var most = 0;
        foreach (var (font, labels) in labelFonts.Values)
        {
            if (labels > most && fonts.White(font) is not null)
            {
                most = labels;
                batch.ShapesFrom(font);
            }
        }
        var shapes = batch.ShapesTexture;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is { label: false, texture: 0 })
            {
                pieces[i] = pieces[i] with { texture = shapes };
            }
        }
    }

    private void DrawPiece(UiPiece piece)
    {
        var node = nodes[piece.node];
        scissor.Set(node.clip);
        if (piece.label)
        {
            texts.Draw(node, node.text!, Paint(node.text!.colour, node));
        }
        else
        {
            images.Draw(node, node.image!, Paint(node.image!.colour, node));
        }
    }

    /// <summary>
    /// Notes the part of a rounded panel that is surely painted: a rectangle a little in from its rounded corners
    /// (their arcs pass through the points 0.3 of a radius in from each side), less a pixel all round for edges
    /// painted or not by where pixel centres fall.
    /// </summary>
    private void Cover(Rect rect, float cornerRadius)
    {
        var inset = Math.Max(cornerRadius, 0) * 0.3f + 1;
        if (rect.width > 2 * inset && rect.height > 2 * inset)
        {
            covered.Add(Grow(rect, -inset));
        }
    }

    private static Rect Grow(Rect rect, float by) => new(rect.x - by, rect.y - by, rect.width + 2 * by, rect.height + 2 * by);

    private static Color Paint(Rgba colour, in UiNode node)
    {
        var tinted = colour * node.tint;
        return tinted.WithAlpha(tinted.a * node.alpha).ToColor();
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
