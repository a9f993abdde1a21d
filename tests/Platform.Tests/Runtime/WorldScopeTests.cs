/*
 * Checks which world World.Current names, since static game operations find their state through
 * it. A world puts itself in scope while it runs game code and then gives the scope back to the
 * world that held it before, also when it is stepped from another world's callback or left by an
 * exception. Outside every scope, reading World.Current throws. Callbacks collect the world they
 * see in a list, which the tests compare afterwards.
 */
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

public sealed class WorldScopeTests
{
    /// <summary>A static operation of the kind the game writes: it reaches its state through the world in scope.</summary>
    private static class Tally
    {
        /// <summary>
        /// An absent tally reads as 0, so the first count writes 1. No world is passed in: with the
        /// wrong one in scope, the count would land in that world's store.
        /// </summary>
        public static void Count() => World.Current.Store.writeInt("tally", World.Current.Store.readInt("tally") + 1);
    }

    private sealed class Counts : Component
    {
        protected internal override void Update() => Tally.Count();
    }

    /// <summary>Writes down which world is in scope whenever the world calls it outside the per-frame phases.</summary>
    private sealed class ScopeWitness(List<World> seen) : Component
    {
        protected internal override void Awake() => seen.Add(World.Current);
        protected internal override void OnEnable() => seen.Add(World.Current);
        protected internal override void OnDisable() => seen.Add(World.Current);
        protected internal override void OnApplicationPause(bool paused) => seen.Add(World.Current);
        protected internal override void OnApplicationQuit() => seen.Add(World.Current);
    }

    /// <summary>
    /// Stepping, pausing and quitting each put the world in scope for as long as the call lasts,
    /// and none of them may leave it there.
    /// </summary>
    [Fact]
    public void Outside_every_scope_there_is_no_current_world_even_after_worlds_were_made_and_stepped()
    {
        using var world = TestWorlds.Create();
        world.Step(TestWorlds.Frame);
        world.SendPause(true);
        world.SendQuit();

        var error = Assert.Throws<InvalidOperationException>(() => World.Current);
        Assert.Contains("World.Enter()", error.Message);
    }

    [Fact]
    public void Scopes_nest_and_each_restores_the_one_before()
    {
        using var first = TestWorlds.Create();
        using var second = TestWorlds.Create();
        var seen = new List<World>();

        using (first.Enter())
        {
            // Leaving this scope must bring back first and not clear the scope altogether, hence
            // the order second, first in the list.
            using (second.Enter())
            {
                seen.Add(World.Current);
            }
            seen.Add(World.Current);
        }

        Assert.Equal([second, first], seen);
        Assert.Throws<InvalidOperationException>(() => World.Current);
    }

    [Fact]
    public void A_world_stepped_inside_another_worlds_callback_gives_the_scope_back_to_it()
    {
        using var outer = TestWorlds.Create();
        using var inner = TestWorlds.Create();
        var seen = new List<World>();
        inner.CreateObject("inner hooks").AddComponent<Hooks>().EveryUpdate = () => seen.Add(World.Current);
        var hooks = outer.CreateObject("outer hooks").AddComponent<Hooks>();
        // Gets the outer object's start-up over with before its hooks are set.
        outer.Step(TestWorlds.Frame);
        // The list records three moments: the inner world's Update, the rest of this callback once
        // the inner step has returned, and the outer LateUpdate. The last two must see the outer
        // world again.
        hooks.EveryUpdate = () =>
        {
            hooks.EveryUpdate = null;
            inner.Step(TestWorlds.Frame);
            seen.Add(World.Current);
        };
        hooks.EveryLateUpdate = () => seen.Add(World.Current);

        outer.Step(TestWorlds.Frame);

        Assert.Equal([inner, outer, outer], seen);
        Assert.Throws<InvalidOperationException>(() => World.Current);
    }

    /// <summary>
    /// The exception passes through Step because this world rethrows errors. The current world is
    /// read while the host's scope is still open; once that closes, there must be none.
    /// </summary>
    [Fact]
    public void A_failure_escaping_a_step_still_restores_the_scope_before_it()
    {
        using var host = TestWorlds.Create();
        using var failing = TestWorlds.Create(rethrowErrors: true);
        failing.CreateObject("hooks").AddComponent<Hooks>().EveryUpdate = () => throw new FormatException("broken");
        World? after;

        using (host.Enter())
        {
            Assert.Throws<FormatException>(() => failing.Step(TestWorlds.Frame));
            after = World.Current;
        }

        Assert.Same(host, after);
        Assert.Throws<InvalidOperationException>(() => World.Current);
    }

    /// <summary>
    /// The worlds are stepped in a mixed order, first three times and second twice, so a scope left
    /// over from the step before would shift the counts away from 3 and 2.
    /// </summary>
    [Fact]
    public void Two_worlds_stepped_in_turn_each_count_into_their_own_store_through_a_static_operation()
    {
        using var first = TestWorlds.Create();
        first.CreateObject("counter").AddComponent<Counts>();
        using var second = TestWorlds.Create();
        second.CreateObject("counter").AddComponent<Counts>();

        foreach (var world in new[] { first, second, first, first, second })
        {
            world.Step(TestWorlds.Frame);
        }

        Assert.Equal((3, 2), (first.Store.readInt("tally"), second.Store.readInt("tally")));
    }

    /// <summary>
    /// Adding or showing runs Awake and OnEnable, hence 2 calls. The others run one: OnDisable, the
    /// scene's or the prefab's function, or the pause or quit callback, which does not reach the
    /// hidden object's witness.
    /// </summary>
    [Theory]
    [InlineData("add a component", 2)]
    [InlineData("show an object", 2)]
    [InlineData("hide an object", 1)]
    [InlineData("load a scene", 1)]
    [InlineData("instantiate a template", 1)]
    [InlineData("pause", 1)]
    [InlineData("quit", 1)]
    public void What_runs_game_code_between_frames_puts_its_own_world_in_scope(string action, int calls)
    {
        using var world = TestWorlds.Create();
        using var other = TestWorlds.Create();
        var seen = new List<World>();
        GameObject Witnessed(World w, string name)
        {
            var made = w.CreateObject(name);
            made.AddComponent(new ScopeWitness(seen));
            return made;
        }
        var shown = Witnessed(world, "shown");
        var hidden = world.CreateObject("hidden");
        // Hidden before the witness is added, so that its Awake waits until the object is shown.
        hidden.SetActive(false);
        hidden.AddComponent(new ScopeWitness(seen));
        world.Scenes.Register(new SceneDefinition("Kitchen", _ => seen.Add(World.Current)));
        // Drops what the shown object's Awake and OnEnable recorded during the setup.
        seen.Clear();

        // A different world is in scope on purpose: the callbacks must see the acting world
        // instead, and this one must be back when the call returns.
        using (other.Enter())
        {
            switch (action)
            {
                case "add a component": Witnessed(world, "new"); break;
                case "show an object": hidden.SetActive(true); break;
                case "hide an object": shown.SetActive(false); break;
                case "load a scene": world.Scenes.Load("Kitchen"); break;
                case "instantiate a template": world.Instantiate(new Prefab("crate", w =>
                {
                    seen.Add(World.Current);
                    return w.CreateObject("crate");
                })); break;
                case "pause": world.SendPause(true); break;
                case "quit": world.SendQuit(); break;
            }
            Assert.Same(other, World.Current);
        }

        Assert.Equal(Enumerable.Repeat(world, calls), seen);
    }
}
