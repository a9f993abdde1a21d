/*
 * Checks what becomes of trigger contacts when a zone or player is hidden, disabled, destroyed or
 * woken, between steps or during an event. Zones are switched through TurnOff and TurnOn, which
 * share Set, so one scenario runs for each way of leaving and rejoining. Each frame is one fixed
 * step, so an expected log line also fixes the step in which its event comes.
 */
using System.Numerics;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;
using static Grillhouse.Platform.Tests.Physics.PhysicsScene;

namespace Grillhouse.Platform.Tests.Physics;

/// <summary>
/// A contact that ends because one side stopped taking part ends silently, as in the usual engine; meeting
/// again once it is back counts as a new enter.
/// </summary>
public class TriggerLifetimeTests
{
    /// <summary>
    /// HideParent leaves the zone's own active flag alone, and DisableCollider keeps the object
    /// active; both must stop contacts just as hiding the zone itself does.
    /// </summary>
    public enum Switch { HideObject, DisableCollider, HideParent }

    [Theory]
    [InlineData(Switch.HideObject)]
    [InlineData(Switch.DisableCollider)]
    [InlineData(Switch.HideParent)]
    public void A_zone_that_does_not_take_part_raises_nothing(Switch how)
    {
        using var world = NewWorld();
        var zones = world.CreateObject("zones");
        var zone = Zone(world, "zone", Vector3.Zero, new Vector3(2, 2, 2));
        zone.transform.SetParent(zones.transform);
        // The player starts at x = 5, clear of the zone, which ends at x = 1.
        var log = TriggerLog.On(Player(world, new Vector3(5, 0, 0)));
        TurnOff(how, zones, zone);

        // On returned just the log, so the player is looked up again by its tag.
        var player = world.FindWithTag("Player")!;
        player.transform.position = Vector3.Zero;
        Steps(world, 3);
        // Walks out again as well, because an exit without an enter must not be raised either.
        player.transform.position = new Vector3(5, 0, 0);
        Steps(world, 3);

        Assert.Empty(log);
    }

    [Theory]
    [InlineData(Switch.HideObject)]
    [InlineData(Switch.DisableCollider)]
    [InlineData(Switch.HideParent)]
    public void A_zone_switched_off_with_the_player_inside_ends_silently_and_greets_again_when_back(Switch how)
    {
        using var world = NewWorld();
        var zones = world.CreateObject("zones");
        var zone = Zone(world, "zone", Vector3.Zero, new Vector3(2, 2, 2));
        zone.transform.SetParent(zones.transform);
        var player = Player(world, Vector3.Zero);
        var log = TriggerLog.On(player);

        world.Step(Step);
        // The player stays inside throughout. Steps 2 to 4 pass without an exit, and step 5, the
        // first with the zone back, raises a second enter.
        TurnOff(how, zones, zone);
        Steps(world, 3);
        TurnOn(how, zones, zone);
        Steps(world, 3);

        Assert.Equal(["1 player enter zone:Untagged", "5 player enter zone:Untagged"], log);
    }

    [Fact]
    public void A_player_hidden_inside_a_zone_is_greeted_again_when_shown()
    {
        using var world = NewWorld();
        var zone = Zone(world, "zone", Vector3.Zero, new Vector3(2, 2, 2));
        var player = Player(world, Vector3.Zero);
        var log = TriggerLog.On(zone);

        world.Step(Step);
        // Steps 2 and 3 run while the player is hidden, so its return is noticed in step 4.
        player.SetActive(false);
        Steps(world, 2);
        player.SetActive(true);
        world.Step(Step);

        Assert.Equal(["1 zone enter player:Player", "4 zone enter player:Player"], log);
    }

    [Fact]
    public void A_pickup_that_destroys_itself_on_enter_leaves_the_player_one_enter_and_no_exit()
    {
        using var world = NewWorld();
        var pickup = Zone(world, "pickup", Vector3.Zero, new Vector3(1, 1, 1));
        // The pickup destroys itself inside the enter event, yet the player must still hear that
        // enter, with the pickup's name and tag readable.
        pickup.AddComponent<DestroyOnEnter>();
        var player = Player(world, Vector3.Zero);
        var log = TriggerLog.On(player);

        Steps(world, 5);

        Assert.Equal(["1 player enter pickup:Untagged"], log);
        Assert.True(pickup.IsDestroyed);
    }

    [Fact]
    public void A_zone_woken_later_from_a_pool_joins_and_reports_like_any_other()
    {
        using var world = NewWorld();
        var pooled = world.CreateObject("pool");
        pooled.SetActive(false);
        var zone = world.CreateObject("zone", pooled.transform);
        // The collider is added while its parent is inactive, so it cannot take part until the
        // parent is switched on before step 3.
        zone.AddComponent<BoxCollider>().isTrigger = true;
        var log = TriggerLog.On(zone);
        Player(world, Vector3.Zero);

        Steps(world, 2);
        pooled.SetActive(true);
        world.Step(Step);

        Assert.Equal(["3 zone enter player:Player"], log);
    }

    private static void TurnOff(Switch how, GameObject parent, GameObject zone) => Set(how, parent, zone, false);

    private static void TurnOn(Switch how, GameObject parent, GameObject zone) => Set(how, parent, zone, true);

    private static void Set(Switch how, GameObject parent, GameObject zone, bool on)
    {
        switch (how)
        {
            case Switch.HideObject: zone.SetActive(on); break;
            case Switch.DisableCollider: zone.GetComponent<BoxCollider>()!.enabled = on; break;
            case Switch.HideParent: parent.SetActive(on); break;
        }
    }

    private sealed class DestroyOnEnter : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => World.Destroy(gameObject);
    }
}
