/*
 * Paints each icon in layers on a fresh square picture, where later shapes cover earlier ones, so
 * the order of the calls is part of the drawing. Curves are made by collecting points with
 * OnCircle and joining them with Stroke, while other shapes go straight to PictureDrawing. Where
 * an icon has an outline it comes last, because that call is given the whole picture and no shape.
 * The colours are the only shared state and do not change.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>
/// The interface's icons, drawn in code, each <see cref="Size"/> pixels square on a see-through background. Each call
/// draws a new picture, so make one per screen and keep it. The music note and the speaker are white so that a switch
/// can tint them on and off.
/// </summary>
public static class PictureArt
{
    /// <summary>
    /// The coordinates below are plain numbers written for 128 pixels. Changing this resizes the
    /// canvas but not the drawings on it, here or in the other picture classes that use it.
    /// </summary>
    public const int Size = 128;

    private static readonly Rgba GoldLight = Rgba.FromBytes(255, 214, 70);
    private static readonly Rgba Gold = Rgba.FromBytes(236, 170, 30);
    private static readonly Rgba GoldDark = Rgba.FromBytes(160, 100, 10);
    private static readonly Rgba Ink = Rgba.FromBytes(40, 34, 46);
    private static readonly Rgba Wood = Rgba.FromBytes(150, 86, 40);
    private static readonly Rgba WoodLight = Rgba.FromBytes(178, 108, 54);

    /// <summary>A gold coin stamped with a dollar sign.</summary>
    public static Picture Coin()
    {
        var picture = New("coin");
        PictureDrawing.Circle(picture, 64, 64, 60, GoldDark);
        PictureDrawing.Circle(picture, 64, 64, 52, Gold);
        // The highlight sits up and to the left but stays on the face: its centre is about 8.5
        // pixels off, and 8.5 + 40 is less than 52.
        PictureDrawing.Circle(picture, 58, 58, 40, GoldLight.WithAlpha(0.45f));
        var s = new List<Vector2>();
        // The upper bowl of the S runs from the upper right over the top and down the left. 35
        // steps of 7 degrees end exactly on 270, the point (64, 64).
        for (var degrees = 25f; degrees <= 270f; degrees += 7f)
        {
            s.Add(OnCircle(64, 50, 14, degrees));
        }
        // The lower bowl starts at that same point (64, 64) and turns the other way, so both arcs
        // form one unbroken stroke.
        for (var degrees = 90f; degrees >= -155f; degrees -= 7f)
        {
            s.Add(OnCircle(64, 78, 14, degrees));
        }
        Stroke(picture, s, 9, GoldDark);
        PictureDrawing.Line(picture, 64, 26, 64, 102, 7, GoldDark);
        return picture;
    }

    /// <summary>A yellow lightning bolt.</summary>
    public static Picture Bolt()
    {
        var picture = New("bolt");
        PictureDrawing.Polygon(picture, [new(80, 8), new(30, 70), new(58, 70), new(44, 120), new(98, 52), new(70, 52), new(92, 8)], GoldLight);
        PictureDrawing.Outline(picture, Rgba.FromBytes(200, 110, 0), 4);
        return picture;
    }

    /// <summary>A treasure chest: a domed lid over a box in the wood colour given, banded and locked in gold.</summary>
    public static Picture Chest(Rgba wood)
    {
        var picture = New("chest");
        // The wood mixed 45% towards ink gives a matching rim for whichever colour is passed. The
        // dark shapes are drawn first and the wood inset by 4 pixels, so this chest needs no
        // outline call.
        var dark = Rgba.Lerp(wood, Ink, 0.45f);
        PictureDrawing.RoundedRect(picture, 10, 22, 108, 48, 22, dark);
        PictureDrawing.RoundedRect(picture, 14, 26, 100, 42, 18, wood);
        PictureDrawing.RoundedRect(picture, 10, 62, 108, 56, 6, dark);
        PictureDrawing.RoundedRect(picture, 14, 66, 100, 48, 4, wood);
        // Covers the seam: the lid's panel ends at y 68 and the box begins at 62.
        PictureDrawing.Rect(picture, 10, 60, 108, 8, GoldDark);
        PictureDrawing.Rect(picture, 28, 22, 10, 96, Gold);
        PictureDrawing.Rect(picture, 90, 22, 10, 96, Gold);
        PictureDrawing.RoundedRect(picture, 52, 52, 24, 30, 5, GoldDark);
        PictureDrawing.RoundedRect(picture, 55, 55, 18, 24, 4, GoldLight);
        PictureDrawing.Circle(picture, 64, 64, 3.5f, Ink);
        PictureDrawing.Rect(picture, 63, 64, 3, 9, Ink);
        return picture;
    }

    /// <summary>A padlock: something not yet open to the player.</summary>
    public static Picture Lock()
    {
        var picture = New("lock");
        // The shackle is a leg up, a half circle over the top and a leg down. The legs end at y
        // 66, inside the body that starts at 58, so the body must be drawn afterwards to hide
        // their ends.
        var shackle = new List<Vector2> { new(40, 66) };
        for (var degrees = 180f; degrees >= 0f; degrees -= 10f)
        {
            shackle.Add(OnCircle(64, 44, 24, degrees));
        }
        shackle.Add(new(88, 66));
        Stroke(picture, shackle, 12, Rgba.FromBytes(150, 156, 166));
        PictureDrawing.RoundedRect(picture, 24, 58, 80, 62, 12, Gold);
        PictureDrawing.RoundedRect(picture, 24, 58, 80, 14, 7, GoldLight.WithAlpha(0.6f));
        PictureDrawing.Circle(picture, 64, 84, 9, Ink);
        PictureDrawing.RoundedRect(picture, 60, 86, 8, 20, 3, Ink);
        PictureDrawing.Outline(picture, Ink.WithAlpha(0.8f), 3);
        return picture;
    }

    /// <summary>A wooden treasure chest with gold bands and a clasp.</summary>
    public static Picture Chest()
    {
        var picture = New("chest");
        PictureDrawing.RoundedRect(picture, 12, 58, 104, 56, 8, Wood);
        // Overlaps the top 6 pixels of the box, and the dark line at y 62 then marks the opening
        // between them.
        PictureDrawing.RoundedRect(picture, 12, 22, 104, 42, 16, WoodLight);
        // The lid's corner radius is 16, so its straight top edge runs from x 28 to 100. The bands
        // start and end exactly there and do not stick out past the round corners.
        PictureDrawing.Rect(picture, 28, 22, 12, 92, Gold);
        PictureDrawing.Rect(picture, 88, 22, 12, 92, Gold);
        PictureDrawing.Line(picture, 14, 62, 114, 62, 4, Rgba.FromBytes(90, 48, 20));
        PictureDrawing.RoundedRect(picture, 52, 50, 24, 28, 5, GoldLight);
        PictureDrawing.Circle(picture, 64, 62, 5, Ink);
        PictureDrawing.Outline(picture, Rgba.FromBytes(70, 36, 14), 3);
        return picture;
    }

    /// <summary>A five-pointed gold star.</summary>
    public static Picture Star()
    {
        var picture = New("star");
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Even points are tips and odd ones the notches between, 36 degrees apart from the
            // top. The first tip is at (64, 12) and the lowest ones near y 117, so a centre at y
            // 70 rather than 64 balances the star in the square.
            points[i] = OnCircle(64, 70, i % 2 == 0 ? 58 : 24, 90 + i * 36f);
        }
        PictureDrawing.Polygon(picture, points, GoldLight);
        PictureDrawing.Outline(picture, Rgba.FromBytes(210, 120, 0), 4);
        return picture;
    }

    /// <summary>Two beamed eighth notes: the music switch.</summary>
    public static Picture MusicNote()
    {
        var picture = New("music");
        PictureDrawing.Polygon(picture, [new(46, 22), new(104, 8), new(104, 26), new(46, 40)], Rgba.White);
        // Both stems begin inside the slanted beam and end inside their note heads, so the white
        // parts merge and the outline has no inner gaps to follow.
        PictureDrawing.Line(picture, 49, 30, 49, 94, 7, Rgba.White);
        PictureDrawing.Line(picture, 101, 16, 101, 82, 7, Rgba.White);
        PictureDrawing.Circle(picture, 36, 98, 15, Rgba.White);
        PictureDrawing.Circle(picture, 88, 86, 15, Rgba.White);
        PictureDrawing.Outline(picture, Ink.WithAlpha(0.75f), 3);
        return picture;
    }

    /// <summary>A loudspeaker sending out two waves: the sound-effects switch.</summary>
    public static Picture Speaker()
    {
        var picture = New("speaker");
        PictureDrawing.RoundedRect(picture, 14, 46, 28, 36, 4, Rgba.White);
        PictureDrawing.Polygon(picture, [new(38, 46), new(68, 18), new(68, 110), new(38, 82)], Rgba.White);
        foreach (var radius in (float[])[22f, 40f])
        {
            var wave = new List<Vector2>();
            // From -45 to 45 degrees the arc opens to the right, away from the cone.
            for (var degrees = -45f; degrees <= 45f; degrees += 5f)
            {
                wave.Add(OnCircle(70, 64, radius, degrees));
            }
            Stroke(picture, wave, 8, Rgba.White);
        }
        PictureDrawing.Outline(picture, Ink.WithAlpha(0.75f), 3);
        return picture;
    }

    /// <summary>A round red button with a white cross: close.</summary>
    public static Picture Close()
    {
        var picture = New("close");
        PictureDrawing.Circle(picture, 64, 64, 58, Rgba.FromBytes(150, 30, 30));
        PictureDrawing.Circle(picture, 64, 64, 52, Rgba.FromBytes(226, 64, 56));
        PictureDrawing.Line(picture, 42, 42, 86, 86, 14, Rgba.White);
        PictureDrawing.Line(picture, 86, 42, 42, 86, 14, Rgba.White);
        return picture;
    }

    /// <summary>An empty plate with a green plus: a menu slot waiting for a sandwich.</summary>
    public static Picture Plate()
    {
        var picture = New("plate");
        var cream = Rgba.FromBytes(255, 244, 222);
        var lettuce = Rgba.FromBytes(96, 176, 72);
        // The shadow has the plate's own radius but lies 5 pixels lower, so only a crescent shows
        // below the rim.
        PictureDrawing.Circle(picture, 64, 69, 56, new Rgba(0, 0, 0, 0.18f));
        PictureDrawing.Circle(picture, 64, 64, 56, cream);
        PictureDrawing.Circle(picture, 64, 64, 40, Rgba.FromBytes(236, 224, 204));
        PictureDrawing.Line(picture, 64, 45, 64, 83, 9, lettuce);
        PictureDrawing.Line(picture, 45, 64, 83, 64, 9, lettuce);
        return picture;
    }

    /// <summary>A white gear: the settings.</summary>
    public static Picture Gear()
    {
        var picture = New("gear");
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            // Each tooth is a thick spoke from radius 30 to 54. The disc of radius 42 drawn next
            // hides the inner ends and leaves 12 pixels standing out.
            var from = OnCircle(64, 64, 30, i * 360f / teeth);
            var to = OnCircle(64, 64, 54, i * 360f / teeth);
            PictureDrawing.Line(picture, from.X, from.Y, to.X, to.Y, 20, Rgba.White);
        }
        PictureDrawing.Circle(picture, 64, 64, 42, Rgba.White);
        // The hole is painted in ink, not cut out, so the background does not show through it.
        PictureDrawing.Circle(picture, 64, 64, 17, Ink);
        return picture;
    }

    /// <summary>An open menu book, its pages lined with dishes.</summary>
    public static Picture Menu()
    {
        var picture = New("menu");
        var page = Rgba.FromBytes(252, 244, 222);
        var line = Rgba.FromBytes(170, 150, 130);
        PictureDrawing.RoundedRect(picture, 6, 24, 116, 92, 10, Rgba.FromBytes(176, 56, 44));
        PictureDrawing.Polygon(picture, [new(14, 28), new(62, 36), new(62, 108), new(14, 100)], page);
        PictureDrawing.Polygon(picture, [new(66, 36), new(114, 28), new(114, 100), new(66, 108)], page);
        for (var row = 0; row < 4; row++)
        {
            var y = 50 + row * 14;
            // The lines drop 5 pixels over 32 to follow the slope of the page edges, and the right
            // page mirrors the left about x 64.
            PictureDrawing.Line(picture, 22, y - 4, 54, y + 1, 3, line);
            PictureDrawing.Line(picture, 74, y + 1, 106, y - 4, 3, line);
        }
        PictureDrawing.Line(picture, 64, 34, 64, 110, 3, Rgba.FromBytes(120, 36, 28));
        return picture;
    }

    /// <summary>
    /// The name is only a label and need not be unique: both Chest methods use "chest".
    /// </summary>
    private static Picture New(string name) => new(Size, Size) { Name = name };

    /// <summary>The point at an angle in degrees, counter-clockwise from the right as on paper, in picture pixels (y down).</summary>
    private static Vector2 OnCircle(float x, float y, float radius, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        // Sine is subtracted because y grows downwards: 90 degrees must give a point above the
        // centre.
        return new Vector2(x + MathF.Cos(radians) * radius, y - MathF.Sin(radians) * radius);
    }

    /// <summary>
    /// Joins neighbouring points with straight lines, so fewer than two points draw nothing. Curves
    /// look round only because callers step by 5 to 10 degrees.
    /// </summary>
    private static void Stroke(Picture picture, List<Vector2> points, float thickness, Rgba color)
    {
        for (var i = 1; i < points.Count; i++)
        {
            PictureDrawing.Line(picture, points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, thickness, color);
        }
    }
}
