/*
 * Turns particles into camera-facing quads queued through rlgl. Draw reads the camera's axes once,
 * binds one texture per emitter, and has Quad spin those axes into four corners. Culling and depth
 * writing are global switches, so they stay off until the queued quads are flushed.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Draws particles as small squares turned to face the camera, each spun by its own rotation, batched per emitter.
/// They blend over the scene and hide behind solid shapes without hiding one another.
/// </summary>
internal sealed class ParticleDrawer
{
    private readonly PictureTextures textures;
    private readonly Picture dot = new(32, 32) { Name = "particle dot" };

    public ParticleDrawer(PictureTextures textures)
    {
        this.textures = textures;
        // White, so that multiplying by the vertex colour leaves each particle's own colour.
        PictureDrawing.Circle(dot, 16, 16, 15, Rgba.White);
    }

    /// <summary>Draws every emitter's particles; returns how many emitters had any, one batch each.</summary>
    public int Draw(IReadOnlyList<ParticleEmitter> emitters, Camera camera)
    {
        var right = camera.transform.right;
        var up = camera.transform.up;
        var batches = 0;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (emitter.particleCount == 0)
            {
                continue;
            }
            Rlgl.SetTexture(TextureOf(emitter));
            Rlgl.Begin((int)DrawMode.Quads);
            foreach (ref readonly var particle in emitter.particles)
            {
                Quad(particle.position, emitter.SizeOf(particle) * 0.5f, particle.rotation, right, up, emitter.ColorOf(particle).ToColor());
            }
            Rlgl.End();
            batches++;
        }
        Rlgl.SetTexture(0);
        // Queued vertices are drawn with the state in force at the flush, so it must come before
        // the switches are restored.
        WorldView.Flush();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return batches;
    }

    /// <summary>
    /// A picture wins over the round flag; with neither, the default white texture gives a plain
    /// coloured square.
    /// </summary>
    private uint TextureOf(ParticleEmitter emitter) => emitter.picture is { } picture
        ? textures.For(picture).Id
        : emitter.round ? textures.For(dot).Id : Rlgl.GetTextureIdDefault();

    private static void Quad(Vector3 centre, float half, float rotationDegrees, Vector3 right, Vector3 up, Color color)
    {
        var (sin, cos) = MathF.SinCos(rotationDegrees * MathF.PI / 180f);
        // At 90 degrees sin is 1 and cos 0, so across becomes up * half and along becomes -right *
        // half: a quarter turn.
        var across = (right * cos + up * sin) * half;
        var along = (up * cos - right * sin) * half;
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Corners go round the edge in order, with v = 1 at the bottom because pictures store
        // their top row first.
        Corner(0, 1, centre - across - along);
        Corner(1, 1, centre + across - along);
        Corner(1, 0, centre + across + along);
        Corner(0, 0, centre - across + along);
    }

    private static void Corner(float u, float v, Vector3 at)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
