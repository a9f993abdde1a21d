using System.Numerics;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// The interface's use of the library's batch. Everything goes out as quads, so only a change of texture starts a
/// new draw call; flat shapes take their white from a font atlas, so that a panel and the label on it share one.
/// Counts what each frame sent.
/// </summary>
internal sealed class UiBatch(FontCache fonts)
{
    private uint texture;
    private uint shapes;
    private Rect white = new(0, 0, 1, 1);
    private int drawCalls;
    private int flushes;
    private long pixels;

    public UiDrawCounts LastFrame { get; private set; }

    /// <summary>The texture flat shapes are drawn from.</summary>
    public uint ShapesTexture => shapes != 0 ? shapes : Rlgl.GetTextureIdDefault();

    /// <summary>Draws flat shapes from the font's atlas from now on, if it has a white texel.</summary>
    public void ShapesFrom(Font font)
    {
        if (fonts.White(font) is { } texel)
        {
            shapes = font.Texture.Id;
            white = texel;
        }
    }

    /// <summary>Notes a label about to be drawn in the font, covering the given area.</summary>
    public void Text(Font font, Rect area)
    {
        Use(font.Texture.Id);
        pixels += (long)(area.width * area.height);
    }

    /// <summary>Notes a picture about to be drawn over the area.</summary>
    public void Picture(Texture2D picture, Rect area)
    {
        Use(picture.Id);
        pixels += (long)(area.width * area.height);
    }

    /// <summary>Notes that the library drew everything it held, as it does when the clip changes.</summary>
    public void Flushed()
    {
        texture = 0;
        flushes++;
    }

    /// <summary>A convex polygon in one flat colour.</summary>
    public void Shape(ReadOnlySpan<Vector2> points, Rect area, Color colour)
    {
        var id = ShapesTexture;
        Use(id);
        pixels += (long)(area.width * area.height);
        Fan(points, id, area, white, colour);
    }

    /// <summary>A convex polygon cut from a picture stretched over the area.</summary>
    public void Swept(ReadOnlySpan<Vector2> points, Texture2D picture, Rect area, Color colour)
    {
        Picture(picture, area);
        Fan(points, picture.Id, area, new Rect(0, 0, 1, 1), colour);
    }

    public void EndFrame()
    {
        LastFrame = new UiDrawCounts(drawCalls, flushes, pixels);
        drawCalls = 0;
        flushes = 0;
        pixels = 0;
        texture = 0;
    }

    private void Use(uint id)
    {
        if (id != texture)
        {
            texture = id;
            drawCalls++;
        }
    }

    /// <summary>
    /// A triangle fan from the first point, two triangles to a quad (the last one folded when the count is odd), facing
    /// the viewer whichever way the points turn; texture coordinates map the area onto the part of the texture given in fractions.
    /// </summary>
    private static void Fan(ReadOnlySpan<Vector2> points, uint id, Rect area, Rect part, Color colour)
    {
        if (points.Length < 3)
        {
            return;
        }
        var turn = 0f;
        for (var i = 1; i < points.Length - 1; i++)
        {
            turn += Cross(points[0], points[i], points[i + 1]);
        }
        var backwards = turn > 0;
        Rlgl.CheckRenderBatchLimit(2 * points.Length);
        // The texture after Begin: a change of mode resets the batch's texture to the blank one.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(id);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var i = 1; i < points.Length - 1; i += 2)
        {
            var last = Math.Min(i + 2, points.Length - 1);
            Vertex(points[0], area, part);
            Vertex(At(points, backwards, i), area, part);
            Vertex(At(points, backwards, i + 1), area, part);
            Vertex(At(points, backwards, last), area, part);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The i-th point of the fan counted the other way round when the points turn backwards.</summary>
    private static Vector2 At(ReadOnlySpan<Vector2> points, bool backwards, int i) => backwards ? points[points.Length - i] : points[i];

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static void Vertex(Vector2 point, Rect area, Rect part)
    {
        var u = area.width > 0 ? (point.X - area.x) / area.width : 0;
        var v = area.height > 0 ? (point.Y - area.y) / area.height : 0;
        Rlgl.TexCoord2f(part.x + u * part.width, part.y + v * part.height);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
