/*
 * Checks the world renderer by drawing a small scene in a real window and judging the pixels read
 * back, together with the renderer's own counts of triangles and draw calls. Every test goes
 * through OnStage, which hands it a new Stage and WorldRenderer and disposes of both afterwards.
 * Stage builds the scene and projects world places to pixels, Frame draws once and returns the
 * picture, and At picks a pixel from it. Many tests compare frames that differ in one thing, such
 * as the quality level, a panel or a position. The counts change with each frame, so they must be
 * read before the next one is drawn.
 */
using System.Numerics;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;
using Raylib_cs;
using Camera = Grillhouse.Platform.Rendering.Camera;
using Material = Grillhouse.Platform.Rendering.Material;

namespace Grillhouse.Desktop.Tests.Rendering;

/// <summary>The world drawn in the real window and read back pixel by pixel.</summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class WorldRendererTests(WindowFixture window)
{
    /// <summary>
    /// Drawing and projection both use this size; if they differed, the tests would sample the
    /// wrong pixels.
    /// </summary>
    private const int W = WindowFixture.Width;
    private const int H = WindowFixture.Height;

    private static readonly Rgba sky = new(0.53f, 0.75f, 0.92f);

    /// <summary>
    /// The scene the tests start from: a grey floor, a red crate hanging over its middle and a blue
    /// ball to the right, seen from in front. Only the crate casts a shadow. The expected draw
    /// calls count these parts, so adding one here changes those numbers.
    /// </summary>
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            // A store in memory and a fixed date keep the machine's own saves and clock out of the
            // picture.
            World = new World(new WorldSetup { Store = new MemoryStateStore(), Device = Devices.Headless(new DateTime(2026, 12, 5)), RethrowErrors = true });
            var eye = World.CreateObject("Eye");
            // The renderer is handed only the world and no camera, so the tag is what marks this
            // one as the main camera.
            eye.tag = Camera.MainCameraTag;
            Camera = eye.AddComponent<Camera>();
            Camera.backgroundColor = sky;
            eye.transform.position = new Vector3(0, 1.5f, -6);
            eye.transform.LookAt(new Vector3(0, 1, 0));

            var sun = World.CreateObject("Sun");
            sun.AddComponent<Light>();
            // The light travels downwards and away from the eye, so the crate's face towards the
            // camera is lit.
            sun.transform.LookAt(Vector3.Normalize(new Vector3(0.2f, -0.5f, 1)));

            Part("Floor", Primitive.Plane, Vector3.Zero, new Vector3(20, 1, 20), new Rgba(0.6f, 0.6f, 0.6f), shadows: false);
            // The crate is 1.5 high around height 1.5, so it spans 0.75 to 2.25 and leaves the
            // floor beneath it in sight.
            Part("Crate", Primitive.Box, new Vector3(0, 1.5f, 0), new Vector3(1.5f), Rgba.Red, shadows: true);
            Ball = Part("Ball", Primitive.Sphere, new Vector3(2.5f, 1.5f, 0), Vector3.One, new Rgba(0, 0, 1), shadows: false);
        }

        public World World { get; }
        public Camera Camera { get; }
        public GameObject Ball { get; }

        public GameObject Part(string name, Primitive primitive, Vector3 position, Vector3 scale, Rgba color, bool shadows)
        {
            var part = World.CreateObject(name);
            part.transform.position = position;
            part.transform.localScale = scale;
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.primitive = primitive;
            renderer.material = new Material(color);
            renderer.castShadows = shadows;
            return part;
        }

        /// <summary>
        /// Gives the window position of a world place, with y counted down from the top. The depth
        /// is dropped, so a place hidden behind something still gets a pixel, and one out of view
        /// gets coordinates outside the window.
        /// </summary>
        public Vector2 Pixel(Vector3 place)
        {
            var screen = Camera.WorldToScreenPoint(place, W, H);
            return new Vector2(screen.X, screen.Y);
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Draws one frame of the world, paints the panel grey over it as the interface would (telling the world of it
    /// first unless <paramref name="told"/> is false), and returns what the window shows, as colours 0..1.
    /// </summary>
    private static Rgba[,] Frame(WorldRenderer renderer, World world, Rect? panel = null, bool told = true)
    {
        Raylib.BeginDrawing();
        // Black is not the camera's colour, so sky in the picture can only come from the renderer.
        Raylib.ClearBackground(Color.Black);
        // With told false the renderer gets an empty list while the panel is still painted below,
        // which gives a reference frame where nothing was left out.
        renderer.Draw(world, W, H, panel is { } covered && told ? [covered] : []);
        if (panel is { } area)
        {
            Raylib.DrawRectangleRec(new Rectangle(area.x, area.y, area.width, area.height), Color.Gray);
        }
        // Raylib gathers shapes and sends them later. Without this the panel could still be
        // waiting when the screen is read.
        Rlgl.DrawRenderBatchActive();
        // Read before EndDrawing, which swaps the buffers and gives up the frame just drawn.
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var pixels = new Rgba[image.Width, image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[x, y] = Rgba.FromBytes(c.R, c.G, c.B, c.A);
                }
            }
            return pixels;
        }
        finally
        {
            // The image lies in unmanaged memory that the garbage collector does not free, so it
            // is released even if reading a pixel throws.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Drops the fractions. A place outside the picture throws, so callers must project places that
    /// are in view.
    /// </summary>
    private static Rgba At(Rgba[,] pixels, Vector2 place) => pixels[(int)place.X, (int)place.Y];

    /// <summary>
    /// The plain mean of the three channels, enough to compare the same spot in two frames.
    /// </summary>
    private static float Brightness(Rgba c) => (c.r + c.g + c.b) / 3f;

    /// <summary>Runs a check in the test window with a fresh stage and renderer; without a display the test is skipped.</summary>
    private void OnStage(Action<Stage, WorldRenderer> check)
    {
        window.Require();
        window.Run(() =>
        {
            // Disposal runs in reverse order, the renderer before the world it drew, and still
            // inside window.Run.
            using var stage = new Stage();
            using var renderer = new WorldRenderer();
            check(stage, renderer);
        });
    }

    [SkippableFact]
    public void A_lit_box_shows_in_front_of_the_camera_over_the_clear_colour()
    {
        OnStage((stage, renderer) =>
        {

            var pixels = Frame(renderer, stage.World);

            // The view drops 0.5 over 6 units, so at the crate's front, 5.25 away, it is at height
            // 1.06, well within the crate's 0.75 to 2.25.
            var centre = pixels[W / 2, H / 2];
            Assert.True(centre.r > 0.8f && centre.g < 0.25f && centre.b < 0.25f, $"the box's lit front should be bright red, not {centre}");
            var corner = pixels[2, 2];
            Assert.True(MathF.Abs(corner.r - sky.r) < 0.02f && MathF.Abs(corner.g - sky.g) < 0.02f && MathF.Abs(corner.b - sky.b) < 0.02f,
                $"the corner should show the camera's clear colour, not {corner}");
            // A place to the left and nearer the camera, clear of the crate and the ball. Equal
            // red and blue with some brightness mean lit grey, where the sky would be bluer.
            var floor = At(pixels, stage.Pixel(new Vector3(-4, 0, -2)));
            Assert.True(MathF.Abs(floor.r - floor.b) < 0.05f && floor.r > 0.3f, $"the floor should be grey, not {floor}");
        });
    }

    [SkippableFact]
    public void What_lies_to_the_camera_right_shows_on_the_screen_right_where_the_camera_projects_it()
    {
        OnStage((stage, renderer) =>
        {

            var pixels = Frame(renderer, stage.World);

            var ball = stage.Pixel(new Vector3(2.5f, 1.5f, 0));
            // The ball has to be well off the middle, or the mirrored place checked below would
            // fall on the ball itself.
            Assert.True(ball.X > W / 2f + 50, $"the ball at the camera's right projects to x {ball.X}");
            var seen = At(pixels, ball);
            Assert.True(seen.b > 0.5f && seen.r < 0.2f && seen.g < 0.2f, $"the ball should show blue where it projects, not {seen}");
            var mirrored = At(pixels, new Vector2(W - ball.X, ball.Y));
            Assert.False(mirrored.b > 0.5f && mirrored.r < 0.2f, "the ball shows mirrored to the left");
        });
    }

    [SkippableFact]
    public void A_shape_wholly_under_a_solid_panel_is_not_sent_and_the_frame_looks_the_same()
    {
        OnStage((stage, renderer) =>
        {
            var ball = stage.Pixel(new Vector3(2.5f, 1.5f, 0));
            // A square with the given centre, reaching half its side each way: a half of 70 makes
            // a panel of 140 pixels.
            Rect Around(Vector2 centre, float half) => new(centre.X - half, centre.Y - half, 2 * half, 2 * half);
            var panel = Around(ball, 70);

            Frame(renderer, stage.World);
            var all = renderer.Triangles;
            // The same panel on the other side, where the ball is not. An equal count shows that
            // the saving comes from covering the ball and not from having a panel at all.
            Frame(renderer, stage.World, Around(new Vector2(W - ball.X, ball.Y), 70));
            var mirrored = renderer.Triangles;
            // Only 20 pixels wide, so the ball shows around it and must still be sent.
            Frame(renderer, stage.World, Around(ball, 10));
            var partly = renderer.Triangles;
            var hidden = Frame(renderer, stage.World, panel);
            var hiddenTriangles = renderer.Triangles;
            var painted = Frame(renderer, stage.World, panel, told: false);

            Assert.True(hiddenTriangles < all, $"the ball under the panel was still sent: {hiddenTriangles} of {all} triangles");
            Assert.Equal(all, mirrored);
            Assert.Equal(all, partly);
            // Cast flattens the two-dimensional arrays, so every pixel is compared in turn. Any
            // difference would mean that something visible was left out.
            Assert.Equal(painted.Cast<Rgba>(), hidden.Cast<Rgba>());
        });
    }

    [SkippableFact]
    public void No_shadow_is_laid_under_a_solid_panel_over_the_whole_window()
    {
        OnStage((stage, renderer) =>
        {
            var quality = stage.World.Quality();
            var whole = new Rect(0, 0, W, H);

            // Levels are found by what their preset says, not by number, so reordering them does
            // not break the test. First throws if no level fits.
            quality.level = Enumerable.Range(0, QualitySettings.levelCount).First(l => !QualitySettings.PresetOf(l).shadows);
            Frame(renderer, stage.World, whole);
            var plain = renderer.DrawCalls;
            quality.level = Enumerable.Range(0, QualitySettings.levelCount).First(l => QualitySettings.PresetOf(l).shadows);
            Frame(renderer, stage.World, whole);

            // Both frames lie under the same full panel, so any extra call at the level with
            // shadows would be a shadow nobody can see.
            Assert.Equal(plain, renderer.DrawCalls);
        });
    }

    [SkippableFact]
    public void The_driver_can_be_asked_to_start_drawing_part_way_through_a_frame()
    {
        // Neither the stage nor the renderer is used; OnStage only runs the check in the test
        // window.
        OnStage((_, _) => Assert.True(DriverFlush.Available, "the drawing library no longer exposes glFlush: busy frames draw all at once at their end"));
    }

    [SkippableFact]
    public void Shadows_darken_the_floor_under_a_caster_only_when_the_quality_level_has_them()
    {
        OnStage((stage, renderer) =>
        {
            // The floor right below the crate. The line of sight to it passes the crate's front at
            // a height of about 0.19, under its bottom at 0.75, so the crate does not hide it.
            var underCrate = stage.Pixel(Vector3.Zero);
            var quality = stage.World.Quality();

            quality.level = Enumerable.Range(0, QualitySettings.levelCount).First(l => QualitySettings.PresetOf(l).shadows);
            var lit = Frame(renderer, stage.World);
            var withShadows = renderer.DrawCalls;
            quality.level = Enumerable.Range(0, QualitySettings.levelCount).First(l => !QualitySettings.PresetOf(l).shadows);
            var plain = Frame(renderer, stage.World);

            // Compared with the same pixel without shadows, so the floor's own shade does not
            // matter.
            Assert.True(Brightness(At(lit, underCrate)) < 0.9f * Brightness(At(plain, underCrate)),
                $"under the crate: {At(lit, underCrate)} with shadows, {At(plain, underCrate)} without");
            // Floor, crate and ball take three calls, and the crate's shadow adds the fourth.
            Assert.Equal(4, withShadows);
            Assert.Equal(3, renderer.DrawCalls);
        });
    }

    [SkippableFact]
    public void A_shadow_in_view_is_laid_even_when_its_caster_stands_out_of_view()
    {
        OnStage((stage, renderer) =>
        {
            stage.Camera.transform.position = new Vector3(0, 10, 0);
            stage.Camera.transform.LookAt(Vector3.Zero);
            var caster = stage.Part("Lamp", Primitive.Box, new Vector3(0, 2f, 5.2f), new Vector3(1, 0.8f, 1), Rgba.Red, shadows: true);
            // From height 10, this edge is 4.7 out and 7.6 down, a slope of 0.62, while the floor
            // under the lamp is 5.2 out and 10 down, a slope of 0.52. So the edge can be off the
            // screen with the floor still on it.
            Assert.True(stage.Pixel(caster.transform.position + new Vector3(0, 0.4f, -0.5f)).Y < 0, "the lamp's nearest top edge should lie above the screen");
            var spot = stage.Pixel(new Vector3(0, 0, 5.2f));
            // Keeps the test meaningful, and keeps At from reading outside the picture.
            Assert.InRange(spot.Y, 0, H - 1);
            var quality = stage.World.Quality();

            quality.level = Enumerable.Range(0, QualitySettings.levelCount).First(l => QualitySettings.PresetOf(l).shadows);
            var lit = Frame(renderer, stage.World);
            quality.level = Enumerable.Range(0, QualitySettings.levelCount).First(l => !QualitySettings.PresetOf(l).shadows);
            var plain = Frame(renderer, stage.World);

            Assert.True(Brightness(At(lit, spot)) < 0.95f * Brightness(At(plain, spot)),
                $"under the lamp: {At(lit, spot)} with shadows, {At(plain, spot)} without");
        });
    }

    [SkippableFact]
    public void Close_parts_of_one_model_share_a_shadow_and_parts_far_apart_keep_their_own()
    {
        OnStage((stage, renderer) =>
        {
            stage.Camera.transform.position = new Vector3(0, 10, 0);
            stage.Camera.transform.LookAt(Vector3.Zero);
            // Draws nothing itself: as the common parent it makes the three legs parts of one
            // model.
            var bench = stage.World.CreateObject("Bench");
            // Legs 0.3 wide at -3 and -2.2 leave a gap of 0.5 with its middle at -2.6; the third
            // stands more than 5 away. At z 2.5 they are clear of the crate's own shadow.
            foreach (var x in new[] { -3f, -2.2f, 3f })
            {
                var leg = stage.World.CreateObject($"Leg {x}", bench.transform);
                leg.transform.position = new Vector3(x, 0.3f, 2.5f);
                leg.transform.localScale = new Vector3(0.3f, 0.6f, 0.3f);
                var part = leg.AddComponent<MeshRenderer>();
                part.primitive = Primitive.Box;
                part.material = new Material(Rgba.Red);
                part.castShadows = true;
            }
            var quality = stage.World.Quality();

            quality.level = Enumerable.Range(0, QualitySettings.levelCount).First(l => QualitySettings.PresetOf(l).shadows);
            var lit = Frame(renderer, stage.World);
            quality.level = Enumerable.Range(0, QualitySettings.levelCount).First(l => !QualitySettings.PresetOf(l).shadows);
            var plain = Frame(renderer, stage.World);

            // The share of brightness the shadows take at a place on the floor: 0 for none, 0.1
            // when a tenth is lost.
            float Darkening(float x, float z) => 1 - Brightness(At(lit, stage.Pixel(new Vector3(x, 0, z)))) / Brightness(At(plain, stage.Pixel(new Vector3(x, 0, z))));
            // Apart, each leg's patch would reach only an eighth of its width past it, well short of the gap between them.
            Assert.True(Darkening(-2.6f, 2.5f) > 0.1f, $"in the gap between the close legs the floor darkens by only {Darkening(-2.6f, 2.5f)}");
            // The place lies about 2 units from the nearest leg, so a single shadow stretched over
            // all three would show here.
            Assert.True(Darkening(0, 2.5f) < 0.02f, $"halfway between the legs far apart the floor darkens by {Darkening(0, 2.5f)}");
        });
    }

    [SkippableFact]
    public void A_moved_shape_shows_where_it_went_and_a_still_one_stays_drawn()
    {
        OnStage((stage, renderer) =>
        {
            static bool Blue(Rgba c) => c.b > 0.5f && c.r < 0.2f && c.g < 0.2f;
            var ball = stage.Ball;
            var stood = stage.Pixel(ball.transform.position);
            var crate = stage.Pixel(new Vector3(0, 1.5f, 0));
            // Drawn once and dropped, so that the ball has already stood still for a frame before
            // the move.
            Frame(renderer, stage.World);
            var before = Frame(renderer, stage.World);

            ball.transform.position = new Vector3(-2.5f, 1.5f, 0);
            var went = stage.Pixel(ball.transform.position);
            var moved = Frame(renderer, stage.World);
            // A second frame after the move, when the ball is still again, must show the new place
            // and not fall back to the old one.
            var after = Frame(renderer, stage.World);

            Assert.True(Blue(At(before, stood)), $"the ball should show where it stood, not {At(before, stood)}");
            foreach (var (frame, name) in new[] { (moved, "the frame it moved"), (after, "the frame after") })
            {
                Assert.True(Blue(At(frame, went)), $"{name}: the ball should show where it went, not {At(frame, went)}");
                Assert.False(Blue(At(frame, stood)), $"{name}: the ball still shows where it stood");
                Assert.True(At(frame, crate).r > 0.8f, $"{name}: the still crate should stay drawn, not {At(frame, crate)}");
            }
        });
    }

    [SkippableFact]
    public void Particles_and_world_texts_show_where_they_stand()
    {
        OnStage((stage, renderer) =>
        {
            var spark = stage.World.CreateObject("Spark");
            spark.transform.position = new Vector3(-2.5f, 1f, 0);
            var emitter = spark.AddComponent<ParticleEmitter>();
            // No rate and no speed: the one particle comes from Emit below and stays at its
            // emitter. Equal start and end sizes keep its size constant, so the pixel sampled is
            // sure to lie on it.
            emitter.emissionRate = 0;
            emitter.startSpeed = 0;
            emitter.startSize = emitter.endSize = 0.8f;
            emitter.round = false;
            emitter.colors = [new Rgba(1, 1, 0)];
            emitter.Emit(1);
            var sign = stage.World.CreateObject("Sign");
            sign.transform.position = new Vector3(0, 3f, 0);
            var text = sign.AddComponent<WorldText>();
            // Letters outside ASCII, so the text also needs accented glyphs.
            text.text = "ÇÃO";
            text.size = 0.6f;
            text.color = Rgba.White;

            var pixels = Frame(renderer, stage.World);

            var square = At(pixels, stage.Pixel(spark.transform.position));
            Assert.True(square.r > 0.9f && square.g > 0.9f && square.b < 0.2f, $"the particle should show yellow, not {square}");
            var label = stage.Pixel(sign.transform.position);
            // Strokes are thin and their exact pixels depend on the font, so the white pixels in a
            // box about 60 by 24 around the label are counted instead of testing one.
            var whiteNearLabel = 0;
            for (var y = (int)label.Y - 12; y <= label.Y + 12; y++)
            {
                for (var x = (int)label.X - 30; x <= label.X + 30; x++)
                {
                    whiteNearLabel += Brightness(pixels[x, y]) > 0.95f ? 1 : 0;
                }
            }
            Assert.True(whiteNearLabel > 20, $"only {whiteNearLabel} white pixels around the label");
            // Two more than the four calls that the bare stage takes with shadows.
            Assert.Equal(6, renderer.DrawCalls);
        });
    }

    [SkippableFact]
    public void A_photograph_frames_the_model_upright_over_its_background()
    {
        OnStage((stage, renderer) =>
        {
            var model = new ModelBuilder(stage.World, "Sandwich")
                .Part("Top", Primitive.Box, new Vector3(0, 1, 0), Vector3.One, new Material(Rgba.Red))
                .Part("Bottom", Primitive.Box, Vector3.Zero, Vector3.One, new Material(new Rgba(0, 0, 1)))
                .Build();
            // The photograph has to show the model even though it is inactive in the world.
            model.SetActive(false);

            var picture = new RaylibPhotographer(renderer).Photograph(model, 64, 64, Rgba.Clear);

            Assert.Equal((64, 64), (picture.Width, picture.Height));
            // Clear corners show that the background kept its transparency, that the model fits
            // with room to spare and that the stage's floor is not in the picture.
            foreach (var (x, y) in new[] { (0, 0), (63, 0), (0, 63), (63, 63) })
            {
                Assert.Equal(0f, picture.GetPixel(x, y).a);
            }
            // Both samples lie 14 pixels from the middle row, 32, one above and one below. Rows
            // count from the top, so a picture upside down would swap red and blue.
            var top = picture.GetPixel(32, 18);
            var bottom = picture.GetPixel(32, 46);
            Assert.True(top.a > 0.99f && top.r > 0.3f && top.b < 0.1f, $"the top of the picture should show the red part, not {top}");
            Assert.True(bottom.a > 0.99f && bottom.b > 0.3f && bottom.r < 0.1f, $"the bottom should show the blue part, not {bottom}");
        });
    }
}
