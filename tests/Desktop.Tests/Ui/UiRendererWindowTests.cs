/*
 * Draws small interface trees through UiRenderer in the shared window, reads the screen back and
 * compares single pixels with the colours expected there. A test builds a world with a canvas,
 * hangs elements under it, lets DrawFrames step and draw it, then probes the image at fractions of
 * an element's rectangle. The work runs inside window.Run, after window.Require. Images come back
 * as unmanaged memory, so each test unloads its own in a finally block, even when an assertion
 * fails.
 */
using System.Numerics;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;
using Raylib_cs;
using Transform = Grillhouse.Platform.Runtime.Transform;

namespace Grillhouse.Desktop.Tests.Ui;

/// <summary>
/// The interface drawn in the real window and read back: every place is worked out from the element's rectangle
/// at the window's size, so the checks hold at any window size.
/// </summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class UiRendererWindowTests(WindowFixture window)
{
    /// <summary>
    /// The same size goes to the input snapshot, the renderer and GetScreenRect, so drawn and
    /// expected places agree.
    /// </summary>
    private const int W = WindowFixture.Width;
    private const int H = WindowFixture.Height;
    /// <summary>
    /// Differs by far more than the colour tolerance from each fill used below, so a probe can tell
    /// bare window from painted element.
    /// </summary>
    private static readonly Color Background = new(20, 20, 30, 255);
    /// <summary>
    /// Tests that expect this colour spell it as the bytes 204, 38, 38; change both together.
    /// </summary>
    private static readonly Rgba Brick = Rgba.FromBytes(204, 38, 38);

    /// <summary>
    /// The caller disposes the world. Errors are rethrown, so a failure while stepping fails the
    /// test instead of showing up only as a wrong pixel.
    /// </summary>
    private static World NewWorld(out Transform canvas)
    {
        var world = new World(new WorldSetup
        {
            Store = new MemoryStateStore(),
            Device = Devices.Headless(new DateTime(2026, 12, 5)),
            RethrowErrors = true,
        });
        canvas = world.CreateObject("Canvas").AddComponent<Canvas>().transform;
        return world;
    }

    /// <summary>
    /// Position and size are in canvas units from the parent's top left corner, with y running
    /// down. They are not window pixels, so a probe has to go through Inside.
    /// </summary>
    private static UiRect Element(Transform parent, string name, float x, float y, float width, float height) =>
        parent.gameObject.World.CreateObject(name, parent).AddComponent<UiRect>().Place(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Steps a few frames with the pointer in a corner, drawing each, and keeps the last one drawn.</summary>
    private static Image DrawFrames(World world, UiRenderer renderer, int frames = 3)
    {
        // Filled only on the last pass, so frames must be at least 1; with 0 the caller would get
        // an empty image. The caller unloads the result.
        var image = default(Image);
        for (var i = 0; i < frames; i++)
        {
            // The last pixel at the bottom right lies clear of the elements, so no button changes
            // its look under the pointer.
            world.Input().Feed(new InputSnapshot { pointer = new Vector2(W - 1, H - 1), screenWidth = W, screenHeight = H });
            var last = i == frames - 1;
            // Drawing happens in the callback handed to Step, so each frame is drawn as part of
            // the step that prepared it.
            world.Step(1f / 60f, () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                renderer.Draw(world, W, H);
                // Only the last frame is copied, which leaves a single image to unload. The copy
                // has to come before EndDrawing, which swaps the buffers.
                if (last)
                {
                    // The batch is still pending until EndDrawing: flush it so the read sees everything.
                    Rlgl.DrawRenderBatchActive();
                    image = Raylib.LoadImageFromScreen();
                }
                Raylib.EndDrawing();
            });
        }
        return image;
    }

    /// <summary>
    /// The casts drop the fraction, so a point at 100.7 reads pixel 100.
    /// </summary>
    private static Color At(Image frame, Vector2 point) => Raylib.GetImageColor(frame, (int)point.X, (int)point.Y);

    /// <summary>
    /// Takes fractions of the element's rectangle: 0.5, 0.5 is its centre, and a value above 1
    /// reaches past it, so fy 1.5 lies half a height below its bottom edge.
    /// </summary>
    private static Vector2 Inside(UiRect rect, float fx, float fy)
    {
        var r = rect.GetScreenRect(W, H);
        return new Vector2(r.x + r.width * fx, r.y + r.height * fy);
    }

    /// <summary>
    /// Each channel may differ by the tolerance, so an expected 204 accepts 198 to 210. Alpha is
    /// not compared.
    /// </summary>
    private static void AssertColour(Color expected, Color actual, int tolerance = 6) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance, $"expected {expected}, got {actual}");

    [SkippableFact]
    public void A_button_and_an_accented_label_draw_where_the_canvas_puts_them()
    {
        window.Require();
        window.Run(() =>
        {
            using var world = NewWorld(out var canvas);
            var button = Element(canvas, "button", 40, 40, 300, 120);
            button.gameObject.AddComponent(new UiImage { colour = Brick });
            button.gameObject.AddComponent<UiButton>();
            var label = Element(canvas, "label", 40, 200, 900, 120);
            label.gameObject.AddComponent(new UiText { text = "Ação, pão, café, avó, três, órgão, à", fontSize = 56, colour = Rgba.White });
            using var renderer = new UiRenderer();

            var frame = DrawFrames(world, renderer);
            try
            {
                AssertColour(new Color(204, 38, 38, 255), At(frame, Inside(button, 0.5f, 0.5f)));
                var rect = label.GetScreenRect(W, H);
                // The label has no panel behind it, so bright red channels can only come from its
                // letters. From a background of 20 to white at 255, passing 150 takes about 55%
                // coverage, which leaves out faint smoothed edges.
                var lit = 0;
                for (var y = (int)rect.y; y < (int)rect.yMax; y++)
                {
                    for (var x = (int)rect.x; x < (int)rect.xMax; x++)
                    {
                        lit += Raylib.GetImageColor(frame, x, y).R > 150 ? 1 : 0;
                    }
                }
                Assert.True(lit > 200, $"only {lit} text pixels in the label");
                // Checked apart from the pixel count, which letters from another font could also
                // satisfy.
                Assert.True(renderer.HasSystemFont, "no system font found through fontconfig");
            }
            finally
            {
                Raylib.UnloadImage(frame);
            }
        });
    }

    [SkippableFact]
    public void The_system_font_carries_every_portuguese_accent()
    {
        window.Require();
        window.Run(() =>
        {
            using var fonts = new FontCache();
            var font = fonts.Get(40, bold: false);
            var bold = fonts.Get(40, bold: true);

            // Raylib answers with a substitute glyph when a font lacks a letter, so comparing the
            // returned code with the letter asked for exposes a missing accent in either weight.
            foreach (var letter in "ãçéêóõáíúàÃÇÉ…")
            {
                Assert.Equal(letter, Raylib.GetGlyphInfo(font, letter).Value);
                Assert.Equal(letter, Raylib.GetGlyphInfo(bold, letter).Value);
            }
        });
    }

    [SkippableFact]
    public void Fills_clipping_and_greyed_buttons_draw_as_their_settings_say()
    {
        window.Require();
        window.Run(() =>
        {
            using var world = NewWorld(out var canvas);
            var live = Element(canvas, "live", 40, 40, 300, 120);
            live.gameObject.AddComponent(new UiImage { colour = Brick });
            live.gameObject.AddComponent<UiButton>();
            // Same size and colour as the live button, so a difference between the two centres
            // comes from interactable alone.
            var greyed = Element(canvas, "greyed", 380, 40, 300, 120);
            greyed.gameObject.AddComponent(new UiImage { colour = Brick });
            greyed.gameObject.AddComponent<UiButton>().interactable = false;
            var bar = Element(canvas, "bar", 720, 40, 400, 60);
            // Half of 400 units is filled from the left: the probe at 0.25 falls 100 units in and
            // is green, the one at 0.75 falls 300 units in and shows the background.
            bar.gameObject.AddComponent(new UiImage { colour = Rgba.Green, fillAmount = 0.5f, cornerRadius = 12 });
            var viewport = Element(canvas, "list", 40, 420, 400, 100);
            var list = viewport.gameObject.AddComponent<ScrollList>();
            // The content is 400 tall in a viewport of 100. The probe at 1.5 lies 150 units down,
            // within the content but below the viewport, so it shows the background only if
            // clipping works.
            var content = Element(viewport.transform, "content", 0, 0, 400, 400);
            list.content = content;
            content.gameObject.AddComponent(new UiImage { colour = new Rgba(1, 0, 1) });
            // Last, so that nothing drawn after them flushes their triangles early.
            var dial = Element(canvas, "dial", 720, 160, 200, 200);
            // A quarter sweep starts at the top and turns clockwise, so it paints the upper right
            // quarter; the other two probes catch a wrong start or too long a sweep.
            dial.gameObject.AddComponent(new UiImage { colour = new Rgba(0, 0, 1), fillMethod = FillMethod.Radial360, fillAmount = 0.25f });
            var backwards = Element(canvas, "backwards", 960, 160, 200, 200);
            // Turning the other way from the same start, the quarter lands in the upper left.
            backwards.gameObject.AddComponent(new UiImage
            {
                colour = new Rgba(0, 0, 1), fillMethod = FillMethod.Radial360, fillAmount = 0.25f, fillClockwise = false,
            });
            using var renderer = new UiRenderer();

            var frame = DrawFrames(world, renderer);
            try
            {
                var normal = At(frame, Inside(live, 0.5f, 0.5f));
                var grey = At(frame, Inside(greyed, 0.5f, 0.5f));
                // Bounds the grey on both sides: with the live button at 204 and the background at
                // 20, red must lie between 41 and 163, dimmed yet still visible.
                Assert.True(grey.R < normal.R - 40 && grey.R > Background.R + 20, $"greyed {grey} against {normal}");

                AssertColour(new Color(0, 255, 0, 255), At(frame, Inside(bar, 0.25f, 0.5f)));
                AssertColour(Background, At(frame, Inside(bar, 0.75f, 0.5f)));

                AssertColour(new Color(0, 0, 255, 255), At(frame, Inside(dial, 0.75f, 0.25f)));
                AssertColour(Background, At(frame, Inside(dial, 0.25f, 0.25f)));
                AssertColour(Background, At(frame, Inside(dial, 0.75f, 0.75f)));
                AssertColour(new Color(0, 0, 255, 255), At(frame, Inside(backwards, 0.25f, 0.25f)));
                AssertColour(Background, At(frame, Inside(backwards, 0.75f, 0.25f)));

                AssertColour(new Color(255, 0, 255, 255), At(frame, Inside(viewport, 0.5f, 0.5f)));
                AssertColour(Background, At(frame, Inside(viewport, 0.5f, 1.5f)));
            }
            finally
            {
                Raylib.UnloadImage(frame);
            }
        });
    }

    [SkippableFact]
    public void A_picture_redrawn_in_place_shows_its_new_pixels_whole_and_swept()
    {
        window.Require();
        window.Run(() =>
        {
            using var world = NewWorld(out var canvas);
            var picture = new Picture(4, 4);
            Paint(picture, new Rgba(1, 1, 0));
            var shown = Element(canvas, "picture", 100, 100, 200, 200);
            shown.gameObject.AddComponent(new UiImage { picture = picture });
            var swept = Element(canvas, "swept", 400, 100, 200, 200);
            // Shares the picture with the element above, so one repaint must reach both the plain
            // and the radial way of drawing. Half a clockwise sweep covers the right half only.
            swept.gameObject.AddComponent(new UiImage { picture = picture, fillMethod = FillMethod.Radial360, fillAmount = 0.5f });
            using var renderer = new UiRenderer();

            var before = DrawFrames(world, renderer, frames: 1);
            // Changes the pixels of the same Picture object after the renderer has already drawn
            // it. A texture kept from the first frame without refreshing would still show yellow.
            Paint(picture, new Rgba(0, 1, 1));
            // One frame only: the new pixels must appear in the very next drawing, not some frames
            // later.
            var after = DrawFrames(world, renderer, frames: 1);
            try
            {
                AssertColour(new Color(255, 255, 0, 255), At(before, Inside(shown, 0.5f, 0.5f)));
                AssertColour(new Color(0, 255, 255, 255), At(after, Inside(shown, 0.5f, 0.5f)));
                AssertColour(new Color(0, 255, 255, 255), At(after, Inside(swept, 0.75f, 0.5f)));
                AssertColour(Background, At(after, Inside(swept, 0.25f, 0.5f)));
            }
            finally
            {
                Raylib.UnloadImage(before);
                Raylib.UnloadImage(after);
            }
        });
    }

    [SkippableFact]
    public void Panels_share_their_labels_draw_call_and_what_lies_on_top_stays_on_top()
    {
        window.Require();
        window.Run(() =>
        {
            using var world = NewWorld(out var canvas);
            var cards = new UiRect[3];
            for (var i = 0; i < cards.Length; i++)
            {
                // Cards are 280 wide and start 320 apart, which leaves gaps of 40, so no card
                // overlaps another's label.
                cards[i] = Element(canvas, "card", 40 + i * 320, 40, 280, 120);
                cards[i].gameObject.AddComponent(new UiImage { colour = Brick, cornerRadius = 16 });
                var label = Element(cards[i].transform, "label", 0, 0, 280, 120);
                label.gameObject.AddComponent(new UiText { text = "Cheeseburger", fontSize = 40, colour = Rgba.White });
            }
            using var renderer = new UiRenderer();
            var plain = DrawFrames(world, renderer, frames: 1);
            // Read before the same renderer draws the layered frame. Three panels and three labels
            // are expected to take a single draw call.
            var plainCalls = renderer.LastFrame.drawCalls;

            var picture = new Picture(4, 4);
            Paint(picture, new Rgba(1, 1, 0));
            // Lies over the card and its label, so the picture must paint after both even though
            // it brings a texture of its own.
            var sticker = Element(cards[0].transform, "sticker", 100, 20, 80, 80);
            sticker.gameObject.AddComponent(new UiImage { picture = picture });
            var icon = Element(canvas, "icon", 40, 300, 120, 120);
            icon.gameObject.AddComponent(new UiImage { picture = picture });
            // Leaves a rim of 20 units of the icon showing. The probe at 0.08 of 120 falls 9.6
            // units in, on that rim, and proves the icon is still drawn beneath its cover.
            var cover = Element(icon.transform, "cover", 20, 20, 80, 80);
            cover.gameObject.AddComponent(new UiImage { colour = new Rgba(0, 0, 1) });
            var layered = DrawFrames(world, renderer, frames: 1);
            try
            {
                Assert.Equal(1, plainCalls);
                // A point 8.4 units in from the left at half height, well away from the corners
                // rounded by 16, so it must show the panel's colour.
                AssertColour(new Color(204, 38, 38, 255), At(plain, Inside(cards[2], 0.03f, 0.5f)));
                AssertColour(new Color(255, 255, 0, 255), At(layered, Inside(sticker, 0.5f, 0.5f)));
                AssertColour(new Color(0, 0, 255, 255), At(layered, Inside(cover, 0.5f, 0.5f)));
                AssertColour(new Color(255, 255, 0, 255), At(layered, Inside(icon, 0.08f, 0.5f)));
            }
            finally
            {
                Raylib.UnloadImage(plain);
                Raylib.UnloadImage(layered);
            }
        });
    }

    [SkippableFact]
    public void Only_whole_solid_panels_cover_the_world_and_only_where_they_paint()
    {
        window.Require();
        window.Run(() =>
        {
            using var world = NewWorld(out var canvas);
            var solid = Element(canvas, "solid", 20, 20, 180, 120);
            // The only element expected to count as cover. Its large corner radius leaves
            // unpainted corners, so its full rectangle would claim too much.
            solid.gameObject.AddComponent(new UiImage { colour = Brick, cornerRadius = 40 });
            // This element and the ones after it each break one condition: partial alpha, a
            // picture even though it is plain white, a half fill, and a fade that comes from the
            // group, not the image.
            Element(canvas, "see-through", 220, 20, 180, 120).gameObject.AddComponent(new UiImage { colour = Brick.WithAlpha(0.9f) });
            var picture = new Picture(4, 4);
            Paint(picture, Rgba.White);
            Element(canvas, "picture", 420, 20, 180, 120).gameObject.AddComponent(new UiImage { picture = picture });
            Element(canvas, "bar", 20, 180, 180, 60).gameObject.AddComponent(new UiImage { colour = Brick, fillAmount = 0.5f });
            var faded = Element(canvas, "faded", 220, 180, 180, 120);
            faded.gameObject.AddComponent(new UiImage { colour = Brick });
            faded.gameObject.AddComponent(new UiGroup { alpha = 0.5f });
            using var renderer = new UiRenderer();

            var frame = DrawFrames(world, renderer, frames: 1);
            try
            {
                // Fails on no area as well as on several, so it checks that the solid panel is
                // reported and that the other four are left out.
                var cover = Assert.Single(renderer.Covered);
                var panel = solid.GetScreenRect(W, H);
                Assert.True(panel.x < cover.x && cover.xMax < panel.xMax && panel.y < cover.y && cover.yMax < panel.yMax, $"{cover} lies outside {panel}");
                // The corners of the reported area are the points nearest the rounding, so they
                // show first if it is too large. With a radius of 40, an area inset equally on all
                // sides needs about 11.7 units to clear the curve.
                foreach (var (x, y) in new[] { (cover.x, cover.y), (cover.xMax, cover.y), (cover.x, cover.yMax), (cover.xMax, cover.yMax) })
                {
                    AssertColour(Brick.ToColor(), At(frame, new Vector2(x, y)));
                }
            }
            finally
            {
                Raylib.UnloadImage(frame);
            }
        });
    }

    /// <summary>
    /// Overwrites each pixel in place and keeps the same Picture object, which the redraw test
    /// depends on.
    /// </summary>
    private static void Paint(Picture picture, Rgba colour)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                picture.SetPixel(x, y, colour);
            }
        }
    }
}
