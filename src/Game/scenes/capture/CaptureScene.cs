using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.Capture;

/// <summary>
/// The photo studio: every catalogue sandwich's model on one spot, in catalogue order, under the photo tool, with a
/// camera and a light framing the spot from the front and a little above.
/// </summary>
public static class CaptureScene
{
    public const string Name = "Capture";

    private const float FieldOfView = 30f;

    // Room around the tallest sandwich, so no crown touches the picture's edge.
    private const float Margin = 1.15f;

    // As the cards see the sandwiches: the fillings show under the crown.
    private static readonly Vector3 ViewDirection = Vector3.Normalize(new Vector3(0, -0.32f, -1));

    // From over the camera's left shoulder, so the fronts are lit.
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.4f, -0.8f, -1));

    public static SceneDefinition Definition { get; } = new(Name, world => Build(world, SandwichContent.BuiltIn));

    /// <summary>Builds the studio with the given sandwiches; their ids are their photo numbers.</summary>
    public static ScreenCaptureSaves Build(World world, IReadOnlyList<SandwichRecipe> recipes)
    {
        var studio = world.CreateObject("Sandwich photos");
        foreach (var recipe in recipes)
        {
            SandwichModels.Build(world, recipe, studio.transform);
        }

        var parts = new List<MeshRenderer>();
        ModelParts.Collect(studio, parts);
        var spot = ModelParts.BoundsOf(parts) ?? new Bounds(Vector3.Zero, Vector3.One);
        // Near enough that the widest side of the box fills the height, once its front half is stepped back from.
        var across = MathF.Max(spot.size.X, spot.size.Y) / 2;
        var distance = across * Margin / MathF.Tan(FieldOfView * MathF.PI / 360f) + spot.size.Z / 2;

        var camera = world.CreateObject("Camera");
        camera.tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera { fieldOfView = FieldOfView, backgroundColor = Palette.Cream, farClipPlane = distance * 4 });
        camera.transform.position = spot.center - ViewDirection * distance;
        camera.transform.LookAt(spot.center);

        var light = world.CreateObject("Light");
        light.AddComponent<Light>();
        light.transform.LookAt(LightDirection);

        return studio.AddComponent<ScreenCaptureSaves>();
    }
}
