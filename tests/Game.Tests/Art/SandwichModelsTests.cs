/*
 * Builds sandwich models from recipes in a headless test world and inspects the resulting object
 * tree. Layers are found by child names made of their index and layer name, while whole models are
 * compared through the renderers collected from them. Some recipes come from the built-in
 * catalogue and others are made up here to isolate one rule. Each test disposes its own world,
 * since materials are shared within one.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Art;

public sealed class SandwichModelsTests
{
    public static TheoryData<string> ContentLayers() => [.. SandwichContent.BuiltIn.SelectMany(r => r.Layers).Distinct()];

    /// <summary>
    /// Only the layers matter to these tests; the other values are fixed filler.
    /// </summary>
    private static SandwichRecipe Recipe(params string[] layers) => new(0, 0, 5, 3, "Teste", "Test", layers);

    private static List<MeshRenderer> Parts(GameObject model)
    {
        var parts = new List<MeshRenderer>();
        ModelParts.Collect(model, parts);
        return parts;
    }

    /// <summary>
    /// Sums a model up as text from each part's shape, material and height to two decimals, in
    /// collection order. Two sandwiches that differ only sideways or by under a hundredth in height
    /// could give the same text.
    /// </summary>
    private static string Look(GameObject model) =>
        string.Join(";", Parts(model).Select(p => $"{p.primitive}/{p.material.name}/{p.transform.position.Y:0.00}"));

    [Theory]
    [MemberData(nameof(ContentLayers))]
    public void Every_layer_of_the_content_file_adds_parts_of_its_own_between_the_buns(string layer)
    {
        using var game = new TestGame();
        var model = SandwichModels.Build(game.World, Recipe("bun", layer, "bun"));

        var filling = model.transform.Find($"1 {layer}");
        Assert.NotNull(filling);
        Assert.NotEmpty(Parts(filling.gameObject));
        Assert.Contains(layer, SandwichModels.LayerNames);
    }

    [Fact]
    public void Layers_stack_bottom_up_from_a_plain_heel_to_a_seeded_crown()
    {
        using var game = new TestGame();
        var model = SandwichModels.Build(game.World, Recipe("bun", "patty", "cheese", "bun", "patty", "bun"));

        var heights = model.transform.children.Select(c => c.localPosition.Y).ToList();
        Assert.Equal(6, heights.Count);
        // Sorting lets equal heights through, so the distinct count below is what rules out two
        // layers at one height.
        Assert.Equal(heights.Order(), heights);
        Assert.Equal(heights.Count, heights.Distinct().Count());
        Assert.Null(model.transform.Find("0 bun/Seed 0"));
        // The bun at index 3 has fillings above it, so it must stay plain; seeds belong to the
        // last layer alone.
        Assert.Null(model.transform.Find("3 bun/Seed 0"));
        Assert.NotNull(model.transform.Find("5 bun/Seed 0"));
    }

    [Fact]
    public void Every_sandwich_of_the_catalogue_looks_different()
    {
        using var game = new TestGame();
        var looks = SandwichContent.BuiltIn.Select(r => Look(SandwichModels.Build(game.World, r))).ToList();

        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void Models_of_one_world_share_one_material_per_ingredient_and_another_world_has_its_own()
    {
        using var game = new TestGame();
        using var other = new TestGame();
        var recipe = SandwichContent.BuiltIn[2];
        var first = Parts(SandwichModels.Build(game.World, recipe));
        var second = Parts(SandwichModels.Build(game.World, SandwichContent.BuiltIn[12]));
        var elsewhere = Parts(SandwichModels.Build(other.World, recipe));

        var crusts = first.Concat(second).Select(p => p.material).Where(m => m.name == "BunCrust").Distinct().ToList();
        Assert.Single(crusts);
        // Equal counts of materials and of material names mean that no name stands for two
        // separate materials.
        Assert.Equal(first.Select(p => p.material).Distinct().Count(), first.Select(p => p.material.name).Distinct().Count());
        Assert.DoesNotContain(elsewhere[0].material, first.Select(p => p.material));
    }

    [Fact]
    public void An_unknown_layer_is_named_in_the_error_and_nothing_is_built()
    {
        using var game = new TestGame();

        var error = Assert.Throws<ArgumentException>(() => SandwichModels.Build(game.World, Recipe("bun", "patty", "ketchup", "bun")));

        Assert.Contains("\"ketchup\"", error.Message);
        // Inactive objects are searched too, so a half-built hidden sandwich would be caught.
        Assert.Null(game.World.FindObjectOfType<MeshRenderer>(includeInactive: true));
    }
}
