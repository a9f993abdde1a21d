using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>Draws its object as one primitive shape in one material, sized by the object's scale.</summary>
public sealed class MeshRenderer : Component, IRosterEntry
{
    private static readonly Matrix4x4 flat = Matrix4x4.CreateScale(1, 0, 1);

    public Primitive primitive { get; set; } = Primitive.Box;

    /// <summary>The look, held by reference: assign another material to swap it, shared by every renderer that holds it.</summary>
    public Material material { get; set; } = new(Rgba.White);

    /// <summary>Whether a soft shadow lies on the ground under the shape, when the quality level draws shadows.</summary>
    public bool castShadows { get; set; }

    /// <summary>
    /// Whether the shape is one of a crowd of figures alike: the eye takes in the crowd rather than each figure, so
    /// its round shapes may be turned coarser than a lone thing's of the same size on the screen.
    /// </summary>
    public bool crowd { get; set; }

    /// <summary>The world box around the shape as it stands now; a plane's box has no thickness.</summary>
    public Bounds bounds => Bounds.OfUnitBox(primitive == Primitive.Plane
        ? flat * transform.localToWorldMatrix
        : transform.localToWorldMatrix);

    int IRosterEntry.rosterIndex { get; set; } = -1;

    protected internal override void OnEnable() => World.Rendering().Add(this);

    protected internal override void OnDisable() => World.Rendering().Remove(this);
}
