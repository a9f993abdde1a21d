using System.Numerics;
using Grillhouse.Platform.Rendering;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Draws world texts flat on the screen where their place in the world shows, sized by their distance, with a soft
/// shadow so they read on any background. They are drawn after the world, so nothing hides them.
/// </summary>
internal sealed class WorldTextDrawer(FontCache fonts)
{
    private const float SmallestReadable = 4f;

    /// <summary>Draws the texts seen by the camera; returns how many it drew.</summary>
    public int Draw(IReadOnlyList<WorldText> texts, Camera camera, int screenWidth, int screenHeight)
    {
        var drawn = 0;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.text.Length == 0 || text.color.a <= 0f)
            {
                continue;
            }
            var place = camera.WorldToScreenPoint(text.transform.position, screenWidth, screenHeight);
            if (place.Z < camera.nearClipPlane)
            {
                continue;
            }
            var viewHeight = camera.orthographic
                ? 2f * camera.orthographicSize
                : 2f * place.Z * MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
            var pixels = text.size * screenHeight / viewHeight;
            if (pixels < SmallestReadable)
            {
                continue;
            }
            var font = fonts.Get(pixels, bold: false);
            var spacing = fonts.Spacing(pixels);
            var extent = Raylib.MeasureTextEx(font, text.text, pixels, spacing);
            var corner = new Vector2(place.X - extent.X * 0.5f, place.Y - extent.Y * 0.5f);
            var shadowOffset = MathF.Max(1f, pixels / 18f);
            Raylib.DrawTextEx(font, text.text, corner + new Vector2(shadowOffset), pixels, spacing, Rgba.Black.WithAlpha(text.color.a * 0.5f).ToColor());
            Raylib.DrawTextEx(font, text.text, corner, pixels, spacing, text.color.ToColor());
            drawn++;
        }
        return drawn;
    }
}
