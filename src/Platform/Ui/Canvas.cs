using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// The root of a screen-space interface. It is designed at 1280×720 and scaled uniformly by
/// min(width / 1280, height / 720), so the whole design always fits; on a window of another shape the canvas
/// grows on the longer side (1280×960 design units on 800×600), and elements anchored to an edge follow that edge.
/// Canvases draw in ascending <see cref="sortOrder"/>, ties in the order they were shown. A canvas inside
/// another is only a container; the object's own rect is ignored, as the canvas always fills the window.
/// </summary>
public sealed class Canvas : Component
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public int sortOrder { get; set; }

    /// <summary>Window pixels per design unit for a window size.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight) =>
        // A minimised window reports no size; a tiny scale keeps the arithmetic finite.
        MathF.Max(MathF.Min(screenWidth / (float)ReferenceWidth, screenHeight / (float)ReferenceHeight), 0.001f);

    protected internal override void OnEnable() => World.Ui().Add(this);

    protected internal override void OnDisable() => World.Ui().Remove(this);
}
