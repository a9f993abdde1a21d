namespace Grillhouse.Platform.Runtime;

/// <summary>
/// Calls after a delay and calls repeated at an interval, run in the frame's scheduled-calls phase, in order of
/// due time and then of scheduling. A repeating call fires at most once a frame; after a long frame it catches up
/// over the following frames instead of firing a burst.
/// </summary>
public sealed class Scheduler
{
    private readonly FrameTime time;
    private readonly List<ScheduledCall> calls = [];
    private readonly List<ScheduledCall> due = [];
    private long nextOrder;

    internal Scheduler(FrameTime time) => this.time = time;

    public ScheduledCall After(float delay, Action call, Component? owner = null) =>
        Add(new ScheduledCall(call, owner, time.time + Math.Max(0, delay), 0, nextOrder++));

    public ScheduledCall Every(float delay, float interval, Action call, Component? owner = null)
    {
        if (interval <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeating call needs an interval above 0 seconds.");
        }
        return Add(new ScheduledCall(call, owner, time.time + Math.Max(0, delay), interval, nextOrder++));
    }

    public void CancelAll(Component owner)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner)
            {
                call.Cancel();
            }
        }
    }

    private ScheduledCall Add(ScheduledCall call)
    {
        calls.Add(call);
        return call;
    }

    internal void RunDue(Action<Component?, Action, string> invoke)
    {
        calls.RemoveAll(c => c.IsCancelled || c.Owner is { IsDestroyed: true });
        due.Clear();
        foreach (var call in calls)
        {
            if (time.Reached(call.Due))
            {
                due.Add(call);
            }
        }
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var call in due)
        {
            if (call.IsCancelled || call.Owner is { IsDestroyed: true })
            {
                continue;
            }
            if (call.Interval > 0)
            {
                call.Due += call.Interval;
            }
            else
            {
                call.Cancel();
            }
            invoke(call.Owner, call.Call, "a scheduled call");
        }
    }
}
