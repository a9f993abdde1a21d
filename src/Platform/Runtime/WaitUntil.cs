namespace Grillhouse.Platform.Runtime;

/// <summary>Yielded by a timed sequence: resume in the first frame where the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
