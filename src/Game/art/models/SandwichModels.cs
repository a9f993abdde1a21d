using System.Collections.Frozen;
using Grillhouse.Game.Content;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Art;

/// <summary>
/// Sandwich models built from primitives, layer on layer from the bottom up as the recipe lists them. The first bun is the
/// heel, the last the sesame crown, any between a plain slice. Models are about one unit across, standing on y = 0.
/// </summary>
public static class SandwichModels
{
    public const string Bun = "bun";

    // Each layer is turned a little from the one below, so repeated layers (three cheeses) fan out instead of lining up.
    private const float TurnPerLayer = 37f;

    private static readonly FrozenDictionary<string, LayerShape> Fillings = new Dictionary<string, LayerShape>
    {
        ["patty"] = MeatShapes.Patty,
        ["cheese"] = ToppingShapes.Cheese,
        ["lettuce"] = ToppingShapes.Lettuce,
        ["tomato"] = ToppingShapes.Tomato,
        ["sauce"] = SauceShapes.Sauce,
        ["chicken"] = MeatShapes.Chicken,
        ["onion"] = ToppingShapes.Onion,
        ["mustard"] = SauceShapes.Mustard,
        ["pickles"] = ToppingShapes.Pickles,
        ["bacon"] = MeatShapes.Bacon,
        ["egg"] = ToppingShapes.Egg,
        ["barbecue"] = SauceShapes.Barbecue,
        ["veggie"] = MeatShapes.Veggie,
        ["steak"] = MeatShapes.Steak,
        ["rib"] = MeatShapes.Rib,
        ["salmon"] = MeatShapes.Salmon,
        ["mushroom"] = ToppingShapes.Mushroom,
        ["wagyu"] = MeatShapes.Wagyu,
        ["gold"] = SauceShapes.Gold,
        ["lobster"] = MeatShapes.Lobster,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Every layer name a recipe may use.</summary>
    public static IEnumerable<string> LayerNames => Fillings.Keys.Prepend(Bun);

    /// <summary>
    /// The recipe's model, one child per layer named by its place and name ("0 bun", "1 patty" ...). A layer name
    /// the game does not know throws ArgumentException naming it, before anything is built.
    /// </summary>
    public static GameObject Build(World world, SandwichRecipe recipe, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(recipe);
        var shapes = ShapesOf(recipe);
        var paint = world.GetSystem<SandwichMaterials>();
        var model = new ModelBuilder(world, $"Sandwich {recipe.Id}", parent);
        var height = 0f;
        for (var i = 0; i < shapes.Length; i++)
        {
            var shape = shapes[i];
            var thickness = 0f;
            var turn = recipe.Layers[i] == Bun ? 0f : i * TurnPerLayer % 360f;
            model.Pivot($"{i} {recipe.Layers[i]}", new(0, height, 0), layer => thickness = shape(layer, paint), new(0, turn, 0));
            height += thickness;
        }
        return model.Build();
    }

    private static LayerShape[] ShapesOf(SandwichRecipe recipe)
    {
        var layers = recipe.Layers;
        var shapes = new LayerShape[layers.Count];
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] == Bun)
            {
                shapes[i] = i == 0 ? BunShapes.Bottom : i == layers.Count - 1 ? BunShapes.Top : BunShapes.Middle;
            }
            else if (!Fillings.TryGetValue(layers[i], out shapes[i]!))
            {
                throw new ArgumentException(
                    $"Sandwich {recipe.Id} (\"{recipe.NameEn}\") has an unknown layer \"{layers[i]}\"; known layers are {string.Join(", ", LayerNames)}.",
                    nameof(recipe));
            }
        }
        return shapes;
    }
}
