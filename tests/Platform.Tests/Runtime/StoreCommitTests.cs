/*
 * Checks when a world commits its store: at the end of a frame that changed a value, and after the
 * callbacks for pause, resume and quit. A CountingStore counts the commits or writes them to a log
 * shared with a Probe, so that their number and their order can be compared.
 */
namespace Grillhouse.Platform.Tests.Runtime;

public sealed class StoreCommitTests
{
    [Fact]
    public void A_frame_that_changes_the_store_commits_once_at_its_end_and_other_frames_commit_nothing()
    {
        var store = new CountingStore();
        using var world = TestWorlds.Create(store);
        var hooks = world.CreateObject("cashier").AddComponent<Hooks>();
        var commitsAfter = new List<int>();

        hooks.EveryUpdate = () => store.writeInt("money", world.Time.frameCount);
        hooks.EveryLateUpdate = () => store.writeFloat("timer", world.Time.frameCount);
        world.Step(TestWorlds.Frame);
        commitsAfter.Add(store.Commits);
        hooks.EveryUpdate = null;
        hooks.EveryLateUpdate = null;
        world.StepFrames(3);
        commitsAfter.Add(store.Commits);
        // Frame 1 left money at 1, so these three writes change nothing and the count stays at 1.
        // With 2, the first of the three frames commits and the other two repeat the value.
        hooks.EveryUpdate = () => store.writeInt("money", 1);
        world.StepFrames(3);
        commitsAfter.Add(store.Commits);
        hooks.EveryUpdate = () => store.writeInt("money", 2);
        world.StepFrames(3);
        commitsAfter.Add(store.Commits);

        // Writing the value a key already holds is no change, so nothing is committed for it.
        Assert.Equal([1, 1, 1, 2], commitsAfter);
        Assert.False(store.HasPendingWrites);
    }

    [Theory]
    [InlineData("pause", "a:OnApplicationPause(True)")]
    [InlineData("resume", "a:OnApplicationPause(False)")]
    [InlineData("quit", "a:OnApplicationQuit")]
    public void Pausing_resuming_and_quitting_tell_the_components_then_commit(string action, string expectedCallback)
    {
        var log = new List<string>();
        var store = new CountingStore(log);
        using var world = TestWorlds.Create(store);
        world.CreateObject("saver").AddComponent(new Probe(log, "a"));
        // An inactive object is not told; its probe would otherwise add an entry to the log.
        world.CreateObject("hidden").AddComponent(new Probe(log, "hidden")).gameObject.SetActive(false);
        world.Step(TestWorlds.Frame);
        // Drops the start-up calls of the first frame, so that only the action's entries are
        // compared.
        log.Clear();

        switch (action)
        {
            case "pause": world.SendPause(true); break;
            case "resume": world.SendPause(false); break;
            case "quit": world.SendQuit(); break;
        }

        Assert.Equal([expectedCallback, "store:Commit"], log);
    }
}
