/*
 * Walks the cook, or places a customer, into trigger boxes and watches whether the linked object
 * is active. xUnit makes a new instance for each test, so the constructor gives each one a fresh
 * floor with one zone to the cook's right. Input is held, frames are stepped, and the zone reacts
 * during those frames.
 */
using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>A zone that shows its object while the cook stands inside, and only for the cook.</summary>
public sealed class PlayerTriggerTests : IDisposable
{
    private readonly FloorScene floor = new();
    private readonly GameObject shown;

    public PlayerTriggerTests()
    {
        shown = floor.World.CreateObject("Station button");
        // The box is 2 wide and centred 4 units away, so it spans 3 to 5 units from the start.
        Zone(shown, CookBuilder.Start + new Vector3(4, 0, 0));
    }

    public void Dispose() => floor.Dispose();

    private PlayerTrigger Zone(GameObject? target, Vector3 centre)
    {
        var zone = floor.World.CreateObject("Zone");
        zone.transform.position = centre;
        zone.AddComponent(new BoxCollider { isTrigger = true, size = new Vector3(2, 4, 2) });
        return zone.AddComponent(new PlayerTrigger { targetParaLigar = target });
    }

    [Fact]
    public void The_object_is_hidden_at_start_shown_while_the_cook_is_inside_and_hidden_when_it_leaves()
    {
        // The object is created active; a frame has to run before the zone hides it.
        floor.Game.Host.Step();
        Assert.False(shown.activeSelf);

        floor.Hold(Key.D);
        // Walking at 20 units a second, the cook reaches the zone 2.6 units away within the first fifth of a second.
        floor.Game.Host.StepUntil(() => shown.activeSelf, maxFrames: 15);
        floor.Release();
        floor.Game.Host.Step(30);
        Assert.True(shown.activeSelf, "the cook still stands inside");

        floor.Hold(Key.D);
        // Crossing the box takes about 8 frames at 1/3 unit each, so 15 are enough to leave it.
        floor.Game.Host.StepUntil(() => !shown.activeSelf, maxFrames: 15);
        floor.Game.Host.Step(30);
        Assert.False(shown.activeSelf);
    }

    [Fact]
    public void Only_the_cook_opens_a_zone()
    {
        var customer = floor.World.CreateObject("Customer");
        customer.transform.position = CookBuilder.Start + new Vector3(4, 1, 0);
        // With a body and a collider the customer overlaps the zone physically, so the object can
        // stay hidden only because the zone tells it from the cook.
        customer.AddComponent<Rigidbody>();
        customer.AddComponent(new CapsuleCollider());
        floor.Game.Host.Step(10);

        Assert.False(shown.activeSelf);
    }

    [Fact]
    public void A_zone_with_nothing_to_show_lets_the_cook_walk_through()
    {
        Zone(null, CookBuilder.Start + new Vector3(-4, 0, 0));
        floor.Hold(Key.A);
        floor.Game.Host.Step(30);

        // Thirty frames cover 10 units. Being past 6 means the cook both entered and left the box,
        // whose far side is at 5, so both events ran with a null target.
        Assert.True(floor.Position.X < CookBuilder.Start.X - 6, "walked on past the zone");
        Assert.False(shown.activeSelf);
    }
}
