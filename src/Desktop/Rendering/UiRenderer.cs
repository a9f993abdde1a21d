using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Draws the interface over the world: every shown canvas in sort order, each element's image then its label,
/// with its groups' opacity and its buttons' tint, clipped to the scroll viewports above it. Call between
/// BeginDrawing and EndDrawing, after the world; make it after the window opens and dispose it before the window closes.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly List<UiNode> nodes = [];
    private readonly PictureTextures textures = new();
    private readonly FontCache fonts = new();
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

    /// <summary>What the last frame's interface sent the driver.</summary>
    public UiDrawCounts LastFrame => batch.LastFrame;

    /// <summary>Whether labels are drawn in a system font with the accents; false means the library's plain font.</summary>
    public bool HasSystemFont => fonts.HasSystemFont;

    /// <summary>The labels' fonts, for the window's own texts drawn over the interface.</summary>
    internal FontCache Fonts => fonts;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        nodes.Clear();
        UiTree.Collect(world, screenWidth, screenHeight, nodes);
        foreach (var node in nodes)
        {
            DrawNode(node);
        }
        scissor.Set(null);
        texts.EndFrame();
        batch.EndFrame();
    }

    private void DrawNode(in UiNode node)
    {
        if ((node.image is null && node.text is null) || node.alpha <= 0)
        {
            return;
        }
        if (node.clip is { } clip && clip.Intersect(node.rect) is { width: <= 0 } or { height: <= 0 })
        {
            return;
        }
        scissor.Set(node.clip);
        if (node.image is { } image && Paint(image.colour, node) is { A: > 0 } imageColour)
        {
            images.Draw(node, image, imageColour);
        }
        if (node.text is { } label && Paint(label.colour, node) is { A: > 0 } textColour)
        {
            texts.Draw(node, label, textColour);
        }
    }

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
