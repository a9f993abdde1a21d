namespace Grillhouse.Platform.Runtime;

/// <summary>Resumes the world's timed sequences: most in the sequence phase, end-of-frame waits after drawing.</summary>
internal sealed class SequenceRunner(World world)
{
    private readonly List<Sequence> running = [];

    // The end-of-frame pass has work only when a sequence waits for it, or when an object or component may have been
    // destroyed since the last pass began (its sequences stop there): most frames it is skipped.
    private bool waitsForEndOfFrame;
    private long structureSeen = -1;

    public Sequence Start(System.Collections.IEnumerator routine, Component? owner)
    {
        var sequence = new Sequence(routine, owner);
        if (owner is not null && !owner.gameObject.activeInHierarchy)
        {
            world.Device.Log.Warn($"A sequence was not started on inactive '{owner.gameObject.name}'.");
            sequence.Stop();
            return sequence;
        }
        running.Add(sequence);
        using var scope = world.Enter();
        Resume(sequence);
        return sequence;
    }

    public void StopAll(Component owner)
    {
        foreach (var sequence in running)
        {
            if (sequence.Owner == owner)
            {
                sequence.Stop();
            }
        }
    }

    public void ResumeDue() => ResumeWhere(endOfFrame: false);

    public void ResumeEndOfFrame()
    {
        if (waitsForEndOfFrame || structureSeen != world.StructureVersion)
        {
            // Every waiter is resumed in this pass; those that wait again say so as they yield.
            waitsForEndOfFrame = false;
            ResumeWhere(endOfFrame: true);
        }
    }

    private void ResumeWhere(bool endOfFrame)
    {
        structureSeen = world.StructureVersion;
        var count = running.Count;
        var ended = false;
        for (var i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (sequence.Owner is { IsDestroyed: true })
            {
                // Destroyed owners get no further calls, even before their end-of-frame teardown.
                sequence.Stop();
            }
            if (sequence.IsRunning && (sequence.Wait is WaitForEndOfFrame) == endOfFrame && IsDue(sequence))
            {
                Resume(sequence);
            }
            ended |= !sequence.IsRunning;
        }
        // Most passes end none; one started during the pass that has already ended goes in the next.
        if (ended)
        {
            running.RemoveAll(static s => !s.IsRunning);
        }
    }

    private bool IsDue(Sequence sequence)
    {
        var time = world.Time;
        return sequence.Wait switch
        {
            WaitForEndOfFrame => true,
            WaitForSeconds => time.frameCount > sequence.YieldFrame && time.Reached(sequence.ResumeAt),
            WaitUntil until => time.frameCount > sequence.YieldFrame && until.Condition(),
            _ => time.frameCount > sequence.YieldFrame,
        };
    }

    private void Resume(Sequence sequence)
    {
        // One step delegate per sequence, made on its first resume, so resuming allocates nothing.
        sequence.Step ??= StepOf(sequence);
        world.Invoke(sequence.Owner, sequence.Step, "a timed sequence");
        if (sequence.IsRunning && sequence.Owner is { IsDestroyed: true })
        {
            sequence.Stop();
        }
    }

    /// <summary>Made apart from <see cref="Resume"/>, whose every call would otherwise allocate the captured sequence.</summary>
    private Action StepOf(Sequence sequence) => () =>
    {
        if (sequence.Advance())
        {
            sequence.YieldFrame = world.Time.frameCount;
            if (sequence.Wait is WaitForSeconds wait)
            {
                sequence.ResumeAt = world.Time.time + wait.Seconds;
            }
            waitsForEndOfFrame |= sequence.Wait is WaitForEndOfFrame;
        }
    };
}
