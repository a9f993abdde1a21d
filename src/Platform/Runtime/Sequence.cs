using System.Collections;

namespace Grillhouse.Platform.Runtime;

/// <summary>A running timed sequence: an iterator resumed by the world after each of its waits.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new();

    internal Sequence(IEnumerator routine, Component? owner)
    {
        stack.Push(routine);
        Owner = owner;
    }

    internal Component? Owner { get; }
    internal object? Wait { get; set; }
    internal double ResumeAt { get; set; }
    internal int YieldFrame { get; set; }
    internal Action? Step { get; set; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the sequence to its next wait; false once it has finished.</summary>
    internal bool Advance()
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!MoveNext(top))
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Wait = top.Current;
            return true;
        }
        IsRunning = false;
        return false;
    }

    // A failed step ends the whole sequence: the steps after it, in this iterator or the ones that yielded it,
    // count on it having worked.
    private bool MoveNext(IEnumerator routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch
        {
            IsRunning = false;
            throw;
        }
    }
}
