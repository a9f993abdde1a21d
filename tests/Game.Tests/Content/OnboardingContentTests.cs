/*
 * Checks the parser of store page, links and screen hints. Good input must come through unchanged,
 * and bad input must raise a ContentException naming the file, the entry and the field. The tests
 * build small JSON files from fragments, so each case spoils one part and leaves the rest valid.
 */
using Grillhouse.Game.Content;

namespace Grillhouse.Game.Tests.Content;

public sealed class OnboardingContentTests
{
    private const string Link = """{ "id": "site", "namePt": "Site", "nameEn": "Website", "url": "" }""";
    private const string Hint = """{ "screen": "Loja", "pt": "Aqui se compra.", "en": "Buy things here." }""";

    /// <summary>
    /// The storePage fragment brings its own trailing comma, so passing "" leaves the field out
    /// altogether. In this raw string double braces insert a value and single ones are plain JSON.
    /// </summary>
    private static OnboardingEntries Parse(string storePage, string links, string hints) =>
        OnboardingContent.Parse($$"""{ {{storePage}} "links": [ {{links}} ], "hints": [ {{hints}} ] }""", "onboarding.json");

    [Fact]
    public void Empty_addresses_stay_empty_and_web_addresses_are_kept()
    {
        var empty = Parse("""  "storePage": "", """, Link, Hint);
        var set = Parse("""  "storePage": "https://example.com/store", """, Link.Replace("\"url\": \"\"", "\"url\": \"http://example.com/a?b=1\"", StringComparison.Ordinal), Hint);

        // An empty address is valid and stays empty; only a missing one is refused, as the cases
        // below show.
        Assert.Equal(("", ""), (empty.StorePage, empty.Link("site").Url));
        Assert.Equal(("https://example.com/store", "http://example.com/a?b=1"), (set.StorePage, set.Link("site").Url));
        Assert.Equal(new HintEntry("Loja", "Aqui se compra.", "Buy things here."), set.Hint("Loja"));
    }

    /// <summary>
    /// Addresses fail for a scheme other than web or for a space inside. Entries are counted from
    /// 0, and a repeated id or screen is blamed on the second one. The \n in "Uma\nduas" reaches
    /// the parser as a JSON escape, so the hint holds a line break.
    /// </summary>
    [Theory]
    [InlineData("""  "storePage": "javascript:alert(1)", """, Link, Hint, "the file", "storePage")]
    [InlineData("", Link, Hint, "the file", "storePage")]
    [InlineData("""  "storePage": "", """, """{ "id": "site", "namePt": "Site", "nameEn": "Website", "url": "file:///etc/passwd" }""", Hint, "link 0 (\"site\")", "url")]
    [InlineData("""  "storePage": "", """, """{ "id": "site", "namePt": "Site", "nameEn": "Website", "url": "https://example.com/a b" }""", Hint, "link 0 (\"site\")", "url")]
    [InlineData("""  "storePage": "", """, """{ "id": "site", "namePt": "Site", "nameEn": "Website" }""", Hint, "link 0 (\"site\")", "url")]
    [InlineData("""  "storePage": "", """, Link + ", " + Link, Hint, "link 1 (\"site\")", "id")]
    [InlineData("""  "storePage": "", """, Link, """{ "screen": "Loja", "pt": "Uma\nduas", "en": "One" }""", "hint 0 (\"Loja\")", "pt")]
    [InlineData("""  "storePage": "", """, Link, """{ "screen": "Loja", "pt": "Uma" }""", "hint 0 (\"Loja\")", "en")]
    [InlineData("""  "storePage": "", """, Link, Hint + ", " + Hint, "hint 1 (\"Loja\")", "screen")]
    public void A_bad_file_is_reported_by_entry_and_field(string storePage, string links, string hints, string entry, string field)
    {
        var error = Assert.Throws<ContentException>(() => Parse(storePage, links, hints));
        Assert.Equal(("onboarding.json", entry, field), (error.File, error.Entry, error.Field));
    }

    [Fact]
    public void A_screen_asking_for_a_hint_the_file_lacks_is_told_which()
    {
        // The file itself loads; the error comes from the lookup, which still knows the file's
        // name.
        var error = Assert.Throws<ContentException>(() => Parse("""  "storePage": "", """, Link, Hint).Hint("Cozinha"));
        Assert.Equal(("onboarding.json", "hint \"Cozinha\""), (error.File, error.Entry));
    }
}
