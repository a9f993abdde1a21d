using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>The sun of the scene: light from far away along its object's forward direction, plus an even ambient light.</summary>
public sealed class Light : Component
{
    /// <summary>What a scene without a light of its own is lit by: light from above, a little from the front.</summary>
    public static readonly Vector3 defaultDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));

    public static readonly Rgba defaultAmbient = new(0.4f, 0.4f, 0.45f);

    public Rgba color { get; set; } = Rgba.White;
    public float intensity { get; set; } = 1f;

    /// <summary>Light that reaches every surface whichever way it faces, so shaded sides are never black.</summary>
    public Rgba ambient { get; set; } = defaultAmbient;

    public Vector3 direction => transform.forward;

    protected internal override void OnEnable() => World.Rendering().Add(this);

    protected internal override void OnDisable() => World.Rendering().Remove(this);
}
