/*
 * Tests scene changes, both immediate and in the background: which objects survive, when the new
 * scene appears and what a wrong name does. The constructor registers two scenes for each test,
 * and their builders, preparation steps and the sceneLoaded handler all write to one log.
 * Immediate loads build the scene inside the call, while background loads advance as the world is
 * stepped. Old objects are torn down at the end of the next frame.
 */
using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

public sealed class SceneTests : IDisposable
{
    private readonly World world = TestWorlds.Create();
    private readonly List<string> log = [];

    public SceneTests()
    {
        world.Scenes.Register(new SceneDefinition("Kitchen", Build("Grill")));
        // Three preparation steps that log their frame number, so a test can see how a background
        // load spreads them over frames.
        world.Scenes.Register(new SceneDefinition("Street", Build("Car"))
        {
            Preparation = [_ => log.Add($"prepare 1 in {world.Time.frameCount}"), _ => log.Add($"prepare 2 in {world.Time.frameCount}"), _ => log.Add($"prepare 3 in {world.Time.frameCount}")],
        });
        world.Scenes.sceneLoaded += name => log.Add($"loaded {name} in {world.Time.frameCount}");
    }

    /// <summary>
    /// Returns a builder that runs when the scene is loaded. The tag sits on the root for lookups,
    /// while the probe sits on a child, so its log also shows that teardown reaches the children.
    /// </summary>
    private Action<World> Build(string root) => w =>
    {
        var gameObject = w.CreateObject(root);
        gameObject.tag = root;
        w.CreateObject(root + " part", gameObject.transform).AddComponent(new Probe(log, root.ToLowerInvariant()));
    };

    [Fact]
    public void Loading_replaces_the_scene_but_keeps_the_objects_marked_to_survive()
    {
        world.Scenes.Load("Kitchen");
        var player = world.CreateObject("Player");
        world.KeepAcrossScenes(player);
        // Not marked itself: it survives because its parent does.
        var carried = world.CreateObject("Tray", player.transform).AddComponent(new Probe(log, "tray"));
        // Kept in a variable because the tag no longer finds the grill once the next load has
        // replaced it.
        var grill = world.FindWithTag("Grill")!;
        world.Step(TestWorlds.Frame);
        log.Clear();

        world.Scenes.Load("Street");
        world.Step(TestWorlds.Frame);

        Assert.True(grill.IsDestroyed);
        Assert.Null(world.FindWithTag("Grill"));
        Assert.NotNull(world.FindWithTag("Car"));
        Assert.False(player.IsDestroyed);
        Assert.False(carried.IsDestroyed);
        Assert.Equal("Street", world.Scenes.ActiveScene);
        // The load runs between frames, so the car wakes and sceneLoaded fires while the count is
        // still 1. In the next frame the tray updates before the newer car, and the grill gets no
        // Update, only its teardown after LateUpdate.
        Assert.Equal(
            ["car:Awake", "car:OnEnable", "loaded Street in 1", "car:Start", "tray:Update", "car:Update", "tray:LateUpdate", "car:LateUpdate", "grill:OnDisable", "grill:OnDestroy"],
            log.Where(static e => !e.EndsWith(":FixedUpdate")));
    }

    [Fact]
    public void A_child_marked_to_survive_moves_to_the_root_where_it_stands_and_outlives_its_scene()
    {
        world.Scenes.Load("Kitchen");
        var grill = world.FindWithTag("Grill")!;
        grill.transform.localPosition = new Vector3(4, 0, 2);
        var spatula = world.CreateObject("Spatula", grill.transform);
        spatula.transform.localPosition = new Vector3(1, 0, 0);

        // Marking detaches the spatula from the grill, which would otherwise take it along when
        // destroyed, and keeps its world position: (4, 0, 2) + (1, 0, 0) = (5, 0, 2).
        world.KeepAcrossScenes(spatula);
        world.Scenes.Load("Street");
        world.Step(TestWorlds.Frame);

        Assert.True(grill.IsDestroyed);
        Assert.False(spatula.IsDestroyed);
        Assert.Null(spatula.transform.parent);
        Assert.Equal(new Vector3(5, 0, 2), spatula.transform.position);
    }

    [Fact]
    public void A_background_load_prepares_one_step_a_frame_holds_at_ninety_percent_and_shows_the_scene_once_allowed()
    {
        world.Scenes.Load("Kitchen");
        var load = world.Scenes.LoadAsync("Street");
        load.allowSceneActivation = false;
        var progress = new List<float>();

        // Three frames for the preparation steps, then two more in which the load has nothing left
        // to do but wait for permission.
        for (var i = 0; i < 5; i++)
        {
            world.Step(TestWorlds.Frame);
            progress.Add(load.progress);
        }
        // Captured before activation is allowed, as the next step changes all three values.
        var heldBack = (load.isDone, world.Scenes.ActiveScene, car: world.FindWithTag("Car"));
        load.allowSceneActivation = true;
        world.Step(TestWorlds.Frame);

        // The three steps share the first 0.9 evenly, 0.3 apiece; the rest comes with activation.
        // Rounding removes float error.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f], progress.Select(static p => MathF.Round(p, 4)));
        Assert.Equal((false, "Kitchen", (GameObject?)null), heldBack);
        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("Street", world.Scenes.ActiveScene);
        Assert.NotNull(world.FindWithTag("Car"));
        Assert.Equal(["prepare 1 in 1", "prepare 2 in 2", "prepare 3 in 3", "loaded Street in 6"], log.Where(static e => e.StartsWith("prepare") || e.StartsWith("loaded Street")));
    }

    [Fact]
    public void A_background_load_allowed_from_the_start_shows_the_scene_the_frame_after_its_last_preparation()
    {
        var load = world.Scenes.LoadAsync("Street");

        // Uses up frames 1 to 3, one per preparation step. Activation needs a frame of its own, so
        // isDone is still false here and the scene appears in frame 4.
        world.StepFrames(3);
        var afterPreparation = load.isDone;
        world.Step(TestWorlds.Frame);

        Assert.False(afterPreparation);
        Assert.True(load.isDone);
        Assert.Contains("loaded Street in 4", log);
    }

    [Fact]
    public void Only_the_first_active_object_with_a_tag_is_kept_across_scenes_and_a_later_copy_goes()
    {
        var retired = world.CreateObject("Retired manager");
        retired.tag = "Manager";
        // This object is older and has the same tag, but being inactive it does not count, so the
        // next one is still the first and gets true.
        retired.SetActive(false);
        var first = world.CreateObject("Manager");
        first.tag = "Manager";
        var keptFirst = world.KeepFirstWithTag(first);
        var copy = world.CreateObject("Manager copy");
        copy.tag = "Manager";

        var keptCopy = world.KeepFirstWithTag(copy);
        world.Scenes.Load("Kitchen");
        world.Step(TestWorlds.Frame);

        Assert.Equal((true, false), (keptFirst, keptCopy));
        Assert.False(first.IsDestroyed);
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, world.FindWithTag("Manager"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_scene_name_is_refused_with_its_name_and_the_known_ones(bool inBackground)
    {
        // The world is not stepped here, so the exception must come from the call itself, for a
        // background load too.
        var error = Assert.Throws<ArgumentException>(() =>
        {
            if (inBackground)
            {
                world.Scenes.LoadAsync("Dinning room");
            }
            else
            {
                world.Scenes.Load("Dinning room");
            }
        });

        Assert.Contains("\"Dinning room\"", error.Message);
        Assert.Contains("Kitchen, Street", error.Message);
    }

    public void Dispose() => world.Dispose();
}
