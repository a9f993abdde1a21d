using System.Numerics;
using Grillhouse.Platform.Rendering;
using Raylib_cs;
using Material = Grillhouse.Platform.Rendering.Material;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Draws mesh renderers lit by one light: solid ones first, then, after whatever else must lie under them, the
/// see-through ones from the farthest to the nearest without writing depth, so that they blend over what lies behind.
/// One call per renderer: drawing copies of a mesh together (instancing) measured slower on software drivers.
/// Call it between <see cref="WorldView.Begin"/> and End.
/// </summary>
internal sealed class ModelDrawer : IDisposable
{
    private readonly MeshLibrary meshes = new();
    private readonly WorldShader shader = new();
    private readonly List<(MeshRenderer renderer, Matrix4x4 world, float distance)> seeThrough = [];
    private readonly Texture2D plainTexture = new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
    private Raylib_cs.Material surface = Raylib.LoadMaterialDefault();

    public ModelDrawer(PictureTextures textures)
    {
        Textures = textures;
        surface.Shader = shader.Shader;
    }

    public PictureTextures Textures { get; }

    /// <summary>
    /// Draws the solid renderers and keeps the see-through ones, farthest first, for <see cref="DrawSeeThrough"/>;
    /// returns how many meshes it sent to the graphics card.
    /// </summary>
    public int DrawSolid(IReadOnlyList<MeshRenderer> renderers, Vector3 eye, WorldLighting lighting)
    {
        shader.SetLight(lighting);
        seeThrough.Clear();
        var calls = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.material.color.a <= 0f)
            {
                continue;
            }
            var world = renderer.transform.localToWorldMatrix;
            if (renderer.material.isTransparent)
            {
                seeThrough.Add((renderer, world, Vector3.DistanceSquared(world.Translation, eye)));
                continue;
            }
            DrawOne(renderer, world);
            calls++;
        }
        seeThrough.Sort(static (a, b) => b.distance.CompareTo(a.distance));
        return calls;
    }

    /// <summary>Draws the see-through renderers kept by the last <see cref="DrawSolid"/>; returns how many.</summary>
    public int DrawSeeThrough()
    {
        if (seeThrough.Count == 0)
        {
            return 0;
        }
        Rlgl.DisableDepthMask();
        foreach (var (renderer, world, _) in seeThrough)
        {
            DrawOne(renderer, world);
        }
        Rlgl.EnableDepthMask();
        var calls = seeThrough.Count;
        seeThrough.Clear();
        return calls;
    }

    private unsafe void DrawOne(MeshRenderer renderer, Matrix4x4 world)
    {
        Material material = renderer.material;
        surface.Maps[(int)MaterialMapIndex.Albedo].Color = material.color.ToColor();
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = material.mainTexture is { } picture ? Textures.For(picture) : plainTexture;
        Raylib.DrawMesh(meshes.For(renderer.primitive, renderer.transform.lossyScale), surface, Matrix4x4.Transpose(world));
    }

    public unsafe void Dispose()
    {
        // The library's unloading would also free our shader and the last picture's texture, which are not its own.
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = plainTexture;
        surface.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(surface);
        shader.Dispose();
        meshes.Dispose();
    }
}
