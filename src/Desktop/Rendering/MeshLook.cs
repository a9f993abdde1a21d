using Grillhouse.Platform.Rendering;
using Raylib_cs;
using Material = Grillhouse.Platform.Rendering.Material;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// What a batch of meshes shares: the colour as the graphics card gets it and the picture. Materials that look
/// the same batch together even when they are different objects.
/// </summary>
internal readonly record struct MeshLook(uint rgba, Picture? picture)
{
    public static MeshLook Of(Material material)
    {
        var c = material.color.ToColor();
        return new MeshLook((uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A), material.mainTexture);
    }

    public Color color => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}
