/*
 * Pins down the order of everything that happens in one frame, by letting components, a system, a
 * sequence, a scheduled call, drawing and the store write to one shared log. A second test checks
 * that a system is created on first request, kept, and called in each frame from then on.
 */
using System.Collections;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

public sealed class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        var log = new List<string>();
        using var world = TestWorlds.Create(new CountingStore(log));
        world.GetSystem<RecordingSystem>().Log = log;
        var probe = world.CreateObject("probe").AddComponent(new Probe(log, "a"));
        var doomed = world.CreateObject("doomed").AddComponent(new Probe(log, "b"));
        probe.Invoke(() => log.Add("scheduled call"), 0f);
        IEnumerator Routine()
        {
            // The part before this yield runs when the sequence is started, so the step below
            // resumes it and logs in that same frame.
            yield return null;
            log.Add("sequence");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end-of-frame wait");
        }
        probe.StartSequence(Routine());
        // Destroyed before its first frame, the object never starts or updates; it only gets its
        // two closing calls near the frame's end.
        world.Destroy(doomed.gameObject);
        world.Store.writeInt("frames", 1);
        // Drops what the setup logged, so the list holds this one frame alone.
        log.Clear();

        // A frame exactly one fixed step long gives one FixedUpdate, no more and no less.
        world.Step(world.Time.fixedDeltaTime, () => log.Add("draw"));

        Assert.Equal(
            [
                "system:BeginFrame",
                "a:Start", "a:FixedUpdate", "system:FixedStep",
                "a:Update",
                "sequence",
                "scheduled call",
                "system:Animate",
                "a:LateUpdate",
                "draw",
                "end-of-frame wait",
                "b:OnDisable", "b:OnDestroy",
                "system:EndFrame",
                "store:Commit",
            ],
            log);
    }

    [Fact]
    public void Systems_are_made_once_and_joined_to_the_frame()
    {
        using var world = TestWorlds.Create();
        var system = world.GetSystem<RecordingSystem>();

        world.Step(TestWorlds.Frame);

        Assert.Same(system, world.GetSystem<RecordingSystem>());
        Assert.Same(world, system.World);
        Assert.Equal(["system:BeginFrame", "system:Animate", "system:EndFrame"], system.Log);
    }
}
