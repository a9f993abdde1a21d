/*
 * Checks the cook's looks, both the built-in list and the parser. The rule behind several tests is
 * that a new game wears the first look, so that one must need no level. Bad entries are put after
 * a valid first one, except where the first look itself is under test.
 */
using Grillhouse.Game.Content;

namespace Grillhouse.Game.Tests.Content;

public sealed class SkinContentTests
{
    /// <summary>
    /// A valid look for position 0. Its apron colour and the exact text of its level are relied on
    /// by tests below.
    /// </summary>
    private const string First = """{ "namePt": "A", "nameEn": "A", "level": 0, "jacket": "#FFFFFF", "apron": "#D6402C", "trousers": "#000000", "hat": "chef", "hatColour": "#FFFFFF" }""";

    [Fact]
    public void The_shipped_looks_are_at_least_six_different_ones_and_a_new_game_wears_an_open_one()
    {
        var skins = SkinContent.BuiltIn;
        Assert.True(skins.Count >= 6);
        Assert.Equal(0, skins[0].Level);
        // Two looks count as different when any one of jacket, apron, trousers, hat or hat colour
        // differs; names and level play no part here.
        Assert.Equal(skins.Count, skins.Select(s => (s.Jacket, s.Apron, s.Trousers, s.Hat, s.HatColour)).Distinct().Count());
        Assert.Equal(skins.Count, skins.Select(s => s.NameEn).Distinct().Count());
        Assert.Equal(skins.Count, skins.Select(s => s.NamePt).Distinct().Count());
        // At least one look must still be locked at level 0.
        Assert.Contains(skins, s => s.Level > 0);
    }

    [Fact]
    public void A_good_file_reads_its_colours_from_hex()
    {
        var skin = Assert.Single(SkinContent.Parse($$"""{ "skins": [ {{First}} ] }""", "skins.json"));
        // The digits are read in pairs as red, green and blue: #D6402C gives 0xD6, 0x40 and 0x2C.
        Assert.Equal(Platform.Rendering.Rgba.FromBytes(0xD6, 0x40, 0x2C), skin.Apron);
    }

    /// <summary>
    /// Looks are labelled by position alone, even when they have a name. A level must be a whole
    /// number of 0 or more, a hat must be a known kind, and a colour needs # and six digits, so
    /// "white" and the five digits of "#00000" both fail.
    /// </summary>
    [Theory]
    [InlineData("""{ "namePt": "B", "nameEn": "B", "level": -1, "jacket": "#FFFFFF", "apron": "#FFFFFF", "trousers": "#000000", "hat": "chef", "hatColour": "#FFFFFF" }""", "skin 1", "level")]
    [InlineData("""{ "namePt": "B", "nameEn": "B", "level": 2.5, "jacket": "#FFFFFF", "apron": "#FFFFFF", "trousers": "#000000", "hat": "chef", "hatColour": "#FFFFFF" }""", "skin 1", "level")]
    [InlineData("""{ "namePt": "B", "nameEn": "B", "level": 2, "jacket": "#FFFFFF", "apron": "#FFFFFF", "trousers": "#000000", "hat": "crown", "hatColour": "#FFFFFF" }""", "skin 1", "hat")]
    [InlineData("""{ "namePt": "B", "nameEn": "B", "level": 2, "jacket": "white", "apron": "#FFFFFF", "trousers": "#000000", "hat": "cap", "hatColour": "#FFFFFF" }""", "skin 1", "jacket")]
    [InlineData("""{ "namePt": "B", "nameEn": "B", "level": 2, "jacket": "#FFFFFF", "apron": "#FFFFFF", "trousers": "#00000", "hat": "cap", "hatColour": "#FFFFFF" }""", "skin 1", "trousers")]
    [InlineData("""{ "namePt": "B", "level": 2, "jacket": "#FFFFFF", "apron": "#FFFFFF", "trousers": "#000000", "hat": "cap", "hatColour": "#FFFFFF" }""", "skin 1", "nameEn")]
    public void A_bad_entry_is_reported_by_file_entry_and_field(string second, string entry, string field)
    {
        var error = Assert.Throws<ContentException>(() => SkinContent.Parse($$"""{ "skins": [ {{First}}, {{second}} ] }""", "skins.json"));
        Assert.Equal(("skins.json", entry, field), (error.File, error.Entry, error.Field));
    }

    [Fact]
    public void A_first_look_that_needs_a_level_is_refused_since_a_new_game_wears_it()
    {
        // The replacement matches the text exactly. If the spacing in First changed, nothing would
        // be replaced, the file would load and the test would fail for want of an error.
        var locked = First.Replace("\"level\": 0", "\"level\": 3", StringComparison.Ordinal);
        var error = Assert.Throws<ContentException>(() => SkinContent.Parse($$"""{ "skins": [ {{locked}} ] }""", "skins.json"));
        Assert.Equal(("skin 0", "level"), (error.Entry, error.Field));
    }
}
