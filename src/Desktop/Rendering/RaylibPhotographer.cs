using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Raylib_cs;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Photographs a model off screen: a perspective camera looks along the view direction at the middle of the
/// model's bounds, from just far enough that the whole model fits, under a light from over the photographer's
/// shoulder; the picture is read back from the graphics card. Call it outside the frame's drawing.
/// </summary>
public sealed class RaylibPhotographer(WorldRenderer renderer) : IModelPhotographer
{
    private const float FieldOfView = 30f;
    private const float Margin = 1.08f;
    private static readonly Vector3 ambient = new(0.45f, 0.45f, 0.5f);

    private readonly List<MeshRenderer> parts = [];

    public Picture Photograph(GameObject model, int width, int height, Rgba background, Vector3? viewDirection = null)
    {
        parts.Clear();
        ModelParts.Collect(model, parts);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(background.ToColor());
            if (ModelParts.BoundsOf(parts) is { } bounds)
            {
                Shoot(bounds, width / (float)height, viewDirection ?? ModelParts.defaultViewDirection);
            }
            Raylib.EndTextureMode();
            return ReadBack(target.Texture, model.name);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private void Shoot(Bounds bounds, float aspect, Vector3 direction)
    {
        var forward = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : ModelParts.defaultViewDirection;
        var upHint = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(upHint, forward));
        var up = Vector3.Cross(forward, right);
        var turn = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1));

        var radius = MathF.Max(bounds.radius, 0.01f);
        var halfOpening = FieldOfView * MathF.PI / 360f;
        var narrowest = MathF.Min(halfOpening, MathF.Atan(MathF.Tan(halfOpening) * aspect));
        // Frame the box as the camera sees it, not its enclosing ball: a flat burger then fills the picture.
        var (across, deep) = Extent(bounds, right, up, forward);
        var distance = MathF.Max(across / MathF.Tan(narrowest) * Margin + deep, radius * 0.5f);
        var eye = bounds.center - forward * distance;

        WorldView.Begin(Camera.View(eye, turn), Camera.Perspective(FieldOfView, aspect, distance * 0.05f, distance + radius * 2f));
        var light = Vector3.Normalize(forward - up * 0.8f - right * 0.4f);
        renderer.Models.DrawSolid(parts, eye, new WorldLighting(light, Vector3.One, ambient), []);
        renderer.Models.DrawSeeThrough();
        WorldView.End();
    }

    /// <summary>The largest offset of the box's corners from its centre across the view, and toward the camera.</summary>
    private static (float Across, float Deep) Extent(Bounds bounds, Vector3 right, Vector3 up, Vector3 forward)
    {
        var half = bounds.size / 2;
        var across = 0f;
        var deep = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            across = MathF.Max(across, MathF.Max(MathF.Abs(Vector3.Dot(offset, right)), MathF.Abs(Vector3.Dot(offset, up))));
            deep = MathF.Max(deep, -Vector3.Dot(offset, forward));
        }
        return (across, deep);
    }

    /// <summary>The texture's pixels as a picture; render textures come out bottom row first, so the rows are flipped.</summary>
    private static unsafe Picture ReadBack(Texture2D texture, string name)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            var picture = new Picture(image.Width, image.Height) { Name = name };
            var row = image.Width * 4;
            var source = new ReadOnlySpan<byte>(image.Data, row * image.Height);
            for (var y = 0; y < image.Height; y++)
            {
                source.Slice((image.Height - 1 - y) * row, row).CopyTo(picture.Pixels.AsSpan(y * row, row));
            }
            picture.MarkChanged();
            return picture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
