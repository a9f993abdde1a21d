using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Cheap shadows: a soft dark patch on the ground under each shape that casts one, fainter the higher the shape
/// floats, all sent to the graphics card in one batch.
/// </summary>
internal sealed class WorldShadows
{
    private const float Darkness = 0.35f;
    private const float FadeHeight = 3f;
    private const float Spread = 1.25f;
    // Just above the ground, so the floor never shows through.
    private const float Lift = 0.02f;

    private readonly Picture blob = new(64, 64) { Name = "shadow" };
    private readonly PictureTextures textures;

    public WorldShadows(PictureTextures textures)
    {
        this.textures = textures;
        PictureDrawing.RadialGradient(blob, Rgba.White, Rgba.White.WithAlpha(0));
    }

    /// <summary>Lays the shadows of the boxes on the ground at the given height; returns 1 when it drew any, for the draw count.</summary>
    public int Draw(IReadOnlyList<Bounds> casters, float ground)
    {
        var drawn = false;
        var y = ground + Lift;
        var view = WorldView.Frustum;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(textures.For(blob).Id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (var i = 0; i < casters.Count; i++)
        {
            var bounds = casters[i];
            var alpha = Darkness * Math.Clamp(1f - (bounds.min.Y - ground) / FadeHeight, 0f, 1f);
            if (alpha <= 0.01f || bounds.max.Y < ground)
            {
                continue;
            }
            var centre = bounds.center;
            var half = new Vector2(bounds.size.X, bounds.size.Z) * (0.5f * Spread);
            if (!view.MayShow(Matrix4x4.CreateScale(2 * half.X, 0, 2 * half.Y) * Matrix4x4.CreateTranslation(centre.X, y, centre.Z)))
            {
                continue;
            }
            Rlgl.Color4ub(0, 0, 0, (byte)(alpha * 255));
            Corner(0, 0, centre.X - half.X, y, centre.Z - half.Y);
            Corner(0, 1, centre.X - half.X, y, centre.Z + half.Y);
            Corner(1, 1, centre.X + half.X, y, centre.Z + half.Y);
            Corner(1, 0, centre.X + half.X, y, centre.Z - half.Y);
            drawn = true;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        WorldView.Flush();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return drawn ? 1 : 0;
    }

    private static void Corner(float u, float v, float x, float y, float z)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, z);
    }
}
