/*
 * Checks how a sandwich's picture is made, first through a recording photographer and then with
 * the test world's default one. The recorder has to be installed in the world's photography system
 * before rendering, and it notes the model's state during the call because the model is destroyed
 * afterwards. The second test looks only at the finished pixels.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Art;

public sealed class SandwichPicturesTests
{
    /// <summary>
    /// Keeps what it was handed and returns a blank picture of the requested size, so nothing needs
    /// a graphics context.
    /// </summary>
    private sealed class WatchingPhotographer : IModelPhotographer
    {
        public GameObject? model;
        public bool wasHidden;
        public int parts;
        public Rgba background;
        public Vector3? view;

        public Picture Photograph(GameObject model, int width, int height, Rgba background, Vector3? viewDirection = null)
        {
            this.model = model;
            wasHidden = !model.activeSelf;
            var found = new List<MeshRenderer>();
            ModelParts.Collect(model, found);
            parts = found.Count;
            this.background = background;
            view = viewDirection;
            return new Picture(width, height);
        }
    }

    [Fact]
    public void The_picture_is_taken_of_the_hidden_model_on_a_clear_background_from_the_front_and_above_and_the_model_is_gone_after()
    {
        using var game = new TestGame();
        var photographer = new WatchingPhotographer();
        game.World.GetSystem<Photography>().photographer = photographer;

        var picture = SandwichPictures.Render(game.World, SandwichContent.BuiltIn[7], 192);
        // The frame is stepped before checking that the model is destroyed and no renderer is left
        // in the world.
        game.Host.Step();

        Assert.Equal((192, 192), (picture.Width, picture.Height));
        Assert.True(photographer.wasHidden);
        Assert.True(photographer.parts > 10);
        Assert.Equal(0f, photographer.background.a);
        // The view must point down and towards negative Z, with no sideways lean and less than 45
        // degrees of tilt: (0, -1, -2) passes and (0, -2, -1) does not.
        Assert.True(photographer.view is { Y: < 0, Z: < 0 } v && MathF.Abs(v.X) < 1e-6f && -v.Y < -v.Z);
        Assert.True(photographer.model!.IsDestroyed);
        Assert.Null(game.World.FindObjectOfType<MeshRenderer>(includeInactive: true));
    }

    [Fact]
    public void Without_a_window_the_picture_still_comes_at_the_size_asked_with_see_through_corners()
    {
        using var game = new TestGame();

        var picture = SandwichPictures.Render(game.World, SandwichContent.BuiltIn[0]);

        Assert.Equal((256, 256), (picture.Width, picture.Height));
        Assert.Equal(0f, picture.GetPixel(0, 0).a);
        Assert.Equal(1f, picture.GetPixel(128, 128).a);
    }
}
