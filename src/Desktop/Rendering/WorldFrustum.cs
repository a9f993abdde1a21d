using System.Numerics;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// The space a view and projection show, as six planes facing inward, for skipping shapes that cannot show.
/// The near plane is taken as far out as either depth convention puts it, so nothing seen is ever skipped.
/// It also tells how large a thing shows on the screen and where, when the size of the screen is known, and where
/// the eye is, for telling the faces turned towards it.
/// </summary>
internal readonly struct WorldFrustum
{
    private readonly Vector4 left, right, bottom, top, near, far;
    private readonly Vector4 w;
    private readonly Matrix4x4 toClip;
    private readonly Vector2 screen;
    private readonly float pixelsPerUnit;

    /// <summary>
    /// The frustum of a view and projection, System.Numerics order (vectors on the left), drawn on a screen of the
    /// given size in pixels; a height of 0 leaves sizes unknown, a width of 0 where things show.
    /// </summary>
    public WorldFrustum(Matrix4x4 view, Matrix4x4 projection, int screenHeight, int screenWidth = 0)
    {
        var m = view * projection;
        toClip = m;
        screen = new Vector2(screenWidth, screenHeight);
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Clip space spans two units from bottom to top; the perspective divide does the rest.
        pixelsPerUnit = 0.5f * screenHeight * projection.M22;
        // A perspective eye is the view's origin; a parallel one lies infinitely far back, up the view's +Z.
        Matrix4x4.Invert(view, out var cameraToWorld);
        Eye = Vector4.Transform(projection.M44 == 0 ? Vector4.UnitW : Vector4.UnitZ, cameraToWorld);
        left = Normalised(w + x);
        right = Normalised(w - x);
        bottom = Normalised(w + y);
        top = Normalised(w - y);
        near = Normalised(w + z);
        far = Normalised(w - z);
    }

    /// <summary>The screen's height in pixels, 0 when not known.</summary>
    public float ScreenHeight => screen.Y;

    /// <summary>The eye in homogeneous world coordinates: w is 1 for a perspective view, 0 for a parallel one.</summary>
    public Vector4 Eye { get; }

    /// <summary>Whether any of the unit box about the origin, moved by the matrix, may show.</summary>
    public bool MayShow(in Matrix4x4 localToWorld)
    {
        var centre = new Vector4(localToWorld.Translation, 1);
        var reach = Reach(localToWorld);
        return Vector4.Dot(left, centre) >= -reach && Vector4.Dot(right, centre) >= -reach
            && Vector4.Dot(bottom, centre) >= -reach && Vector4.Dot(top, centre) >= -reach
            && Vector4.Dot(near, centre) >= -reach && Vector4.Dot(far, centre) >= -reach;
    }

    /// <summary>Half the three edges of the moved unit box laid end to end: no corner lies farther from its centre.</summary>
    public static float Reach(in Matrix4x4 localToWorld) =>
        0.5f * (new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length()
            + new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length()
            + new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length());

    /// <summary>How many pixels a length at the given place spans on the screen; infinite when that is not known.</summary>
    public float InPixels(Vector3 place, float length)
    {
        var depth = Vector4.Dot(w, new Vector4(place, 1));
        return pixelsPerUnit > 0 && depth > 1e-4f ? length * pixelsPerUnit / depth : float.PositiveInfinity;
    }

    /// <summary>
    /// The window pixels (y down) the unit box about the origin, moved by the matrix, may cover; null when the
    /// screen's size is unknown or a corner lies at or behind the eye, where the corners no longer bound the outline.
    /// </summary>
    public Rect? OnScreen(in Matrix4x4 localToWorld)
    {
        if (screen.X <= 0 || screen.Y <= 0)
        {
            return null;
        }
        var m = localToWorld * toClip;
        var low = new Vector2(float.PositiveInfinity);
        var high = new Vector2(float.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector4((corner & 1) - 0.5f, (corner >> 1 & 1) - 0.5f, (corner >> 2) - 0.5f, 1);
            var clip = Vector4.Transform(local, m);
            if (clip.W <= 1e-4f)
            {
                return null;
            }
            var at = ToWindow(clip);
            low = Vector2.Min(low, at);
            high = Vector2.Max(high, at);
        }
        return Rect.FromCorners(low, high);
    }

    /// <summary>The window pixel (y down) a point shows at; null when the screen's size is unknown or the point lies at or behind the eye.</summary>
    public Vector2? OnScreen(Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), toClip);
        return screen.X <= 0 || screen.Y <= 0 || clip.W <= 1e-4f ? null : ToWindow(clip);
    }

    // The perspective divide, then clip space's two units across to the window's pixels, y down.
    private Vector2 ToWindow(Vector4 clip) => new Vector2(clip.X / clip.W + 1, 1 - clip.Y / clip.W) * 0.5f * screen;

    private static Vector4 Normalised(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f ? plane / length : Vector4.Zero;
    }
}
