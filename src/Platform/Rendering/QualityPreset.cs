namespace Grillhouse.Platform.Rendering;

/// <summary>What one quality level switches: smoothing of edges, shadows, how many particles, and entrance motion.</summary>
public readonly record struct QualityPreset(bool antiAliasing, bool shadows, float particleMultiplier, bool entranceAnimations);
