using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>A line of text standing in the world at its object's place, always turned to face the viewer.</summary>
public sealed class WorldText : Component, IRosterEntry
{
    public string text { get; set; } = "";

    /// <summary>Height of the letters in world units, so nearer text reads larger.</summary>
    public float size { get; set; } = 0.5f;

    public Rgba color { get; set; } = Rgba.White;

    int IRosterEntry.rosterIndex { get; set; } = -1;

    protected internal override void OnEnable() => World.Rendering().Add(this);

    protected internal override void OnDisable() => World.Rendering().Remove(this);
}
