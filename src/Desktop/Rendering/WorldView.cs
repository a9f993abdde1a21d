using System.Numerics;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Puts the drawing library into 3D with our own view and projection, in place of its camera: the world's right
/// must show on the right, which the library's own right-handed camera would mirror. The mirror turns the
/// winding of every triangle around, so while in 3D the library culls the faces it takes for front ones.
/// Matrices come as System.Numerics writes them (vectors on the left) and are transposed for the library.
/// </summary>
internal static class WorldView
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    public static void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Draws what was batched with the state as it is now, for batched quads that need culling or depth writes off.</summary>
    public static void Flush() => Rlgl.DrawRenderBatchActive();

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }
}
