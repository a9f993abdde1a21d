/*
 * Sends the cook, and then a customer, into a zone that carries the return script and checks where
 * each ends up. The constructor puts that zone to the cook's right for each test. The last test
 * also builds the playing scene's own customers area and walks the cook toward its front edge
 * instead.
 */
using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Physics;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>The zone at the floor's edge that returns the cook, and only the cook.</summary>
public sealed class SendBackToStoreScriptTests : IDisposable
{
    private static readonly Vector3 Inside = new(0, 0, -4);

    private readonly FloorScene floor = new();

    public SendBackToStoreScriptTests()
    {
        var zone = floor.World.CreateObject("Edge");
        zone.transform.position = CookBuilder.Start + new Vector3(4, 0, 0);
        zone.AddComponent(new BoxCollider { isTrigger = true, size = new Vector3(2, 4, 2) });
        zone.AddComponent(new SendBackToStoreScript { posicaoParaVoltar = Inside });
    }

    public void Dispose() => floor.Dispose();

    [Fact]
    public void The_cook_walking_in_is_put_back_inside()
    {
        floor.Hold(Key.D);
        // Walking only along X, the cook reaches the line of the return point only by being put there.
        floor.Game.Host.StepUntil(() => floor.Position.Z < -3, maxFrames: 30);
        floor.Release();
        floor.Game.Host.Step();

        // The key is still held when the cook is put back, so it may walk on for a frame of 1/3
        // unit; half a unit allows for that.
        Assert.True(Vector3.Distance(Inside, floor.Position) < 0.5f, $"put back at {floor.Position}");
    }

    [Fact]
    public void Anything_else_walks_through()
    {
        var customer = floor.World.CreateObject("Customer");
        customer.transform.position = CookBuilder.Start + new Vector3(4, 1, 0);
        customer.AddComponent<Rigidbody>();
        customer.AddComponent(new CapsuleCollider());
        floor.Game.Host.Step(10);

        // Exact equality: the customer starts inside the box, and neither the script nor physics
        // may shift it.
        Assert.Equal(CookBuilder.Start + new Vector3(4, 1, 0), customer.transform.position);
    }

    [Fact]
    public void The_playing_scene_puts_the_cook_back_at_its_start_when_it_walks_out_of_the_open_front()
    {
        CustomersBuilder.Build(floor.World);
        floor.Hold(Key.S);
        // Thirty frames are 10 units of walking toward -Z, with the key held even after a return.
        // The cook may set out again, so the test asks only that it ends behind the front edge.
        floor.Game.Host.Step(30);
        floor.Release();
        floor.Game.Host.Step();

        Assert.True(floor.Position.Z > CustomersBuilder.FrontEdge.Z, $"walked out to {floor.Position}");
    }
}
