using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;
using Raylib_cs;
using Transform = Grillhouse.Platform.Runtime.Transform;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Draws mesh renderers lit by one light: solid ones first, nearest first and the backdrops (floor, walls) last, then,
/// after whatever else must lie under them, the
/// see-through ones from the farthest to the nearest without writing depth, so that they blend over what lies behind.
/// Shapes that look alike are moved into place on the processor, by a few threads (<see cref="BatchFiller"/>), and
/// drawn together, one call per look, since on software drivers each call costs far more than the vertices it
/// carries (drawing copies of a mesh with instancing measured slower still); every few thousand triangles the
/// driver is asked to start drawing them. Shapes out of the view are skipped, and
/// so are those wholly under a solid part of the interface, which would paint over every pixel of them.
/// Call it between <see cref="WorldView.Begin"/> and End.
/// </summary>
internal sealed class ModelDrawer : IDisposable
{
    private readonly MeshLibrary shapes = new();
    private readonly WorldShader plainShader = new(textured: false);
    private readonly WorldShader pictureShader = new(textured: true);
    private readonly List<MeshBatch> batches = [];
    private readonly BatchFiller filler = new();
    private readonly Dictionary<MeshLook, MeshBatch> filling = [];
    private readonly List<(MeshRenderer renderer, Matrix4x4 world, float distance)> seeThrough = [];
    private readonly List<(MeshRenderer renderer, Matrix4x4 world, float distance, int order)> solids = [];
    private readonly List<(Bounds bounds, Transform model)> shadowCasters = [];
    private readonly Texture2D plainTexture = new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
    private Raylib_cs.Material surface = Raylib.LoadMaterialDefault();
    private int used;
    private int unflushed;

    /// <summary>
    /// Triangles sent between asking the driver to start drawing (see <see cref="DriverFlush"/>): a busy frame's
    /// fifteen thousand then draw in four parts alongside the sending. Each ask wakes every one of a software
    /// driver's threads; a part every thousand triangles drew the frame a little sooner on an idle machine, but took
    /// a tenth more processor time a frame at the frame cap, which a game left open all day pays for.
    /// </summary>
    private const int FlushTriangles = 4000;

    public ModelDrawer(PictureTextures textures) => Textures = textures;

    public PictureTextures Textures { get; }

    /// <summary>Triangles and vertices sent in the last frame's draws, back faces left out.</summary>
    public int Triangles { get; private set; }

    /// <inheritdoc cref="Triangles"/>
    public int Vertices { get; private set; }

    /// <summary>
    /// The world boxes of the renderers that cast shadows, seen or not, as the last <see cref="DrawSolid"/> found
    /// them, each with the model it is part of (the top of its hierarchy), in the order of the renderers.
    /// </summary>
    public IReadOnlyList<(Bounds bounds, Transform model)> ShadowCasters => shadowCasters;

