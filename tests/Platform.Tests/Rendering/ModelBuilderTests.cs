/*
 * Checks the object trees that ModelBuilder makes from parts, which carry a MeshRenderer, and
 * pivots, which are bare transforms that group and place what is under them. Part and Pivot chain
 * on the builder, a pivot's contents are described in a callback, and Build hands back the root
 * object. The tests then look children up by name or path and read their transforms and renderers.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Platform.Tests.Rendering;

public class ModelBuilderTests
{
    [Fact]
    public void Parts_and_pivots_make_a_tree_of_placed_shapes()
    {
        using var world = TestWorlds.Create();
        var red = new Material(Rgba.Red, "Red");
        var parent = world.CreateObject("Street").transform;

        var car = new ModelBuilder(world, "Car", parent)
            .Part("Body", Primitive.Box, new Vector3(0, 0.5f, 0), new Vector3(2, 0.6f, 4), red)
            .Pivot("Wheels", new Vector3(0, 0.3f, 1.2f), wheels => wheels
                .Part("Left", Primitive.Cylinder, new Vector3(-1, 0, 0), new Vector3(0.6f, 0.2f, 0.6f), red, rotation: new Vector3(0, 0, 90)))
            .Build();

        Assert.Same(parent, car.transform.parent);
        Assert.Equal(["Body", "Wheels"], car.transform.children.Select(c => c.gameObject.name));
        Assert.Null(car.GetComponent<MeshRenderer>());
        Assert.Null(car.transform.Find("Wheels")!.gameObject.GetComponent<MeshRenderer>());
        // A pivot keeps a scale of one, so the parts below it keep the sizes they were given.
        Assert.Equal(Vector3.One, car.transform.Find("Wheels")!.localScale);

        var wheel = car.transform.Find("Wheels/Left")!;
        var renderer = wheel.gameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(Primitive.Cylinder, renderer.primitive);
        Assert.Same(red, renderer.material);
        Assert.True(renderer.castShadows);
        // The pivot's (0, 0.3, 1.2) plus the part's own (-1, 0, 0), as nothing above them is
        // moved, turned or scaled.
        Assert.Equal(new Vector3(-1, 0.3f, 1.2f), wheel.position);
        Assert.Equal(new Vector3(0.6f, 0.2f, 0.6f), wheel.localScale);
        // A quarter turn about Z carries +Y to -X, which lays the cylinder's axis along the axle.
        Assert.Equal(-1f, Vector3.Transform(Vector3.UnitY, wheel.rotation).X, 5);
    }

    [Fact]
    public void Parts_made_after_shadows_are_switched_off_cast_none()
    {
        using var world = TestWorlds.Create();
        var grey = new Material(Rgba.Grey);
        var builder = new ModelBuilder(world, "Sign").Part("Post", Primitive.Cylinder, Vector3.Zero, Vector3.One, grey);
        // The switch counts from here on: the post already made keeps its shadow, while the board,
        // made by a nested builder inside the pivot, takes over the new setting.
        builder.castShadows = false;
        builder.Pivot("Top", Vector3.UnitY, top => top.Part("Board", Primitive.Box, Vector3.Zero, Vector3.One, grey));

        var renderers = builder.Build().GetComponentsInChildren<MeshRenderer>();

        Assert.Equal([true, false], renderers.Select(r => r.castShadows));
    }

    [Fact]
    public void Swapping_a_material_is_a_reference_change_and_a_shared_one_changes_everywhere()
    {
        using var world = TestWorlds.Create();
        var shirt = new Material(Rgba.Green);
        var locked = new Material(Rgba.Grey.WithAlpha(0.5f));
        var model = new ModelBuilder(world, "Person")
            .Part("Torso", Primitive.Capsule, Vector3.Zero, Vector3.One, shirt)
            .Part("Arm", Primitive.Capsule, Vector3.UnitX, Vector3.One, shirt)
            .Build();
        var torso = model.transform.Find("Torso")!.gameObject.GetComponent<MeshRenderer>()!;
        var arm = model.transform.Find("Arm")!.gameObject.GetComponent<MeshRenderer>()!;

        // This points only the torso at another material. The arm still holds the shirt, so the
        // colour change on the next line reaches the arm and not the torso.
        torso.material = locked;
        shirt.color = Rgba.Red;

        Assert.True(torso.material.isTransparent);
        Assert.Equal(Rgba.Red, arm.material.color);
    }
}
