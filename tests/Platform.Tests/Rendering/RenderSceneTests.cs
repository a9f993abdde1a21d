/*
 * Checks what the world's rendering scene offers for drawing: the renderers, texts and light that
 * are enabled on active objects. The tests change objects and read the scene's lists again,
 * without rebuilding anything themselves. The last test works on a single renderer and its bounds
 * in the world.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Platform.Tests.Rendering;

public class RenderSceneTests
{
    [Fact]
    public void Only_what_is_enabled_on_active_objects_is_there_to_draw()
    {
        using var world = TestWorlds.Create();
        var grey = new Material(Rgba.Grey);
        var crowd = Enumerable.Range(0, 5)
            .Select(i => new ModelBuilder(world, $"Customer {i}").Part("Body", Primitive.Capsule, Vector3.Zero, Vector3.One, grey).Build())
            .ToList();
        var label = crowd[0].AddComponent<WorldText>();
        var scene = world.Rendering();
        Assert.Equal(5, scene.renderers.Count);

        // Three customers leave in three ways: a hidden root, a disabled renderer and a destroyed
        // object. Only the last needs the step below, as destruction waits for the end of the
        // frame.
        crowd[1].SetActive(false);
        crowd[3].transform.Find("Body")!.gameObject.GetComponent<MeshRenderer>()!.enabled = false;
        world.Destroy(crowd[4]);
        world.Step(TestWorlds.Frame);

        // The renderer sits on the Body child, so the customer's name is read from its parent.
        // Sorting the names keeps the check free of the order in the list.
        Assert.Equal(["Customer 0", "Customer 2"], scene.renderers.Select(r => r.transform.parent!.gameObject.name).Order());
        Assert.Same(label, Assert.Single(scene.texts));

        crowd[1].SetActive(true);
        crowd[0].SetActive(false);
        // No frame runs in between, so showing and hiding count at once. Hiding the first customer
        // takes its label away too.
        Assert.Equal(["Customer 1", "Customer 2"], scene.renderers.Select(r => r.transform.parent!.gameObject.name).Order());
        Assert.Empty(scene.texts);
    }

    [Fact]
    public void The_scene_light_is_the_first_enabled_one()
    {
        using var world = TestWorlds.Create();
        Assert.Null(world.Rendering().light);

        var sun = world.CreateObject("Sun").AddComponent<Light>();
        world.CreateObject("Lamp").AddComponent<Light>();
        sun.transform.SetLocalEuler(new Vector3(90, 0, 0));

        Assert.Same(sun, world.Rendering().light);
        // A light shines along its forward axis, and 90 degrees about X turns +Z to point straight
        // down.
        Assert.Equal(-1f, sun.direction.Y, 5);
    }

    [Theory]
    [InlineData(Primitive.Box, 1f)]
    [InlineData(Primitive.Capsule, 1f)]
    [InlineData(Primitive.Plane, 0f)]
    public void A_renderer_bounds_follow_its_place_turn_and_size(Primitive primitive, float height)
    {
        using var world = TestWorlds.Create();
        var plank = world.CreateObject("Plank").AddComponent<MeshRenderer>();
        plank.primitive = primitive;
        plank.transform.position = new Vector3(1, 2, 3);
        plank.transform.localScale = new Vector3(4, 1, 2);
        plank.transform.SetLocalEuler(new Vector3(0, 90, 0));

        var bounds = plank.bounds;

        Assert.Equal(new Vector3(1, 2, 3), bounds.center);
        // The quarter turn about Y swaps the scaled width of 4 and depth of 2. The height is the
        // shape's own, which is 0 for a plane.
        Assert.Equal(2f, bounds.size.X, 4);
        Assert.Equal(height, bounds.size.Y, 4);
        Assert.Equal(4f, bounds.size.Z, 4);
    }
}
