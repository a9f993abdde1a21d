/*
 * Turns one image node into either a textured quad or a polygon. Draw settles the area first, then
 * hands a partial radial fill to DrawSweep and crops the rest along a line. Both paths go through
 * the shared batch, which tracks texture changes and covered pixels.
 */
using System.Numerics;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>Draws images: pictures and flat colours, cropped by their fill, rounded or swept about the centre.</summary>
internal sealed class UiImagePainter(PictureTextures textures, UiBatch batch)
{
    public void Draw(in UiNode node, UiImage image, Color colour)
    {
        var area = node.rect;
        if (image.picture is { } fitted && image.preserveAspect)
        {
            area = ImageGeometry.Fit(area, fitted.Width, fitted.Height);
        }
        // A radial fill of 1 or more takes the ordinary path below, where flat colours get their
        // rounded corners.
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
            // The same fractions crop texture and area, so a half-filled picture is cut, not
            // squeezed.
            var source = ImageGeometry.Part(new Rect(0, 0, texture.Width, texture.Height), part);
            // Raylib draws this quad itself, so the batch must be told for its counts to hold.
            batch.Picture(texture, shown);
            Raylib.DrawTexturePro(texture, ToRectangle(source), ToRectangle(shown), Vector2.Zero, 0, colour);
            return;
        }
        // A partly filled rounded bar is the whole rounded shape cut to the filled part, so its ends stay round.
        Span<Vector2> points = stackalloc Vector2[RoundedOutline.MaxPoints];
        var count = RoundedOutline.Write(area, image.cornerRadius * node.scale.Y, shown, points);
        batch.Shape(points[..count], shown, colour);
    }

    private void DrawSweep(Rect area, UiImage image, Color colour)
    {
        Span<Vector2> points = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        var count = ImageGeometry.RadialFill(area, image.fillAmount, image.fillOrigin, image.fillClockwise, points);
        // Shape and Swept count a draw before checking the points, so an empty sweep has to stop
        // here.
        if (count < 3 || area.width <= 0 || area.height <= 0)
        {
            return;
        }
        if (image.picture is { } picture)
        {
            batch.Swept(points[..count], textures.For(picture), area, colour);
        }
        else
        {
            batch.Shape(points[..count], area, colour);
        }
    }

    private static Rectangle ToRectangle(Rect rect) => new(rect.x, rect.y, rect.width, rect.height);
}
