/*
 * Checks the exported save file in both directions: SaveFile.Write turns a store's entries into
 * text, and SaveFile.Read turns bytes back into entries or into a refusal with a reason. Fixture
 * supplies awkward values for the round trip, and the refused files are mostly made by spoiling
 * its export in one respect each. The last test covers KeyTable, which tells the type a key's
 * value should have.
 */
using System.Text;
using Grillhouse.Game.Settings;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Tests.Settings;

public sealed class SaveFileTests
{
    /// <summary>
    /// The version doing the reading. A file from 1.4.0 is accepted, one from 1.5.0 is refused as
    /// newer.
    /// </summary>
    private static readonly Version Game = new(1, 4, 0);
    private static readonly DateTime Exported = new(2026, 12, 5, 10, 30, 15);

    /// <summary>Every kind of value, with the texts and floats a line format could get wrong.</summary>
    private static MemoryStateStore Fixture()
    {
        var store = new MemoryStateStore();
        store.writeText("valorTotal", "1234567.5");
        store.writeInt("LVLAtual", 12);
        store.writeInt("ownSand3", 1);
        store.writeInt("ownSand7", 1);
        // The smallest int, whose magnitude does not fit in a positive int, so a parser that reads
        // the digits first and negates them later would overflow.
        store.writeInt("lvlDriveThruStand (1)", -2147483648);
        store.writeFloat("timerPopularidade", -0.0f);
        store.writeFloat("auxPopularidade", float.Epsilon);
        // Quotes, a backslash, a tab and line breaks, U+2028 among them, would split or end a line
        // if written raw; the last character takes a surrogate pair.
        store.writeText("descm0", "Venda 500 \"X-Tudo\"!\nLinha 2\t\\ fim \u2028 ação \U0001F354");
        store.writeText("idm1", "");
        store.writeText("a key from a newer version", "kept");
        return store;
    }

    private static string Exported_(IStateStore store, string version = "1.4.0") => SaveFile.Write(store.Entries(), version, Exported);

    [Fact]
    public void A_save_exported_and_imported_into_a_new_store_holds_the_same_values_key_for_key()
    {
        var original = Fixture();
        var reading = SaveFile.Read(Encoding.UTF8.GetBytes(Exported_(original)), Game);
        Assert.Null(reading.Refusal);
        Assert.Equal(new Version(1, 4, 0), reading.Version);
        Assert.Equal(Exported, reading.Exported);

        var copy = new MemoryStateStore();
        copy.writeInt("a key only the old save had", 5);
        // Replaces and does not merge: the key written just above has to be gone afterwards.
        copy.ReplaceAll(reading.Entries);

        // Zip stops at the shorter list, so without equal counts a lost entry could go unnoticed.
        // The pairs are matched by position, which also requires the order to survive.
        Assert.Equal(original.Entries().Count, copy.Entries().Count);
        Assert.All(original.Entries().Zip(copy.Entries()), pair => Assert.True(pair.First.SameAs(pair.Second), $"{pair.First} became {pair.Second}"));
        Assert.False(copy.contains("a key only the old save had"));
        // Negative zero equals zero in a plain comparison, so its sign is checked separately.
        Assert.True(float.IsNegative(copy.readFloat("timerPopularidade")));
    }

    [Fact]
    public void A_file_with_windows_line_ends_and_a_byte_order_mark_still_reads()
    {
        // The checksum is still in force here, so altered line ends must not count as damage.
        var text = "\uFEFF" + Exported_(Fixture()).Replace("\n", "\r\n", StringComparison.Ordinal);
        Assert.Null(SaveFile.Read(Encoding.UTF8.GetBytes(text), Game).Refusal);
    }

    public static TheoryData<string, string> Refused()
    {
        var good = Exported_(Fixture());
        var lines = good.Split('\n');
        var wrongType = new MemoryStateStore();
        // Exported through the normal writer, so the file is sound in itself and only the type of
        // LVLAtual can get it refused.
        wrongType.writeText("LVLAtual", "12");
        var duplicate = Fixture().Entries().ToList();
        // Passed to the writer as a list, with the first entry repeated at the end.
        duplicate.Add(duplicate[0]);
        // The order of the checks shows in these cases. "newer format" changes a line without
        // renewing the checksum and still has to be reported as newer, not as damaged; "too big"
        // likewise has to be reported by its size although text was added.
        return new()
        {
            { "damaged bytes", "\u00FF\u00FEnot text" },
            { "foreign", "{ \"valorTotal\": 5 }" },
            { "empty", "" },
            { "truncated", string.Join('\n', lines[..^3]) + "\n" },
            { "hand-edited", good.Replace("int \"LVLAtual\" 12", "int \"LVLAtual\" 99", StringComparison.Ordinal) },
            { "checksum edited", good[..^10] + "0000000000" },
            { "newer version", Exported_(Fixture(), "1.5.0") },
            { "newer format", good.Replace("format: 1", "format: 2", StringComparison.Ordinal) },
            { "wrong type", Exported_(wrongType) },
            { "duplicate key", SaveFile.Write(duplicate, "1.4.0", Exported) },
            { "too big", good + new string('#', SaveFile.MostBytes) },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_is_not_a_whole_sound_save_of_this_version_or_older_is_refused_saying_why(string kind, string text)
    {
        // Text encoded as UTF-8 always gives valid bytes, so this case ignores its text and uses
        // raw ones; 0xFF never occurs in UTF-8.
        var bytes = kind == "damaged bytes" ? [0xFF, 0xFE, 0x41] : Encoding.UTF8.GetBytes(text);
        var reading = SaveFile.Read(bytes, Game);

        Assert.NotNull(reading.Refusal);
        // A refusal hands over no entries at all, so a caller cannot import half a save.
        Assert.Empty(reading.Entries);
        // The default arm covers "hand-edited" and "checksum edited", where content and checksum
        // no longer agree.
        var expected = kind switch
        {
            "damaged bytes" or "foreign" or "empty" => "not a save exported from Grillhouse",
            "truncated" => "cut short",
            "newer version" => "newer version of the game (1.5.0)",
            "newer format" => "newer version of the game (2)",
            "wrong type" => "The value of \"LVLAtual\" is a text, where the game keeps an int.",
            "too big" => "at most 1 MB",
            "duplicate key" => "not laid out as an exported save",
            _ => "damaged or was edited",
        };
        Assert.Contains(expected, reading.Refusal.English, StringComparison.Ordinal);
        // Guards against one language's message being copied into the other.
        Assert.NotEqual(reading.Refusal.English, reading.Refusal.Portugues);
    }

    /// <summary>
    /// A composed key is a known beginning plus a fitting ending: "nivelSanduiche12" is an int,
    /// while "nivelSanduicheX" and the bare "idm" have no type and give null.
    /// </summary>
    [Theory]
    [InlineData("LVLAtual", StoredType.Int)]
    [InlineData("valorTotal", StoredType.Text)]
    [InlineData("timerPopularidade", StoredType.Float)]
    [InlineData("nivelSanduiche12", StoredType.Int)]
    [InlineData("idm2", StoredType.Text)]
    [InlineData("ownStationDriveThruStand (2)", StoredType.Int)]
    [InlineData("tutoTelaConfiguracoes", StoredType.Int)]
    [InlineData("notation", StoredType.Text)]
    [InlineData("nivelSanduicheX", null)]
    [InlineData("idm", null)]
    [InlineData("somethingNew", null)]
    public void The_key_table_knows_fixed_and_composed_keys(string key, StoredType? type) => Assert.Equal(type, KeyTable.TypeOf(key));
}
