using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Input;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>The camera trailing the cook from its offset, alike at any frame rate.</summary>
public sealed class CameraFollowTests
{
    [Fact]
    public void The_camera_trails_a_walking_cook_the_same_at_30_and_at_120_frames_a_second()
    {
        var slow = Trail(30);
        var fast = Trail(120);

        for (var i = 0; i < slow.Length; i++)
        {
            Assert.True(Vector3.Distance(slow[i], fast[i]) < 1e-3f, $"at {(i + 1) / 2f} s: {slow[i]} against {fast[i]}");
        }
        // Behind while walking, on its offset once the cook has stood a while.
        Assert.True(slow[1].X < 20 - 1, "the camera trails while the cook walks");
        Assert.Equal(slow[^1].X, slow[^2].X, 1e-2f);
    }

    [Fact]
    public void Toward_a_still_target_one_frame_at_60_closes_an_eighth_of_the_gap()
    {
        var camera = CameraFollow.Follow(Vector3.Zero, new Vector3(8, 0, 0), new Vector3(8, 0, 0), 0.125f, 1 / 60f);

        Assert.Equal(1f, camera.X, 1e-4f);
    }

    [Fact]
    public void The_camera_only_moves_never_turns()
    {
        using var floor = new FloorScene();
        var turn = floor.Camera.transform.rotation;
        floor.Hold(Key.D, Key.S);
        floor.Game.Host.Step(60);

        Assert.Equal(turn, floor.Camera.transform.rotation);
    }

    /// <summary>Where the camera looks every half second: a second's walk of 20 units to the right, then two seconds standing.</summary>
    private static Vector3[] Trail(int framesPerSecond)
    {
        using var floor = new FloorScene();
        var frame = 1f / framesPerSecond;
        var half = framesPerSecond / 2;
        var places = new Vector3[6];
        floor.Hold(Key.D);
        for (var i = 0; i < places.Length; i++)
        {
            if (i == 2)
            {
                floor.Release();
            }
            floor.Game.Host.Step(half, frame);
            places[i] = floor.Camera.transform.position - floor.Camera.gameObject.GetComponent<CameraFollow>()!.offset;
        }
        return places;
    }
}
