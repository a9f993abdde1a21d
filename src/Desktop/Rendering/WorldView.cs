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

    /// <summary>What the view set by the last <see cref="Begin"/> shows.</summary>
    public static WorldFrustum Frustum { get; private set; }

    /// <summary>
    /// Begins drawing the world as seen; knowing the screen's height lets shapes that show small be drawn coarser,
    /// and its width too, shapes that lie wholly under the interface be left out.
    /// </summary>
    public static void Begin(Matrix4x4 view, Matrix4x4 projection, int screenHeight = 0, int screenWidth = 0)
    {
        Frustum = new WorldFrustum(view, projection, screenHeight, screenWidth);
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
        Flush();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }
}
