/*
 * Carries one call's timing and cancel flag; Scheduler.RunDue reads them to pick, order and drop
 * calls.
 */
namespace Grillhouse.Platform.Runtime;

/// <summary>A call waiting in the scheduler; cancel it to drop it.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Action call, Component? owner, double due, float interval, long order)
    {
        Call = call;
        Owner = owner;
        Due = due;
        Interval = interval;
        Order = order;
    }

    internal Action Call { get; }
    internal Component? Owner { get; }
    /// <summary>
    /// Advances by Interval from the old due time, so late frames don't shift the rhythm.
    /// </summary>
    internal double Due { get; set; }
    /// <summary>
    /// Zero means one-shot: RunDue cancels the call just before invoking it.
    /// </summary>
    internal float Interval { get; }
    internal long Order { get; }

    public bool IsCancelled { get; private set; }

    /// <summary>
    /// Only sets a flag, so a running pass can skip the call; the next RunDue removes it.
    /// </summary>
    public void Cancel() => IsCancelled = true;
}
