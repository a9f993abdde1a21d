/*
 * Checks which camera a world treats as its main one, and where world points land on a screen of a
 * given size. Each test makes its own world and adds cameras through AddCamera. The projection
 * tests then compare WorldToScreenPoint with positions worked out by hand, in pixels from the top
 * left corner with the distance ahead in Z.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera AddCamera(World world, string name, string tag = "Untagged")
    {
        var gameObject = world.CreateObject(name);
        gameObject.tag = tag;
        return gameObject.AddComponent<Camera>();
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_enabled()
    {
        using var world = TestWorlds.Create();
        Assert.Null(Camera.Main(world));

        var first = AddCamera(world, "Overview");
        var second = AddCamera(world, "Close");
        Assert.Same(first, Camera.Main(world));

        var tagged = AddCamera(world, "Follow", Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main(world));

        // The two cameras drop out in different ways, one through its inactive object and the
        // other through its own enabled switch, and both must be passed over.
        tagged.gameObject.SetActive(false);
        first.enabled = false;
        Assert.Same(second, Camera.Main(world));

        world.Destroy(second.gameObject);
        // Destroy takes effect at the end of a frame, so a step has to run before the camera is
        // gone.
        world.Step(TestWorlds.Frame);
        Assert.Null(Camera.Main(world));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void World_points_land_where_the_camera_sees_them(bool orthographic)
    {
        using var world = TestWorlds.Create();
        var camera = AddCamera(world, "Eye");
        camera.orthographic = orthographic;
        camera.transform.position = new Vector3(0, 5, -10);
        camera.transform.LookAt(new Vector3(0, 5, 0));

        var centre = camera.WorldToScreenPoint(new Vector3(0, 5, 0), 1280, 720);
        var right = camera.WorldToScreenPoint(new Vector3(2, 5, 0), 1280, 720);
        var up = camera.WorldToScreenPoint(new Vector3(0, 7, 0), 1280, 720);
        // The camera stands at z -10 and looks along +Z, so this point lies 10 units behind it and
        // gets a negative depth.
        var behind = camera.WorldToScreenPoint(new Vector3(0, 5, -20), 1280, 720);

        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(right.X > 700, $"a point to the camera's right shows at x {right.X}");
        Assert.True(up.Y < 300, $"a point above shows at y {up.Y}");
        Assert.True(behind.Z < 0);
    }

    [Fact]
    public void The_field_of_view_spans_the_screen_height()
    {
        using var world = TestWorlds.Create();
        var camera = AddCamera(world, "Eye");
        camera.fieldOfView = 90f;

        // At 90 degrees the top edge is as far up as the point is ahead.
        var edge = camera.WorldToScreenPoint(new Vector3(0, 4, 4), 800, 600);

        // Half of 90 degrees has a tangent of 1, so 4 up at 4 ahead meets the top edge, y 0, and x
        // stays at half of 800.
        Assert.Equal(0f, edge.Y, 2);
        Assert.Equal(400f, edge.X, 2);
    }
}
