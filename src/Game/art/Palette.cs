using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Art;

/// <summary>The game's colours, in one place so every screen matches.</summary>
public static class Palette
{
    public static readonly Rgba Ketchup = Rgba.FromBytes(214, 64, 44);
    public static readonly Rgba Mustard = Rgba.FromBytes(247, 190, 46);
    public static readonly Rgba Lettuce = Rgba.FromBytes(96, 176, 72);
    /// <summary>Lettuce lightened to read on the dark panels: money coming in.</summary>
    public static readonly Rgba Mint = Rgba.FromBytes(150, 226, 120);
    public static readonly Rgba Bun = Rgba.FromBytes(232, 166, 86);
    public static readonly Rgba Cream = Rgba.FromBytes(255, 244, 222);
    public static readonly Rgba Ink = Rgba.FromBytes(52, 34, 28);
    public static readonly Rgba PanelDark = Rgba.FromBytes(44, 30, 40, 235);
    public static readonly Rgba PanelLight = Rgba.FromBytes(255, 248, 236);
    public static readonly Rgba Shade = Rgba.FromBytes(0, 0, 0, 150);
    public static readonly Rgba Sky = Rgba.FromBytes(135, 190, 235);
    public static readonly Rgba Locked = Rgba.FromBytes(120, 120, 128);

    /// <summary>A price the money reaches, and one it does not: button faces under cream text.</summary>
    public static readonly Rgba Affordable = Lettuce;
    public static readonly Rgba Unaffordable = Ketchup;

    /// <summary>Card colours by rarity: common, uncommon, rare, epic, legendary.</summary>
    public static IReadOnlyList<Rgba> Rarities { get; } =
    [
        Rgba.FromBytes(150, 160, 170), Rgba.FromBytes(88, 180, 92), Rgba.FromBytes(66, 136, 230),
        Rgba.FromBytes(164, 84, 220), Rgba.FromBytes(245, 170, 40),
    ];
}
