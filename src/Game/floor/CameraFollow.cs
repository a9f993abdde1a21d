using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// Trails the cook from a fixed offset, late in the frame so it sees where the cook went this frame; its turn is
/// never changed. <see cref="smoothSpeed"/> is the share of the remaining distance closed in a frame at 60 frames
/// per second. Read per frame it would trail further behind at a low frame rate, so the camera is worked out as
/// a steady pull toward the target that moved evenly through the frame: the same path at any frame rate.
/// </summary>
public sealed class CameraFollow : Component
{
    private const float ReferenceFrameRate = 60;

    private Vector3 lastDesired;
    private bool started;

    public Transform? target { get; set; }

    /// <summary>Share of the distance closed per 1/60 s, 0..1.</summary>
    public float smoothSpeed { get; set; } = 0.125f;

    /// <summary>From the target to the camera, in world units.</summary>
    public Vector3 offset { get; set; }

    /// <summary>Before the cook's first step, so that step already counts as walking.</summary>
    protected override void Start()
    {
        if (target is not null)
        {
            Begin(target);
        }
    }

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }
        if (!started)
        {
            Begin(target);
        }
        var desired = target.position + offset;
        transform.position = Follow(transform.position, lastDesired, desired, Math.Clamp(smoothSpeed, 0f, 1f), World.Time.deltaTime);
        lastDesired = desired;
    }

    private void Begin(Transform followed)
    {
        started = true;
        lastDesired = followed.position + offset;
    }

    /// <summary>
    /// Where the camera stands after a frame of pulling toward a point that moved evenly from where it was to where it
    /// is: the exact answer of closing the gap at a steady rate, so a walking cook is trailed by the same distance
    /// at 30 frames per second as at 120.
    /// </summary>
    public static Vector3 Follow(Vector3 camera, Vector3 from, Vector3 to, float share, float deltaTime)
    {
        if (deltaTime <= 0 || share <= 0)
        {
            return camera;
        }
        if (share >= 1)
        {
            return to;
        }
        var rate = -MathF.Log(1 - share) * ReferenceFrameRate;
        var x = rate * deltaTime;
        var keep = MathF.Exp(-x);
        // The target's own motion through the frame, of which the camera lags a share that grows with the pull's time.
        var lag = (1 - keep) / x;
        return to + (camera - from) * keep - (to - from) * lag;
    }
}
