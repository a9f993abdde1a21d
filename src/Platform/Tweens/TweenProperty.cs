namespace Grillhouse.Platform.Tweens;

/// <summary>What a tween writes each frame.</summary>
internal enum TweenProperty
{
    Scale,
    Position,
    LocalPosition,
    Value,
}
