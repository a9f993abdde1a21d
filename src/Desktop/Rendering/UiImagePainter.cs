using System.Numerics;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>Draws images: pictures and flat colours, cropped by their fill, rounded or swept about the centre.</summary>
internal sealed class UiImagePainter(PictureTextures textures, Scissor scissor)
{
    private const int CornerSegments = 8;

    public void Draw(in UiNode node, UiImage image, Color colour)
    {
        var area = node.rect;
        if (image.picture is { } fitted && image.preserveAspect)
        {
            area = ImageGeometry.Fit(area, fitted.Width, fitted.Height);
        }
        if (image.fillMethod == FillMethod.Radial360 && image.fillAmount < 1)
        {
            DrawSweep(area, image, colour);
            return;
        }
        var part = ImageGeometry.LinearFill(image.fillMethod, image.fillOrigin, image.fillAmount);
        var shown = ImageGeometry.Part(area, part);
        if (shown.width <= 0 || shown.height <= 0)
        {
            return;
        }
        if (image.picture is { } picture)
        {
            var texture = textures.For(picture);
            var source = ImageGeometry.Part(new Rect(0, 0, texture.Width, texture.Height), part);
            Raylib.DrawTexturePro(texture, ToRectangle(source), ToRectangle(shown), Vector2.Zero, 0, colour);
        }
        else if (image.cornerRadius > 0)
        {
            DrawRounded(node, area, shown, image.cornerRadius * node.scale.Y, colour);
        }
        else
        {
            Raylib.DrawRectangleRec(ToRectangle(shown), colour);
        }
    }

    /// <summary>A partly filled rounded bar is the whole rounded shape clipped to the filled part, so its ends stay round.</summary>
    private void DrawRounded(in UiNode node, Rect area, Rect shown, float radius, Color colour)
    {
        var roundness = MathF.Min(1, 2 * radius / MathF.Min(area.width, area.height));
        if (shown == area)
        {
            Raylib.DrawRectangleRounded(ToRectangle(area), roundness, CornerSegments, colour);
            return;
        }
        scissor.Set(node.clip is { } clip ? clip.Intersect(shown) : shown);
        Raylib.DrawRectangleRounded(ToRectangle(area), roundness, CornerSegments, colour);
        scissor.Set(node.clip);
    }

    private void DrawSweep(Rect area, UiImage image, Color colour)
    {
        Span<Vector2> points = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        var count = ImageGeometry.RadialFill(area, image.fillAmount, image.fillOrigin, image.fillClockwise, points);
        if (count < 3 || area.width <= 0 || area.height <= 0)
        {
            return;
        }
        var texture = image.picture is { } picture ? textures.For(picture).Id : Rlgl.GetTextureIdDefault();
        // The texture after Begin: a change of mode resets the batch's texture to the blank one.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var i = 1; i < count - 1; i++)
        {
            Triangle(points[0], points[i], points[i + 1], area);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Emits a triangle facing the viewer (counter-clockwise on the screen) whichever way the sweep turns.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Rect area)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        Vertex(a, area);
        Vertex(cross > 0 ? c : b, area);
        Vertex(cross > 0 ? b : c, area);
    }

    private static void Vertex(Vector2 point, Rect area)
    {
        Rlgl.TexCoord2f((point.X - area.x) / area.width, (point.Y - area.y) / area.height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static Rectangle ToRectangle(Rect rect) => new(rect.x, rect.y, rect.width, rect.height);
}
