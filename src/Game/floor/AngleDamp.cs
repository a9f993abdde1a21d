namespace Grillhouse.Game.Floor;

/// <summary>
/// A critically damped spring toward an angle in degrees that takes the shorter way about the circle, as a game
/// engine's smooth-damp of angles: it eases in and out with no overshoot, whatever the frame time.
/// </summary>
public static class AngleDamp
{
    private const float MinSmoothTime = 1e-4f;

    /// <summary>The signed turn from one angle to another, in -180..180.</summary>
    public static float Delta(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }
        return delta;
    }

    /// <summary>The angle after <paramref name="deltaTime"/> seconds; <paramref name="velocity"/> carries the spring's speed between calls.</summary>
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0)
        {
            return current;
        }
        var goal = current + Delta(current, target);
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A close fit of e^-x, the spring's decay over the step.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var pull = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        var result = goal + (change + pull) * decay;
        // Never past the goal: a long frame would otherwise overshoot.
        if (goal - current > 0 == result > goal)
        {
            result = goal;
            velocity = 0;
        }
        return result;
    }
}
