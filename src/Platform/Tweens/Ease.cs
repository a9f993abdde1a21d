namespace Grillhouse.Platform.Tweens;

/// <summary>
/// How a tween moves from its start to its target over its duration. The standard kinds start at 0 and end at 1;
/// <see cref="Custom"/> follows a keyframed curve and <see cref="Shake"/> wiggles around the start and comes back to it.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
    Custom,
    Shake,
}
