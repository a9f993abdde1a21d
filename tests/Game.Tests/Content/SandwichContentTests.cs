/*
 * Checks the built-in sandwich catalogue and the errors the parser raises for bad entries and
 * broken JSON. Bad entries are placed second, behind a valid one, so the position in the message
 * is tested too.
 */
using Grillhouse.Game.Content;

namespace Grillhouse.Game.Tests.Content;

public sealed class SandwichContentTests
{
    [Fact]
    public void The_shipped_catalogue_covers_every_rarity_and_starts_with_a_common_sandwich()
    {
        var catalogue = SandwichContent.BuiltIn;
        Assert.True(catalogue.Count >= 20);
        Assert.Equal(0, catalogue[0].Rarity);
        // Fails both when one of the rarities 0 to 4 has no sandwich and when a sandwich has a
        // rarity outside them.
        Assert.Equal(Enumerable.Range(0, 5), catalogue.Select(s => s.Rarity).Distinct().Order());
        Assert.Equal(catalogue.Count, catalogue.Select(s => s.NameEn).Distinct().Count());
    }

    /// <summary>
    /// Takes position 0 with id 0, so a fault can only come from the entry after it.
    /// </summary>
    private const string Good = """{ "id": 0, "rarity": 0, "price": 5, "prepTime": 3, "namePt": "Simples", "nameEn": "Plain", "layers": ["bun"] }""";

    /// <summary>
    /// An id must equal its position, so 2 in second place is refused. Rarity 5 is one past the
    /// top. The label takes its name from nameEn, so without it only "sandwich 1" remains.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": 2, "rarity": 0, "price": 5, "prepTime": 3, "namePt": "A", "nameEn": "B", "layers": ["bun"] }""", "sandwich 1 (\"B\")", "id")]
    [InlineData("""{ "id": 1, "rarity": 0, "price": 5, "prepTime": 0, "namePt": "A", "nameEn": "B", "layers": ["bun"] }""", "sandwich 1 (\"B\")", "prepTime")]
    [InlineData("""{ "id": 1, "price": 5, "prepTime": 3, "namePt": "A", "nameEn": "B", "layers": ["bun"] }""", "sandwich 1 (\"B\")", "rarity")]
    [InlineData("""{ "id": 1, "rarity": 5, "price": 5, "prepTime": 3, "namePt": "A", "nameEn": "B", "layers": ["bun"] }""", "sandwich 1 (\"B\")", "rarity")]
    [InlineData("""{ "id": 1, "rarity": 1, "price": 5, "prepTime": 3, "namePt": " ", "nameEn": "B", "layers": ["bun"] }""", "sandwich 1 (\"B\")", "namePt")]
    [InlineData("""{ "id": 1, "rarity": 1, "price": 5, "prepTime": 3, "namePt": "A", "layers": ["bun"] }""", "sandwich 1", "nameEn")]
    [InlineData("""{ "id": 1, "rarity": 1, "price": 5, "prepTime": 3, "namePt": "A", "nameEn": "B", "layers": [] }""", "sandwich 1 (\"B\")", "layers")]
    public void A_bad_entry_is_reported_by_file_entry_and_field(string second, string entry, string field)
    {
        var error = Assert.Throws<ContentException>(() => SandwichContent.Parse($$"""{ "sandwiches": [ {{Good}}, {{second}} ] }""", "menu.json"));
        Assert.Equal(("menu.json", entry, field), (error.File, error.Entry, error.Field));
        // The message has to open with file, entry and quoted field, as in menu.json: sandwich 1
        // ("B"): "id".
        Assert.StartsWith($"menu.json: {entry}: \"{field}\"", error.Message);
    }

    [Fact]
    public void A_file_that_is_not_json_says_so()
    {
        // Assert.Throws accepts only this exact type, so the JSON reader's own exception must not
        // escape.
        var error = Assert.Throws<ContentException>(() => SandwichContent.Parse("{ sandwiches: ", "menu.json"));
        Assert.Contains("not valid JSON", error.Message);
    }
}
