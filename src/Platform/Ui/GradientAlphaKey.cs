namespace Grillhouse.Platform.Ui;

/// <summary>An opacity at a point 0..1 of a gradient.</summary>
public readonly record struct GradientAlphaKey(float alpha, float time);
