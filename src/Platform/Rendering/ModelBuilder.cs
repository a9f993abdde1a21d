using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// Builds a model out of primitives in code: a root object with one child object per part. Parts are leaves sized by
/// their scale; a pivot is an unscaled joint that holds parts of its own, so that an arm can swing from the shoulder.
/// <code>
/// var cook = new ModelBuilder(world, "Cook")
///     .Part("Body", Primitive.Capsule, new(0, 0.9f, 0), new(0.6f, 1.1f, 0.4f), apron)
///     .Pivot("LeftArm", new(-0.4f, 1.3f, 0), arm => arm.Part("Sleeve", Primitive.Capsule, new(0, -0.3f, 0), new(0.18f, 0.6f, 0.18f), shirt))
///     .Build();
/// </code>
/// </summary>
public sealed class ModelBuilder
{
    private readonly World world;
    private readonly Transform holder;

    public ModelBuilder(World world, string name, Transform? parent = null)
        : this(world, world.CreateObject(name, parent).transform)
    {
    }

    private ModelBuilder(World world, Transform holder)
    {
        this.world = world;
        this.holder = holder;
    }

    /// <summary>Whether parts made from here on lie a shadow on the ground; on by default, as models stand on the floor.</summary>
    public bool castShadows { get; set; } = true;

    public GameObject root => holder.gameObject;

    /// <summary>Adds a part; rotation is in degrees about X, Y and Z, as <see cref="Transform.SetLocalEuler"/> takes it.</summary>
    public ModelBuilder Part(string name, Primitive primitive, Vector3 position, Vector3 scale, Material material, Vector3? rotation = null)
    {
        var part = Place(name, position, rotation);
        part.transform.localScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.primitive = primitive;
        renderer.material = material;
        renderer.castShadows = castShadows;
        return this;
    }

    /// <summary>Adds an unscaled joint and builds its own parts under it.</summary>
    public ModelBuilder Pivot(string name, Vector3 position, Action<ModelBuilder> parts, Vector3? rotation = null)
    {
        var pivot = Place(name, position, rotation);
        parts(new ModelBuilder(world, pivot.transform) { castShadows = castShadows });
        return this;
    }

    public GameObject Build() => root;

    private GameObject Place(string name, Vector3 position, Vector3? rotation)
    {
        var child = world.CreateObject(name, holder);
        child.transform.localPosition = position;
        if (rotation is { } degrees)
        {
            child.transform.SetLocalEuler(degrees);
        }
        return child;
    }
}
