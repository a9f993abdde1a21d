using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// A viewpoint on the world: it looks along its object's forward direction with its up as up, and its right
/// (+X) shows on the right of the screen. Matrices follow the usual drawing conventions: the view looks down -Z,
/// and the projection maps the visible depth to -1..1. Vectors multiply from the left, as everywhere in System.Numerics.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical opening in degrees, for a perspective camera.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public Rgba backgroundColor { get; set; } = new(0.53f, 0.75f, 0.92f);

    public bool orthographic { get; set; }

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float orthographicSize { get; set; } = 5f;

    public Matrix4x4 worldToCameraMatrix => View(transform.position, transform.rotation);

    /// <summary>The projection for a screen of the given width over height.</summary>
    public Matrix4x4 GetProjectionMatrix(float aspect) => orthographic
        ? Orthographic(orthographicSize, aspect, nearClipPlane, farClipPlane)
        : Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    /// <summary>The view from a place with a turn: the turn's right, up and forward become +X, +Y and -Z.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation))
        * Matrix4x4.CreateScale(1, 1, -1);

    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var focal = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var depth = far - near;
        return new Matrix4x4(
            focal / aspect, 0, 0, 0,
            0, focal, 0, 0,
            0, 0, -(far + near) / depth, -1,
            0, 0, -2f * far * near / depth, 0);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var depth = far - near;
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, -2f / depth, 0,
            0, 0, -(far + near) / depth, 1);
    }

    /// <summary>
    /// Where a world point shows on a screen of the given size: pixels from the left and from the top, and its
    /// distance in front of the camera, zero or less when it is behind (and then the pixels mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 point, float screenWidth, float screenHeight)
    {
        var inView = Vector3.Transform(point, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(inView, 1), GetProjectionMatrix(screenWidth / screenHeight));
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1) * 0.5f * screenWidth, (1 - clip.Y / w) * 0.5f * screenHeight, -inView.Z);
    }

    /// <summary>The camera the world is seen through: the first one on an object tagged "MainCamera", else the first one; null when none is enabled.</summary>
    public static Camera? Main(World world)
    {
        var cameras = world.Rendering().cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].gameObject.tag == MainCameraTag)
            {
                return cameras[i];
            }
        }
        return cameras.Count > 0 ? cameras[0] : null;
    }

    protected internal override void OnEnable() => World.Rendering().Add(this);

    protected internal override void OnDisable() => World.Rendering().Remove(this);
}