    /// <summary>
    /// Draws the solid renderers and keeps the see-through ones, farthest first, for <see cref="DrawSeeThrough"/>;
    /// returns how many draw calls it made. <paramref name="covered"/> holds the window's areas the interface will
    /// paint over whole.
    /// </summary>
    public int DrawSolid(IReadOnlyList<MeshRenderer> renderers, Vector3 eye, WorldLighting lighting, IReadOnlyList<Rect> covered)
    {
        // A frame whose drawing failed part way may have left batches filling.
        filler.Finish();
        plainShader.SetLight(lighting);
        pictureShader.SetLight(lighting);
        seeThrough.Clear();
        shadowCasters.Clear();
        filling.Clear();
        used = 0;
        Triangles = 0;
        Vertices = 0;
        var frustum = WorldView.Frustum;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var world = renderer.transform.localToWorldMatrix;
            if (renderer.castShadows)
            {
                // A plane's box is flat, which the renderer works out; any other shape fills the moved unit box.
                shadowCasters.Add((renderer.primitive == Primitive.Plane ? renderer.bounds : Bounds.OfUnitBox(world), Model(renderer.transform)));
            }
            if (renderer.material.color.a <= 0f || !frustum.MayShow(world) || Covered(frustum, world, covered))
            {
                continue;
            }
            var distance = Vector3.DistanceSquared(world.Translation, eye);
            if (renderer.material.isTransparent)
            {
                seeThrough.Add((renderer, world, distance));
                continue;
            }
            // Backdrops keep the order they came in, so that coplanar parts of the floor still settle their ties alike.
            var backdrop = renderer.primitive == Primitive.Plane || IsBackdrop(frustum, world);
            solids.Add((renderer, world, backdrop ? float.PositiveInfinity : distance, i));
        }
        // Near to far, backdrops last: the depth test then turns away what lies behind before it is shaded, and
        // the floor and walls, drawn after what stands on them, fill only what is left of the screen.
        solids.Sort(NearestFirst);
        var backdrops = false;
        foreach (var (renderer, world, distance, _) in solids)
        {
            if (!backdrops && float.IsPositiveInfinity(distance))
            {
                // A backdrop joins no batch of what stands in front of it, or the batch would draw it early.
                backdrops = true;
                filling.Clear();
            }
            var look = MeshLook.Of(renderer.material);
            var shape = shapes.For(renderer, world, frustum);
            if (!filling.TryGetValue(look, out var batch) || !batch.Fits(shape))
            {
                batch = Take(look);
                filling[look] = batch;
            }
            batch.Add(shape, world);
        }
        solids.Clear();
        seeThrough.Sort(static (a, b) => b.distance.CompareTo(a.distance));
        return DrawFrom(0, solid: true);
    }

    /// <summary>
    /// Draws the see-through renderers kept by the last <see cref="DrawSolid"/>, neighbours in the far-to-near
    /// order that look alike batched together; returns how many draw calls it made.
    /// </summary>
    public int DrawSeeThrough()
    {
        if (seeThrough.Count == 0)
        {
            return 0;
        }
        var first = used;
        var frustum = WorldView.Frustum;
        MeshBatch? batch = null;
        foreach (var (renderer, world, _) in seeThrough)
        {
            var look = MeshLook.Of(renderer.material);
            var shape = shapes.For(renderer, world, frustum);
            if (batch is null || batch.Look != look || !batch.Fits(shape))
            {
                batch = Take(look);
            }
            batch.Add(shape, world);
        }
        seeThrough.Clear();
        Rlgl.DisableDepthMask();
        var calls = DrawFrom(first, solid: false);
        Rlgl.EnableDepthMask();
        return calls;
    }

    /// <summary>
    /// Round shapes' vertices stand a little out of their box, so that their error splits both ways: at most the
    /// tolerance of their level in pixels, and under 3 % of their size at the finest.
    /// </summary>
    private const float SwellPixels = 2, SwellShare = 0.03f;

    /// <summary>
    /// Shapes reaching across more than this share of the screen's height are backdrops, the walls, as is every flat
    /// shape, the floor's tiles and the pavement: things stand on them, not behind them.
    /// </summary>
    private const float BackdropShare = 0.3f;

    private static readonly Comparison<(MeshRenderer renderer, Matrix4x4 world, float distance, int order)> NearestFirst =
        static (a, b) => a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.order.CompareTo(b.order);

    // With the screen's size unknown, every shape is one, and all keep the order they came in.
    private static bool IsBackdrop(in WorldFrustum frustum, in Matrix4x4 world) =>
        frustum.InPixels(world.Translation, WorldFrustum.Reach(world)) > BackdropShare * frustum.ScreenHeight;

    /// <summary>Whether the moved unit box lies wholly under one of the window's areas the interface paints over.</summary>
    public static bool Covered(in WorldFrustum frustum, in Matrix4x4 world, IReadOnlyList<Rect> covered)
    {
        // Most shapes lie under no panel; the box's centre, one point, tells them apart from the eight corners' outline.
        if (covered.Count == 0 || frustum.OnScreen(world.Translation) is not { } centre || !AnyHolds(covered, centre)
            || frustum.OnScreen(world) is not { } box)
        {
            return false;
        }
        var swell = SwellPixels + SwellShare * MathF.Max(box.width, box.height);
        var shown = new Rect(box.x - swell, box.y - swell, box.width + 2 * swell, box.height + 2 * swell);
        for (var i = 0; i < covered.Count; i++)
        {
            var cover = covered[i];
            if (cover.x <= shown.x && shown.xMax <= cover.xMax && cover.y <= shown.y && shown.yMax <= cover.yMax)
            {
                return true;
            }
        }
        return false;
    }

    private static bool AnyHolds(IReadOnlyList<Rect> areas, Vector2 point)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (area.x <= point.X && point.X <= area.xMax && area.y <= point.Y && point.Y <= area.yMax)
            {
                return true;
            }
        }
        return false;
    }

    private static Transform Model(Transform part)
    {
        while (part.parent is { } parent)
        {
            part = parent;
        }
        return part;
    }

    /// <summary>A batch not yet used this frame, emptied for the look; each draw has its own, so none is rewritten while the driver may still read it.</summary>
    private MeshBatch Take(MeshLook look)
    {
        if (used == batches.Count)
        {
            batches.Add(new MeshBatch());
        }
        var batch = batches[used++];
        batch.Begin(look);
        return batch;
    }

    private unsafe int DrawFrom(int first, bool solid)
    {
        filler.Start(batches, first, used, WorldView.Frustum.Eye);
        var calls = 0;
        for (var i = first; i < used; i++)
        {
            filler.Await(i);
            var batch = batches[i];
            var picture = batch.Look.picture;
            surface.Shader = picture is null ? plainShader.Shader : pictureShader.Shader;
            surface.Maps[(int)MaterialMapIndex.Albedo].Color = batch.Look.color;
            surface.Maps[(int)MaterialMapIndex.Albedo].Texture = picture is null ? plainTexture : Textures.For(picture);
            // A solid colour hides what lies behind it, blended or not; unblended, a software rasteriser does not
            // read back each pixel it fills. A picture may have see-through texels, so it keeps the blending.
            var opaque = solid && picture is null;
            if (opaque)
            {
                Rlgl.DisableColorBlend();
            }
            if (batch.Draw(surface))
            {
                calls++;
                Triangles += batch.Filled.triangles;
                Vertices += batch.Filled.vertices;
                unflushed += batch.Filled.triangles;
            }
            if (unflushed >= FlushTriangles)
            {
                DriverFlush.Now();
                unflushed = 0;
            }
            if (opaque)
            {
                Rlgl.EnableColorBlend();
            }
        }
        return calls;
    }

    public unsafe void Dispose()
    {
        filler.Dispose();
        // The library's unloading would also free our shader and the last picture's texture, which are not its own.
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = plainTexture;
        surface.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(surface);
        plainShader.Dispose();
        pictureShader.Dispose();
        foreach (var batch in batches)
        {
            batch.Dispose();
        }
        batches.Clear();
    }
}
