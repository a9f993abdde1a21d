using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Draws the 3D world through its main camera: the solid shapes, the shadows when the quality level has them, the
/// see-through shapes, the particles, and then the world texts over it all. Make it after the window opens and
/// call <see cref="Draw"/> inside the frame's drawing.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly PictureTextures textures = new();
    private readonly FontCache fonts;
    private readonly bool ownFonts;
    private readonly WorldShadows shadows;
    private readonly ParticleDrawer particles;
    private readonly WorldTextDrawer texts;

    /// <summary>World texts use the given fonts, shared with the interface's drawing, or fonts of their own.</summary>
    public WorldRenderer(FontCache? fonts = null)
    {
        ownFonts = fonts is null;
        this.fonts = fonts ?? new FontCache();
        Models = new ModelDrawer(textures);
        shadows = new WorldShadows(textures);
        particles = new ParticleDrawer(textures);
        texts = new WorldTextDrawer(this.fonts);
    }

    /// <summary>Batches and meshes sent to the graphics card in the last frame, for the debug overlay.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles and vertices of the shapes sent to the graphics card in the last frame, for the benchmark.</summary>
    public int Triangles => Models.Triangles;

    /// <inheritdoc cref="Triangles"/>
    public int Vertices => Models.Vertices;

    /// <summary>The height of the floor that shadows lie on.</summary>
    public float ShadowGround { get; set; }

    internal ModelDrawer Models { get; }

    /// <summary>Draws the world; <paramref name="covered"/> holds the window's areas the interface will paint over whole.</summary>
    public void Draw(World world, int screenWidth, int screenHeight, IReadOnlyList<Rect>? covered = null)
    {
        DrawCalls = 0;
        var camera = Camera.Main(world);
        if (camera is null || screenWidth <= 0 || screenHeight <= 0)
        {
            return;
        }
        var scene = world.Rendering();
        Raylib.ClearBackground(camera.backgroundColor.ToColor());
        WorldView.Begin(camera.worldToCameraMatrix, camera.GetProjectionMatrix(screenWidth / (float)screenHeight), screenHeight, screenWidth);
        DrawCalls += Models.DrawSolid(scene.renderers, camera.transform.position, WorldLighting.Of(scene.light), covered ?? []);
        if (world.Quality().shadows)
        {
            DrawCalls += shadows.Draw(Models.ShadowCasters, ShadowGround, covered ?? []);
        }
        DrawCalls += Models.DrawSeeThrough();
        DrawCalls += particles.Draw(scene.emitters, camera);
        WorldView.End();
        DrawCalls += texts.Draw(scene.texts, camera, screenWidth, screenHeight);
    }

    public void Dispose()
    {
        Models.Dispose();
        textures.Dispose();
        if (ownFonts)
        {
            fonts.Dispose();
        }
    }
}
