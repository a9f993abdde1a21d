using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;
using Raylib_cs;
using Transform = Grillhouse.Platform.Runtime.Transform;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Cheap shadows: a soft dark patch on the ground under each shape that casts one, fainter the higher the shape
/// floats, all sent to the graphics card in one batch. Neighbouring parts of one model that stand close together
/// share one patch, as dark as its darkest part's: under a crowd, ten patches a person cost the driver far more than
/// the one that shows around the feet. A patch wholly under a solid part of the interface is left out.
/// </summary>
internal sealed class WorldShadows
{
    private const float Darkness = 0.35f;
    private const float FadeHeight = 3f;
    private const float Spread = 1.25f;
    // Just above the ground, so the floor never shows through.
    private const float Lift = 0.02f;
    // The widest a shared patch grows, across the ground, before spread: about a person with arms out. Parts of
    // larger models, such as a table's stools, keep patches of their own.
    private const float WidestShared = 1.5f;

    private readonly Picture blob = new(64, 64) { Name = "shadow" };
    private readonly PictureTextures textures;
    private bool drawn;
    private IReadOnlyList<Rect> covered = [];

    public WorldShadows(PictureTextures textures)
    {
        this.textures = textures;
        PictureDrawing.RadialGradient(blob, Rgba.White, Rgba.White.WithAlpha(0));
    }

    /// <summary>
    /// Lays the shadows of the boxes on the ground at the given height, parts of a model that follow each other
    /// sharing a patch while it stays narrow, except under the <paramref name="covered"/> areas of the window;
    /// returns 1 when it drew any, for the draw count.
    /// </summary>
    public int Draw(IReadOnlyList<(Bounds bounds, Transform model)> casters, float ground, IReadOnlyList<Rect> covered)
    {
        this.covered = covered;
        drawn = false;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(textures.For(blob).Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Bounds patch = default;
        Transform? model = null;
        var alpha = 0f;
        for (var i = 0; i < casters.Count; i++)
        {
            var (bounds, owner) = casters[i];
            var partAlpha = Darkness * Math.Clamp(1f - (bounds.min.Y - ground) / FadeHeight, 0f, 1f);
            if (partAlpha <= 0.01f || bounds.max.Y < ground)
            {
                continue;
            }
            var shared = patch.Encapsulate(bounds);
            if (owner == model && shared.size.X <= WidestShared && shared.size.Z <= WidestShared)
            {
                patch = shared;
                alpha = MathF.Max(alpha, partAlpha);
                continue;
            }
            Lay(patch, alpha, model, ground);
            (patch, model, alpha) = (bounds, owner, partAlpha);
        }
        Lay(patch, alpha, model, ground);
        Rlgl.End();
        Rlgl.SetTexture(0);
        WorldView.Flush();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return drawn ? 1 : 0;
    }

    private void Lay(Bounds bounds, float alpha, Transform? model, float ground)
    {
        if (model is null)
        {
            return;
        }
        var y = ground + Lift;
        var centre = bounds.center;
        var half = new Vector2(bounds.size.X, bounds.size.Z) * (0.5f * Spread);
        var place = Matrix4x4.CreateScale(2 * half.X, 0, 2 * half.Y) * Matrix4x4.CreateTranslation(centre.X, y, centre.Z);
        if (!WorldView.Frustum.MayShow(place) || ModelDrawer.Covered(WorldView.Frustum, place, covered))
        {
            return;
        }
        Rlgl.Color4ub(0, 0, 0, (byte)(alpha * 255));
        Corner(0, 0, centre.X - half.X, y, centre.Z - half.Y);
        Corner(0, 1, centre.X - half.X, y, centre.Z + half.Y);
        Corner(1, 1, centre.X + half.X, y, centre.Z + half.Y);
        Corner(1, 0, centre.X + half.X, y, centre.Z - half.Y);
        drawn = true;
    }

    private static void Corner(float u, float v, float x, float y, float z)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, z);
    }
}
