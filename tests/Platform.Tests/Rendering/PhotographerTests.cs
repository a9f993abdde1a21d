/*
 * Checks that a model can be photographed while its root is hidden, and that parts switched off
 * within it stay out of the picture. The same model goes through ModelParts, for the parts and
 * their bounds, and through the world's photographer, for the pixels.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Rendering;

public class PhotographerTests
{
    [Fact]
    public void A_hidden_model_is_photographed_without_its_hidden_parts()
    {
        using var world = TestWorlds.Create();
        var bun = new Material(new Rgba(0.8f, 0.5f, 0.2f));
        var model = new ModelBuilder(world, "Burger")
            .Part("Cheese", Primitive.Box, new Vector3(0, 5, 0), Vector3.One, new Material(Rgba.Red))
            .Part("Bun", Primitive.Cylinder, Vector3.Zero, new Vector3(2, 1, 2), bun)
            .Build();
        model.transform.Find("Cheese")!.gameObject.SetActive(false);
        model.SetActive(false);

        var parts = new List<MeshRenderer>();
        ModelParts.Collect(model, parts);
        var picture = world.Photographer().Photograph(model, 64, 48, Rgba.Clear);

        Assert.Equal("Bun", Assert.Single(parts).gameObject.name);
        // The bun is 2 wide and 1 high about the origin. The cheese at height 5 would have raised
        // the top to 5.5.
        Assert.Equal(new Bounds(new Vector3(-1, -0.5f, -1), new Vector3(1, 0.5f, 1)), ModelParts.BoundsOf(parts));
        Assert.Equal((64, 48), (picture.Width, picture.Height));
        Assert.Equal(Rgba.Clear, picture.GetPixel(0, 0));
        // The middle pixel has the bun's plain colour in bytes: 0.8 * 255 = 204, 0.5 * 255 = 127.5
        // rounded to 128, and 0.2 * 255 = 51.
        Assert.Equal(Rgba.FromBytes(204, 128, 51), picture.GetPixel(32, 24));
    }
}
