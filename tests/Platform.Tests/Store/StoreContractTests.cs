/*
 * Runs the same assertions against two IStateStore implementations, so that a difference in
 * behaviour between them shows up as a failing row. Each theory receives a store's name, which
 * Create turns into a new, empty store; the type-change test also uses Write and Article to pick
 * values and wording. A SQLite store is recorded in opened so that Dispose can close it before its
 * folder goes. Nothing here reopens a store, so these tests say nothing about what survives on
 * disk.
 */
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;

namespace Grillhouse.Platform.Tests.Store;

/// <summary>What the game relies on from any store, checked on the in-memory one and on the saved one.</summary>
public sealed class StoreContractTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Holds only the SQLite stores; Create returns the in-memory one without recording it.
    /// </summary>
    private readonly List<IDisposable> opened = [];

    public static TheoryData<string> Stores => ["memory", "sqlite"];

    /// <summary>
    /// Pairs each type with the two others for both stores: 2 stores × 3 first types × 2 second
    /// types = 12 rows.
    /// </summary>
    public static TheoryData<string, string, string> TypeChanges
    {
        get
        {
            var rows = new TheoryData<string, string, string>();
            string[] types = ["int", "float", "text"];
            foreach (var store in new[] { "memory", "sqlite" })
            {
                foreach (var first in types)
                {
                    // The same type is left out because writing a key again as its own type is
                    // allowed.
                    foreach (var second in types.Where(type => type != first))
                    {
                        rows.Add(store, first, second);
                    }
                }
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void An_empty_store_reads_every_key_as_absent(string kind)
    {
        var store = Create(kind);

        Assert.Equal(0, store.readInt("totalSold"));
        Assert.Equal(0f, store.readFloat("timerPopularidade"));
        // An absent text reads as the caller's default, or as "" when none is given, while absent
        // numbers read as zero.
        Assert.Equal("0", store.readText("valorTotal", "0"));
        Assert.Equal("", store.readText("idm0"));
        Assert.False(store.contains("totalSold"));
        Assert.False(store.contains("idm0"));
        // The reads above must not create keys or count as changes.
        Assert.False(store.HasPendingWrites);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Written_values_read_back_under_exactly_their_key(string kind)
    {
        var store = Create(kind);

        store.writeInt("nivelSanduiche10", 3);
        store.writeInt("ownStationDriveThruStand (2)", 1);
        store.writeFloat("timerPopularidade", -0.0166f);
        store.writeText("descm0", "Olá, ação!");
        store.writeText("idm0", "");

        Assert.Equal(3, store.readInt("nivelSanduiche10"));
        Assert.Equal(1, store.readInt("ownStationDriveThruStand (2)"));
        Assert.Equal(-0.0166f, store.readFloat("timerPopularidade"));
        Assert.Equal("Olá, ação!", store.readText("descm0"));
        // An empty text is a stored value, so the key exists and the default is not used.
        Assert.True(store.contains("idm0"));
        Assert.Equal("", store.readText("idm0", "absent"));
        // Keys are exact texts: no case folding, no number parsing.
        Assert.Equal(0, store.readInt("NivelSanduiche10"));
        Assert.Equal(0, store.readInt("nivelSanduiche010"));
        Assert.Equal(0, store.readInt("ownStationDriveThruStand(2)"));
        // This key is a prefix of the written nivelSanduiche10, so a lookup by prefix would
        // wrongly find it.
        Assert.False(store.contains("nivelSanduiche1"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_read_sees_a_write_made_through_another_string_of_the_same_key(string kind)
    {
        var store = Create(kind);
        // Both strings are built at run time, so they are separate objects with equal text. A
        // store that matched keys by reference would miss the write.
        var reader = "nivelSanduiche" + 4;
        var writer = string.Concat("nivelSanduiche", "4");

        // Reading before the write matters: if the store remembers that this key was absent, the
        // write has to undo that.
        Assert.False(store.contains(reader));
        Assert.Equal(0, store.readInt(reader));
        store.writeInt(writer, 2);
        Assert.True(store.contains(reader));
        Assert.Equal(2, store.readInt(reader));
        store.writeInt(string.Concat("nivel", "Sanduiche4"), 3);
        Assert.Equal(3, store.readInt(reader));
    }

    [Theory]
    [MemberData(nameof(TypeChanges))]
    public void Writing_a_key_as_another_type_throws_and_keeps_the_value(string kind, string first, string second)
    {
        var store = Create(kind);
        // The values Write stores (7, 7.5 and "seven") differ from what an absent key reads as, so
        // a lost value cannot pass for a kept one.
        Write(store, "gems", first);

        var error = Assert.Throws<InvalidOperationException>(() => Write(store, "gems", second));

        Assert.Contains("\"gems\"", error.Message);
        // Article makes the expected wording grammatical, such as "an int" or "a float".
        Assert.Contains($"{Article(first)} {first}", error.Message);
        Assert.Contains($"{Article(second)} {second}", error.Message);
        // Reading under the wrong type does not throw but gives that type's default. With first as
        // "float", the three reads give 0, 7.5 and "".
        Assert.Equal(first == "int" ? 7 : 0, store.readInt("gems"));
        Assert.Equal(first == "float" ? 7.5f : 0f, store.readFloat("gems"));
        Assert.Equal(first == "text" ? "seven" : "", store.readText("gems"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Only_a_change_leaves_writes_pending_until_commit(string kind)
    {
        var store = Create(kind);

        // An absent int already reads as 0, yet this write is a change because it creates the key.
        store.writeInt("qtdBolts", 0);
        Assert.True(store.HasPendingWrites);
        store.Commit();
        Assert.False(store.HasPendingWrites);

        // The key now holds 0, so writing 0 again must leave nothing to commit.
        store.writeInt("qtdBolts", 0);
        Assert.False(store.HasPendingWrites);

        store.writeFloat("auxPopularidade", 0f);
        store.Commit();
        // -0f == 0f is true, so a store that looked for changes with == would drop this write.
        store.writeFloat("auxPopularidade", -0f);
        Assert.True(store.HasPendingWrites);
        Assert.True(float.IsNegative(store.readFloat("auxPopularidade")));
    }

    public void Dispose()
    {
        // Stores are closed before the folder is deleted: closing may still write to the save, and
        // Windows refuses to delete an open file.
        opened.ForEach(store => store.Dispose());
        folder.Dispose();
    }

    private IStateStore Create(string kind)
    {
        if (kind == "memory")
        {
            return new MemoryStateStore();
        }
        // The path is the same on each call, so a test can hold only one SQLite store at a time.
        var store = SqliteStateStore.Open(folder.File("save.db"), new MemoryLog(), new FixedClock(new DateTime(2025, 1, 5, 18, 30, 0)));
        opened.Add(store);
        return store;
    }

    private static void Write(IStateStore store, string key, string type)
    {
        switch (type)
        {
            case "int":
                store.writeInt(key, 7);
                break;
            case "float":
                store.writeFloat(key, 7.5f);
                break;
            default:
                store.writeText(key, "seven");
                break;
        }
    }

    private static string Article(string type) => type == "int" ? "an" : "a";
}
