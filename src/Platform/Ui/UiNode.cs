using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>One shown object of the interface as the draw order reaches it.</summary>
public readonly struct UiNode
{
    public GameObject gameObject { get; init; }
    public Canvas canvas { get; init; }
    public UiImage? image { get; init; }
    public UiText? text { get; init; }
    public UiControl? control { get; init; }

    /// <summary>Window pixels.</summary>
    public Rect rect { get; init; }

    /// <summary>Window pixels it may be drawn and hit in (the scroll viewports above it); null for anywhere.</summary>
    public Rect? clip { get; init; }

    /// <summary>Product of the opacities of the groups above it and on it.</summary>
    public float alpha { get; init; }

    /// <summary>Product of the tints of the buttons above it and on it.</summary>
    public Rgba tint { get; init; }

    /// <summary>Window pixels per design unit inside this element, its own scale and its parents' included: sizes fonts.</summary>
    public Vector2 scale { get; init; }

    /// <summary>Whether it stops the pointer: a control, or a graphic marked as a target, under no group that lets the pointer through.</summary>
    public bool raycastTarget { get; init; }

    public bool Hits(Vector2 point) => rect.Contains(point) && (clip is not { } area || area.Contains(point));
}
