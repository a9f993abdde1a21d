/*
 * Supplies the materials from which sandwich layers are built, keyed by ingredient. A layer shape
 * asks the indexer, which returns the stored material or makes one from ColourOf and keeps it for
 * later requests. Models thus hold the same instances, and a change to one material shows on each
 * sandwich that uses it.
 */
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Art;

/// <summary>The world's sandwich materials, one per ingredient colour, made on first use and shared by every sandwich model.</summary>
internal sealed class SandwichMaterials : WorldSystem
{
    /// <summary>
    /// Grows by one entry for an ingredient's first request; nothing here removes or replaces one.
    /// </summary>
    private readonly Dictionary<Ingredient, Material> materials = [];

    /// <summary>
    /// The twelve marbling flecks of one Wagyu patty ask twelve times and get one material; a
    /// second patty adds none.
    /// </summary>
    public Material this[Ingredient ingredient]
    {
        get
        {
            if (!materials.TryGetValue(ingredient, out var material))
            {
                // The colour is looked up before anything is stored, so an ingredient without one
                // throws and leaves the dictionary unchanged.
                material = new Material(ColourOf(ingredient), ingredient.ToString());
                materials.Add(ingredient, material);
            }
            return material;
        }
    }

    /// <summary>
    /// Needs no instance, so a colour can be read without making a material. A new ingredient needs
    /// an arm here: without it the code still compiles, but the first request for it throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static Rgba ColourOf(Ingredient ingredient) => ingredient switch
    {
        Ingredient.BunCrust => Rgba.FromBytes(214, 140, 62),
        Ingredient.BunCrumb => Rgba.FromBytes(246, 218, 160),
        Ingredient.Sesame => Rgba.FromBytes(250, 240, 210),
        Ingredient.Patty => Rgba.FromBytes(96, 52, 30),
        Ingredient.PattySear => Rgba.FromBytes(66, 34, 20),
        Ingredient.Cheese => Rgba.FromBytes(255, 182, 28),
        Ingredient.Lettuce => Rgba.FromBytes(92, 178, 58),
        Ingredient.LettuceLight => Rgba.FromBytes(150, 214, 88),
        Ingredient.Tomato => Rgba.FromBytes(222, 46, 38),
        Ingredient.TomatoFlesh => Rgba.FromBytes(245, 110, 90),
        Ingredient.Sauce => Rgba.FromBytes(246, 146, 92),
        Ingredient.Chicken => Rgba.FromBytes(220, 150, 56),
        Ingredient.ChickenCrumb => Rgba.FromBytes(240, 186, 92),
        Ingredient.Onion => Rgba.FromBytes(196, 150, 200),
        Ingredient.OnionInner => Rgba.FromBytes(244, 232, 240),
        Ingredient.Mustard => Rgba.FromBytes(242, 204, 22),
        Ingredient.Pickle => Rgba.FromBytes(102, 140, 40),
        Ingredient.PickleInner => Rgba.FromBytes(176, 200, 96),
        Ingredient.Bacon => Rgba.FromBytes(176, 58, 44),
        Ingredient.BaconFat => Rgba.FromBytes(246, 208, 190),
        Ingredient.EggWhite => Rgba.FromBytes(252, 250, 240),
        Ingredient.Yolk => Rgba.FromBytes(255, 172, 20),
        Ingredient.Barbecue => Rgba.FromBytes(112, 30, 16),
        Ingredient.Veggie => Rgba.FromBytes(124, 136, 60),
        Ingredient.VeggieSpeck => Rgba.FromBytes(236, 120, 40),
        Ingredient.Steak => Rgba.FromBytes(120, 58, 40),
        Ingredient.SteakPink => Rgba.FromBytes(214, 110, 110),
        Ingredient.Rib => Rgba.FromBytes(136, 56, 30),
        Ingredient.RibDark => Rgba.FromBytes(96, 36, 20),
        Ingredient.Salmon => Rgba.FromBytes(250, 140, 104),
        Ingredient.SalmonStripe => Rgba.FromBytes(255, 214, 196),
        Ingredient.Mushroom => Rgba.FromBytes(150, 112, 80),
        Ingredient.Wagyu => Rgba.FromBytes(126, 46, 40),
        Ingredient.Marbling => Rgba.FromBytes(240, 214, 204),
        Ingredient.Gold => Rgba.FromBytes(246, 214, 96),
        Ingredient.GoldLeaf => Rgba.FromBytes(255, 246, 190),
        Ingredient.Lobster => Rgba.FromBytes(232, 84, 50),
        Ingredient.LobsterMeat => Rgba.FromBytes(252, 236, 222),
        _ => throw new ArgumentOutOfRangeException(nameof(ingredient), ingredient, "No colour for this ingredient."),
    };
}
