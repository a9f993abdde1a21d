namespace Grillhouse.Platform.Tweens;

/// <summary>
/// One point of a curve: a value at a time, with the slopes on arriving and on leaving. A slope left out is made
/// smooth: level at the first and last key, the slope between the neighbours anywhere else.
/// </summary>
public readonly record struct Keyframe(float time, float value, float? inTangent = null, float? outTangent = null);
