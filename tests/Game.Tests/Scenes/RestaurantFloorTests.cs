using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>The cook in the real playing scene, walked with the keys as the desktop feeds them.</summary>
public sealed class RestaurantFloorTests : IDisposable
{
    private readonly TestGame game = new(scenes: GameScenes.All);
    private readonly PlayerControl cook;

    public RestaurantFloorTests()
    {
        // Past the tutorial, which keeps the stick hidden until its last step.
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        cook = game.World.FindObjectOfType<PlayerControl>()!;
    }

    public void Dispose() => game.Dispose();

    private void Hold(params Key[] keys) => game.World.Input().Feed(new InputSnapshot { keysDown = KeySet.Of(keys) });

    [Fact]
    public void A_new_game_shows_the_cook_in_the_restaurant_in_view_of_the_camera()
    {
        var camera = Camera.Main(game.World)!;
        var onScreen = camera.WorldToScreenPoint(cook.transform.position, 1280, 720);

        Assert.Equal(PlayerControl.Tag, cook.gameObject.tag);
        Assert.Same(cook.gameObject, game.World.FindWithTag(PlayerControl.Tag));
        Assert.InRange(onScreen.X, 320, 960);
        Assert.InRange(onScreen.Y, 180, 540);
    }

    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.Left, -1)]
    public void Holding_a_key_walks_the_cook_that_way_on_screen_the_camera_follows_and_the_room_holds_it(Key key, int way)
    {
        var camera = Camera.Main(game.World)!;
        var start = camera.WorldToScreenPoint(cook.transform.position, 1280, 720).X;
        var cameraStart = camera.transform.position;
        Hold(key);
        game.Host.Step(20);
        Assert.True((camera.WorldToScreenPoint(cook.transform.position, 1280, 720).X - start) * way > 0, "the cook walks toward that side of the screen");
        Assert.True((camera.transform.position.X - cameraStart.X) * way > 0, "the camera follows");
        Assert.Equal(PlayerControl.WalkingOpacity, game.World.FindObjectsOfType<UiGroup>().Single(g => g.gameObject.name == "Controls").alpha);

        game.Host.StepSeconds(6);
        // The room is 20 units across, its walls on x = ±10; a station along the wall may stop the cook sooner. Between
        // physics steps it gets at most one frame's walk into what stops it.
        Assert.InRange(cook.transform.position.X * way, 6, 10 - cook.capsuleCol!.radius + cook.veloPlayer / 60);
    }
}
