using System.Numerics;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Physics;

/// <summary>
/// The first shape stands at the origin, the second at the given place. Box: size 2. Sphere: radius 1.
/// Capsule: radius 0.5, height 3, so its segment runs from y -1 to 1. "Turned" is 45 degrees about Y;
/// "lying" and "tilted" are capsules turned 90 and 45 degrees about Z; "wide" is a box on an object scaled 2 along X.
/// </summary>
public class ShapeOverlapTests
{
    [Theory]
    [InlineData("box", "sphere", 2, 0, 0, true)]              // touching a face
    [InlineData("box", "sphere", 0.5, 0, 0, true)]            // inside
    [InlineData("box", "sphere", 2.01, 0, 0, false)]          // apart
    [InlineData("box", "sphere", 1.7, 1.7, 0, true)]          // just over an edge: 0.99 from it
    [InlineData("box", "sphere", 1.75, 1.75, 0, false)]       // off an edge though the bounds meet
    [InlineData("box", "capsule", 1.5, 0, 0, true)]           // touching a side
    [InlineData("box", "capsule", 0, 0, 0, true)]             // inside
    [InlineData("box", "capsule", 1.6, 0, 0, false)]          // apart
    [InlineData("box", "capsule", 0, 2.5, 0, true)]           // lower cap resting on the top
    [InlineData("box", "capsule", 0, 2.6, 0, false)]          // above the top
    [InlineData("box", "capsule", 1.3, 2.3, 0, true)]         // rounded cap over an edge
    [InlineData("box", "capsule", 1.4, 2.4, 0, false)]        // rounded cap clear of an edge, bounds meeting
    [InlineData("box", "tilted capsule", 1.3, 1.3, 0, true)]  // its middle crosses over an edge, its ends clear
    [InlineData("box", "tilted capsule", 1.4, 1.4, 0, false)]
    [InlineData("sphere", "sphere", 2, 0, 0, true)]
    [InlineData("sphere", "sphere", 1, 1, 0, true)]
    [InlineData("sphere", "sphere", 2.01, 0, 0, false)]
    [InlineData("capsule", "sphere", 1.5, 0, 0, true)]        // at the side
    [InlineData("capsule", "sphere", 0, 2.5, 0, true)]        // on the upper cap
    [InlineData("capsule", "sphere", 1.2, 2.2, 0, false)]     // beside the cap, bounds meeting
    [InlineData("capsule", "capsule", 1, 0, 0, true)]         // side by side
    [InlineData("capsule", "capsule", 0, 3, 0, true)]         // end to end
    [InlineData("capsule", "capsule", 1.01, 0, 0, false)]
    [InlineData("capsule", "lying capsule", 0, 0, 1, true)]   // crossing, a radius each apart
    [InlineData("capsule", "lying capsule", 0, 0, 1.01, false)]
    [InlineData("box", "box", 2, 0, 0, true)]
    [InlineData("box", "box", 1, 1, 1, true)]
    [InlineData("box", "box", 2.01, 0, 0, false)]
    [InlineData("box", "turned box", 2.4, 0, 0, true)]        // its corner reaches 1.414 toward us
    [InlineData("box", "turned box", 2.45, 0, 0, false)]
    [InlineData("box", "turned box", 2.2, 0, 2.2, false)]     // diagonal gap, bounds meeting
    [InlineData("turned box", "sphere", 2.2, 0, 0, true)]     // near its corner
    [InlineData("turned box", "sphere", 1.6, 0, 1.6, false)]  // off its face, bounds meeting
    [InlineData("wide box", "sphere", 3, 0, 0, true)]
    [InlineData("wide box", "sphere", 3.01, 0, 0, false)]
    [InlineData("lying capsule", "sphere", 2.5, 0, 0, true)]
    [InlineData("lying capsule", "sphere", 0, 1.5, 0, true)]
    [InlineData("lying capsule", "sphere", 0, 1.51, 0, false)]
    public void Shapes_overlap_when_they_share_a_point_and_touching_counts(string first, string second, float x, float y, float z, bool overlaps)
    {
        using var world = PhysicsScene.NewWorld();
        var a = Make(world, first, Vector3.Zero);
        var b = Make(world, second, new Vector3(x, y, z));

        Assert.Equal(overlaps, a.Overlaps(b));
        Assert.Equal(overlaps, b.Overlaps(a));
    }

    [Fact]
    public void A_box_follows_its_object_position_rotation_scale_and_own_centre()
    {
        using var world = PhysicsScene.NewWorld();
        var parent = world.CreateObject("parent");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("child", parent.transform);
        child.transform.SetLocalEuler(new Vector3(0, 90, 0));
        var box = child.AddComponent<BoxCollider>();
        box.center = new Vector3(0, 0, 1);
        box.size = new Vector3(1, 1, 4);

        var bounds = box.bounds;

        // Turned a quarter about Y, the box's length lies along X, and its centre (0, 0, 1) lands at x + 2.
        AssertNear(new Vector3(12, 0, 0), bounds.center);
        AssertNear(new Vector3(8, 2, 2), bounds.size);
    }

    private static Collider Make(World world, string kind, Vector3 at)
    {
        var thing = world.CreateObject(kind);
        thing.transform.position = at;
        switch (kind)
        {
            case "turned box":
                thing.transform.SetLocalEuler(new Vector3(0, 45, 0));
                goto case "box";
            case "wide box":
                thing.transform.localScale = new Vector3(2, 1, 1);
                goto case "box";
            case "box":
                var box = thing.AddComponent<BoxCollider>();
                box.size = new Vector3(2, 2, 2);
                return box;
            case "sphere":
                var sphere = thing.AddComponent<SphereCollider>();
                sphere.radius = 1;
                return sphere;
            case "lying capsule":
                thing.transform.SetLocalEuler(new Vector3(0, 0, 90));
                goto case "capsule";
            case "tilted capsule":
                thing.transform.SetLocalEuler(new Vector3(0, 0, 45));
                goto case "capsule";
            case "capsule":
                var capsule = thing.AddComponent<CapsuleCollider>();
                capsule.radius = 0.5f;
                capsule.height = 3;
                return capsule;
            default:
                throw new ArgumentException($"No shape called {kind}.");
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
