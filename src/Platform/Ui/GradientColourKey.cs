using Grillhouse.Platform.Rendering;

namespace Grillhouse.Platform.Ui;

/// <summary>A colour at a point 0..1 of a gradient; its alpha is ignored, as alpha has keys of its own.</summary>
public readonly record struct GradientColourKey(Rgba colour, float time);
