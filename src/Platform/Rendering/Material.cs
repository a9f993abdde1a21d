namespace Grillhouse.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour, whose alpha below 1 makes it see-through, and an optional picture multiplied by it.
/// Renderers hold materials by reference: many renderers share one, and giving a renderer another material is
/// a plain assignment, while changing a shared material changes every renderer that holds it.
/// </summary>
public sealed class Material(Rgba color, string name = "")
{
    public string name { get; set; } = name;
    public Rgba color { get; set; } = color;
    public Picture? mainTexture { get; set; }

    public bool isTransparent => color.a < 1f;

    public override string ToString() => name.Length > 0 ? name : $"Material {color}";
}
