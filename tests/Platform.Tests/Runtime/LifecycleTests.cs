using System.Numerics;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tests.Ui;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Tests.Runtime;

public sealed class LifecycleTests
{
    public static TheoryData<string, string> Scripts => new()
    {
        // Added to an active object: wakes at once, starts right before its first Update in the next frame.
        { "obj A; add a to A; frame; frame", "a:Awake a:OnEnable | a:Start a:Update | a:Update" },
        // Added during Update, during input (by a button handler) or by a scene load in a frame: wakes at once,
        // starts and is first updated next frame.
        { "obj A; frame; in update: add a to A; frame; frame", "| | a:Awake a:OnEnable | a:Start a:Update" },
        { "obj A; in input: add a to A; frame; frame", "| a:Awake a:OnEnable | a:Start a:Update" },
        { "obj A; in load: add a to A; frame; frame; frame", "| | a:Awake a:OnEnable | a:Start a:Update" },
        // Added to an inactive object: nothing until it is shown.
        { "obj A; hide A; add a to A; frame; show A; frame", "| a:Awake a:OnEnable | a:Start a:Update" },
        // Shown during Update or input: wakes at once, first updated next frame.
        { "obj A; hide A; add a to A; frame; in update: show A; frame; frame", "| | a:Awake a:OnEnable | a:Start a:Update" },
        { "obj A; hide A; add a to A; in input: show A; frame; frame", "| a:Awake a:OnEnable | a:Start a:Update" },
        // Showing a parent wakes its active children...
        { "obj P; hide P; obj C under P; add c to C; frame; show P; frame", "| c:Awake c:OnEnable | c:Start c:Update" },
        // ...but not the hidden ones.
        { "obj P; hide P; obj C under P; hide C; add c to C; show P; frame", "|" },
        // Hiding disables; showing again enables, and Start never runs twice.
        { "obj A; add a to A; frame; hide A; frame; show A; frame", "a:Awake a:OnEnable | a:Start a:Update a:OnDisable | a:OnEnable | a:Update" },
        { "obj P; obj C under P; add c to C; frame; hide P; frame", "c:Awake c:OnEnable | c:Start c:Update c:OnDisable |" },
        // Moving under a hidden parent hides; moving under a shown one shows.
        { "obj P; hide P; obj C; add c to C; frame; move C under P; frame", "c:Awake c:OnEnable | c:Start c:Update c:OnDisable |" },
        { "obj P; hide P; obj Q; obj C under P; add c to C; frame; move C under Q; frame", "| c:Awake c:OnEnable | c:Start c:Update" },
        // Start waits until the component is enabled.
        { "obj A; add a to A; disable a; frame; enable a; frame", "a:Awake a:OnEnable a:OnDisable | a:OnEnable | a:Start a:Update" },
        { "obj A; add a to A; frame; disable a; frame; enable a; frame", "a:Awake a:OnEnable | a:Start a:Update a:OnDisable | a:OnEnable | a:Update" },
        { "obj A; hide A; add a to A; disable a; show A; frame", "a:Awake |" },
        // A component hidden before it started (a pooled one) keeps its place: it starts, and is updated, in the
        // order it was added, however it was shown again.
        { "obj A; obj B; add a to A; add b to B; hide A; frame; show A; frame", "a:Awake a:OnEnable b:Awake b:OnEnable a:OnDisable | b:Start b:Update a:OnEnable | a:Start a:Update b:Update" },
        { "obj A; obj B; add a to A; add b to B; hide A; hide B; show B; show A; frame", "a:Awake a:OnEnable b:Awake b:OnEnable a:OnDisable b:OnDisable b:OnEnable a:OnEnable | a:Start b:Start a:Update b:Update" },
        { "obj A; add a to A; add b to A; frame; disable a; frame; enable a; frame", "a:Awake a:OnEnable b:Awake b:OnEnable | a:Start b:Start a:Update b:Update a:OnDisable | b:Update a:OnEnable | a:Update b:Update" },
        // Destroyed during Update: no further calls, torn down at the end of that frame.
        { "obj A; add a to A; frame; in update: destroy A; frame; frame", "a:Awake a:OnEnable | a:Start a:Update | a:OnDisable a:OnDestroy |" },
        { "obj P; obj C under P; add p to P; add c to C; frame; destroy P; frame; frame", "p:Awake p:OnEnable c:Awake c:OnEnable | p:Start c:Start p:Update c:Update | p:OnDisable p:OnDestroy c:OnDisable c:OnDestroy |" },
        { "obj A; add a to A; add b to A; frame; destroy a; frame", "a:Awake a:OnEnable b:Awake b:OnEnable | a:Start b:Start a:Update b:Update | b:Update a:OnDisable a:OnDestroy" },
        { "obj A; add a to A; destroy A; frame", "a:Awake a:OnEnable | a:OnDisable a:OnDestroy" },
        // OnDestroy only for components that woke; OnDisable only for those still enabled.
        { "obj A; hide A; add a to A; destroy A; frame", "|" },
        { "obj A; add a to A; hide A; destroy A; frame", "a:Awake a:OnEnable a:OnDisable | a:OnDestroy" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Callbacks_follow_the_lifecycle_rules(string script, string expected)
    {
        Assert.Equal(expected, LifecycleScript.Play(script));
    }

    [Fact]
    public void What_an_OnDestroy_destroys_is_torn_down_in_the_same_frame()
    {
        using var world = TestWorlds.Create();
        var log = new List<string>();
        var survivor = world.CreateObject("other").AddComponent(new Probe(log, "b"));
        var first = world.CreateObject("first");
        first.AddComponent(new DestroysOnDestroy(survivor));
        world.Step(TestWorlds.Frame);
        log.Clear();

        world.Destroy(first);
        world.Step(TestWorlds.Frame);

        Assert.Equal(["b:FixedUpdate", "b:Update", "b:LateUpdate", "b:OnDisable", "b:OnDestroy"], log);
        Assert.Null(world.FindObjectOfType<Probe>(includeInactive: true));
    }

    private sealed class DestroysOnDestroy(Component other) : Component
    {
        protected internal override void OnDestroy() => World.Destroy(other);
    }

    [Fact]
    public void An_object_destroyed_during_Update_leaves_the_finds_at_once_and_is_torn_down_after_drawing()
    {
        using var world = TestWorlds.Create();
        var log = new List<string>();
        var hooks = world.CreateObject("hooks").AddComponent<Hooks>();
        var crate = world.CreateObject("crate");
        crate.tag = "Crate";
        crate.AddComponent(new Probe(log, "a"));
        world.Step(TestWorlds.Frame);
        log.Clear();
        hooks.EveryUpdate = () =>
        {
            hooks.EveryUpdate = null;
            world.Destroy(crate);
            log.Add($"tag found: {world.FindWithTag("Crate") is not null}");
            log.Add($"type found: {world.FindObjectOfType<Probe>(includeInactive: true) is not null}");
            log.Add($"component found: {crate.GetComponent<Probe>() is not null}");
        };

        world.Step(TestWorlds.Frame, () => log.Add("draw"));

        Assert.Equal(["a:FixedUpdate", "tag found: False", "type found: False", "component found: False", "draw", "a:OnDisable", "a:OnDestroy"], log);
        Assert.True(crate.IsDestroyed);
    }

    [Fact]
    public void A_component_added_by_a_clicked_buttons_handler_starts_and_is_first_updated_next_frame()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var clicks = new List<string>();
        var target = ui.World.CreateObject("target");
        ui.Button("add", new Rect(0, 0, 100, 100), clicks).onClick.AddListener(() => target.AddComponent(new Probe(log, "a")));
        ui.Down(new Vector2(50, 50));

        ui.Up();
        log.Add("|");
        ui.Step();

        Assert.Equal(["add"], clicks);
        Assert.Equal(["a:Awake", "a:OnEnable", "|", "a:Start", "a:Update"], log.Where(static e => !e.EndsWith(":FixedUpdate") && !e.EndsWith(":LateUpdate")));
    }

    [Fact]
    public void A_component_added_during_a_fixed_step_is_first_updated_next_frame()
    {
        using var world = TestWorlds.Create();
        var log = new List<string>();
        var hooks = world.CreateObject("hooks").AddComponent<Hooks>();
        var target = world.CreateObject("target");
        hooks.EveryFixedUpdate = () =>
        {
            hooks.EveryFixedUpdate = null;
            target.AddComponent(new Probe(log, "a"));
        };

        world.Step(0.04f);
        log.Add("|");
        world.Step(0.02f);

        Assert.Equal(["a:Awake", "a:OnEnable", "|", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate"], log);
    }
}
