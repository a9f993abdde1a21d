/*
 * Checks how transforms combine under a parent: local values into world ones, world values set
 * back into local ones, changes of parent and lookup by path. Placement tests hang a child under
 * the node made by Parent(), whose offset, quarter turn and doubled scale make a wrong order of
 * steps show up in the numbers. Near compares vectors by distance, since the results are rounded
 * floats.
 */
using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

public sealed class TransformTests : IDisposable
{
    private const float Tolerance = 1e-5f;
    private static readonly Quaternion QuarterTurnAboutY = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
    private static readonly Quaternion QuarterTurnAboutX = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    private readonly World world = TestWorlds.Create();

    /// <summary>
    /// Each call makes a new object, so a test can hold two parents with equal local values.
    /// </summary>
    private Transform Parent()
    {
        var parent = world.CreateObject("parent").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localRotation = QuarterTurnAboutY;
        parent.localScale = new Vector3(2, 2, 2);
        return parent;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// The child's (1, 0, 0) is doubled to (2, 0, 0), turned to (0, 0, -2) and moved to (10, 0,
    /// -2). Moving before turning would give (0, 0, -12) instead.
    /// </summary>
    [Fact]
    public void A_child_is_placed_scaled_then_turned_then_moved_by_its_parent()
    {
        var child = world.CreateObject("child", Parent()).transform;
        child.localPosition = new Vector3(1, 0, 0);

        // A quarter turn about Y takes +X to -Z and +Z to +X.
        Near(new Vector3(10, 0, -2), child.position);
        Near(Vector3.UnitX, child.forward);
        Near(new Vector3(2, 2, 2), child.lossyScale);
    }

    /// <summary>
    /// In the other order the parent's turn would take forward to +X, which a turn about X leaves
    /// alone, so the result tells the two orders apart.
    /// </summary>
    [Fact]
    public void A_child_turns_by_its_own_rotation_first_and_then_its_parents()
    {
        var child = world.CreateObject("child", Parent()).transform;
        child.localRotation = QuarterTurnAboutX;

        // Its own quarter turn about X points forward down; the parent's turn about Y leaves down as it is.
        Near(-Vector3.UnitY, child.forward);
        // The matrix carries the parent's scale of 2, so its directions are normalized before they
        // are compared.
        Near(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.localToWorldMatrix)), child.forward);
        Near(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, child.localToWorldMatrix)), child.up);
    }

    /// <summary>
    /// The parent's placement is undone in reverse: (3, 4, 5) less (10, 0, 0) is (-7, 4, 5), turned
    /// back (-5, 4, -7), halved (-2.5, 2, -3.5). Setting the rotation afterwards must not move the
    /// child.
    /// </summary>
    [Fact]
    public void Setting_world_position_and_rotation_under_a_parent_reads_back_the_same()
    {
        var child = world.CreateObject("child", Parent()).transform;
        var target = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 1, 0)), 0.7f);

        child.position = new Vector3(3, 4, 5);
        child.rotation = target;

        Near(new Vector3(3, 4, 5), child.position);
        Near(new Vector3(-2.5f, 2, -3.5f), child.localPosition);
        Near(Vector3.Transform(Vector3.UnitZ, target), child.forward);
    }

    [Theory]
    [InlineData("parent moved")]
    [InlineData("parent turned")]
    [InlineData("parent scaled")]
    [InlineData("grandparent moved")]
    [InlineData("moved under another parent")]
    public void A_child_placed_in_world_space_again_after_its_ancestors_changed_lands_where_it_was_put(string change)
    {
        var grandparent = world.CreateObject("grandparent").transform;
        var parent = Parent();
        parent.SetParent(grandparent);
        var child = world.CreateObject("child", parent).transform;
        // This first placement is worked out from the ancestors as they are now. Anything
        // remembered from it would put the second one wrong, which is why an ancestor changes
        // between the two.
        child.position = new Vector3(3, 4, 5);

        switch (change)
        {
            case "parent moved": parent.localPosition = new Vector3(-4, 1, 0); break;
            case "parent turned": parent.localRotation = QuarterTurnAboutX; break;
            case "parent scaled": parent.localScale = new Vector3(1, 3, 0.5f); break;
            case "grandparent moved": grandparent.localPosition = new Vector3(0, -7, 2); break;
            default: child.SetParent(Parent()); break;
        }
        // Differs from the first target, so that a position merely left over from it cannot pass.
        child.position = new Vector3(-1, 2, 6);

        Near(new Vector3(-1, 2, 6), child.position);
    }

    /// <summary>
    /// When the local values are kept, (1, 2, 3) is doubled to (2, 4, 6), turned to (6, 4, -2) and
    /// moved to (16, 4, -2).
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_either_the_world_placement_or_the_local_values(bool worldPositionStays)
    {
        var parent = Parent();
        var child = world.CreateObject("child").transform;
        child.localPosition = new Vector3(1, 2, 3);
        child.localRotation = QuarterTurnAboutX;

        child.SetParent(parent, worldPositionStays);

        Assert.Same(parent, child.parent);
        Assert.Contains(child, parent.children);
        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 3), child.position);
            Near(-Vector3.UnitY, child.forward);
        }
        else
        {
            Near(new Vector3(1, 2, 3), child.localPosition);
            Near(new Vector3(16, 4, -2), child.position);
        }
    }

    /// <summary>
    /// A refused move must leave the links as they were: after three attempts root still has no
    /// parent, and child is still its one child.
    /// </summary>
    [Fact]
    public void An_object_cannot_be_put_under_itself_or_its_own_descendants()
    {
        var root = world.CreateObject("root").transform;
        var child = world.CreateObject("child", root).transform;
        var grandchild = world.CreateObject("grandchild", child).transform;

        Assert.Throws<InvalidOperationException>(() => root.SetParent(grandchild));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(root));
        Assert.Null(root.parent);
        Assert.Equal([child], root.children);
    }

    [Fact]
    public void Moving_an_object_leaves_its_old_parent_and_reaches_the_new_one()
    {
        var first = world.CreateObject("first").transform;
        var second = world.CreateObject("second").transform;
        var child = world.CreateObject("child", first).transform;

        child.SetParent(second);
        // The counts are taken here, before the next move changes them again.
        var underSecond = (first.children.Count, second.children.Count);
        child.SetParent(null);

        Assert.Equal((0, 1), underSecond);
        Assert.Empty(second.children);
        Assert.Null(child.parent);
    }

    /// <summary>
    /// Each step of the path looks among direct children: "Title" is a grandchild of the canvas, so
    /// its bare name finds nothing. A path that breaks off gives null and not the last match.
    /// </summary>
    [Theory]
    [InlineData("Panel", "Panel")]
    [InlineData("Panel/Title", "Title")]
    [InlineData("Panel/Title/Shadow", "Shadow")]
    [InlineData("Title", null)]
    [InlineData("Panel/Missing", null)]
    public void Find_follows_a_path_of_child_names(string path, string? expected)
    {
        var canvas = world.CreateObject("Canvas").transform;
        var panel = world.CreateObject("Panel", canvas).transform;
        var title = world.CreateObject("Title", panel).transform;
        world.CreateObject("Shadow", title);

        Assert.Equal(expected, canvas.Find(path)?.gameObject.name);
    }

    public void Dispose() => world.Dispose();
}
