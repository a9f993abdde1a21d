/*
 * Tests how a frame treats components that a callback shows, hides or switches midway, and whether
 * world transforms follow changes made higher in the tree. xUnit builds a new instance per test,
 * so the world and the log start fresh. Probes write to the log, while other components run the
 * test's own code inside Start or Update. Creation order matters, because callbacks run in the
 * order the components were added.
 */
using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

/// <summary>What a frame's walks see when callbacks show, hide or switch components while the walk goes on.</summary>
public sealed class FrameWalkTests : IDisposable
{
    private readonly World world = TestWorlds.Create();
    private readonly List<string> log = [];

    [Fact]
    public void A_pooled_object_hidden_by_another_Start_starts_once_when_shown_and_not_in_the_frame_it_is_shown()
    {
        var pooled = world.CreateObject("pooled");
        // Added before the probe, so its Start runs first and hides the pooled object while the
        // probe is awake but not yet started.
        var starter = world.CreateObject("starter").AddComponent<OnStart>();
        starter.Run = () => pooled.SetActive(false);
        pooled.AddComponent(new Probe(log, "p"));
        world.Step(TestWorlds.Frame);
        starter.Run = null;
        world.StepFrames(2);
        Assert.DoesNotContain("p:Start", log);

        log.Clear();
        var shower = world.CreateObject("shower").AddComponent<Hooks>();
        world.Step(TestWorlds.Frame);
        shower.EveryUpdate = () =>
        {
            shower.EveryUpdate = null;
            pooled.SetActive(true);
        };
        // The first frame shows the object during Update and logs OnEnable; the second logs Start
        // and Update. The hide and show below add OnDisable and OnEnable, then just Update, since
        // Start has already run.
        world.StepFrames(2);
        pooled.SetActive(false);
        pooled.SetActive(true);
        world.Step(TestWorlds.Frame);

        Assert.Equal(["p:OnEnable", "p:Start", "p:Update", "p:OnDisable", "p:OnEnable", "p:Update"], Filtered());
    }

    [Fact]
    public void An_Update_that_switches_a_later_component_off_and_on_decides_whether_it_runs_that_frame()
    {
        var a = world.CreateObject("a").AddComponent<Hooks>();
        var b = world.CreateObject("b").AddComponent(new Probe(log, "b"));
        world.Step(TestWorlds.Frame);
        log.Clear();

        // The walk reaches b after a, and b has already started, so a switch counts in the same
        // frame: off skips its Update, on or off-then-on lets it run once.
        a.EveryUpdate = () => b.enabled = false;
        world.Step(TestWorlds.Frame);
        a.EveryUpdate = () => b.enabled = true;
        world.Step(TestWorlds.Frame);
        a.EveryUpdate = () =>
        {
            b.enabled = false;
            b.enabled = true;
        };
        world.Step(TestWorlds.Frame);

        Assert.Equal(["b:OnDisable", "b:OnEnable", "b:Update", "b:OnDisable", "b:OnEnable", "b:Update"], Filtered());
    }

    [Fact]
    public void World_values_read_before_an_ancestor_changes_follow_it_afterwards()
    {
        var top = world.CreateObject("top");
        var middle = world.CreateObject("middle", top.transform);
        var leaf = world.CreateObject("leaf", middle.transform).transform;
        leaf.localPosition = new Vector3(1, 0, 0);
        // Read before the ancestors change, so that a stale world value would show up in the
        // assertions below.
        Assert.Equal(new Vector3(1, 0, 0), leaf.position);

        top.transform.localPosition = new Vector3(0, 5, 0);
        Assert.Equal(new Vector3(1, 5, 0), leaf.position);
        middle.transform.localScale = new Vector3(2, 2, 2);
        Assert.Equal(new Vector3(2, 5, 0), leaf.position);
        Assert.Equal(new Vector3(2, 2, 2), leaf.lossyScale);
        // A quarter turn about Y takes +X to -Z and +Z to +X, so the scaled offset (2, 0, 0)
        // becomes (0, 0, -2), raised by top's 5.
        top.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        AssertNear(new Vector3(0, 5, -2), leaf.position);
        AssertNear(Vector3.UnitX, leaf.forward);

        var other = world.CreateObject("other");
        other.transform.localPosition = new Vector3(0, 0, 10);
        // SetParent keeps local values: middle stays at zero with scale 2 but loses top's turn and
        // height, which puts the leaf at (0, 0, 10) + (2, 0, 0).
        middle.transform.SetParent(other.transform);
        AssertNear(new Vector3(2, 0, 10), leaf.position);
        AssertNear(Vector3.UnitZ, leaf.forward);
    }

    private List<string> Filtered() => log.Where(static e => !e.EndsWith(":FixedUpdate") && !e.EndsWith(":LateUpdate") && !e.EndsWith(":Awake")).ToList();

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    public void Dispose() => world.Dispose();

    private sealed class OnStart : Component
    {
        public Action? Run { get; set; }

        protected internal override void Start() => Run?.Invoke();
    }
}
