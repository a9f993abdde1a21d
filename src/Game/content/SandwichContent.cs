/*
 * Turns the sandwich catalogue's JSON into an ordered list of recipes and stops at the first fault
 * with a ContentException naming the entry and field. BuiltIn runs Parse on the shipped file at
 * its first read; Parse walks the array and hands each element to ReadEntry, which checks it field
 * by field. An entry's position, its id and its index in the returned list are the same number.
 */
using System.Text.Json;

namespace Grillhouse.Game.Content;

/// <summary>Reads and checks the sandwich catalogue file, built into the game so it always travels with it.</summary>
public static class SandwichContent
{
    public const string FileName = "sandwiches.json";
    /// <summary>
    /// Exclusive upper bound for a rarity. The message in ReadEntry spells out the top value, 4, so
    /// the two must change together.
    /// </summary>
    public const int Rarities = 5;

    /// <summary>
    /// Lazy also keeps an exception thrown by its delegate, so a faulty file fails again on each
    /// read of BuiltIn instead of being parsed anew.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<SandwichRecipe>> builtIn = new(() => Parse(ContentFile.Read(FileName), FileName));

    /// <summary>The catalogue shipped with the game, read once.</summary>
    public static IReadOnlyList<SandwichRecipe> BuiltIn => builtIn.Value;

    public static IReadOnlyList<SandwichRecipe> Parse(string json, string file)
    {
        using (var document = ContentFile.Parse(json, file))
        {
            // The kind is tested before the length because GetArrayLength throws on anything but
            // an array. Refusing an empty list here is also what makes recipes[0] below valid.
            if (!document.RootElement.TryGetProperty("sandwiches", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            {
                throw new ContentException(file, "the file", "sandwiches", "must be a list of at least one sandwich.");
            }
            var recipes = new List<SandwichRecipe>();
            foreach (var item in list.EnumerateArray())
            {
                // The count before adding is the new entry's index: 0 for the first, 1 for the
                // next.
                recipes.Add(ReadEntry(item, recipes.Count, file));
            }
            if (recipes[0].Rarity != 0)
            {
                throw new ContentException(file, Describe(0, recipes[0].NameEn), "rarity", "must be 0: sandwich 0 is the common one every player starts with.");
            }
            return recipes;
        }
    }

    private static SandwichRecipe ReadEntry(JsonElement item, int index, string file)
    {
        // The label is built before the object check because that check's own error needs it.
        // TryGetProperty throws on a non-object, so the kind comes first, and such an entry is
        // labelled by index alone.
        var entry = Describe(index, item.ValueKind == JsonValueKind.Object && item.TryGetProperty("nameEn", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null);
        if (item.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, entry, "entry", "must be an object.");
        }
        var id = ContentFile.Number(item, "id", file, entry);
        if (id != index)
        {
            throw new ContentException(file, entry, "id", $"is {id}, but ids must run 0, 1, 2 ... without gaps, so this one must be {index}.");
        }
        var rarity = ContentFile.Number(item, "rarity", file, entry);
        // A fraction differs from its floor, so 2.5 is refused, as are -1 and 5, while 0 to 4
        // pass. The int cast below therefore loses nothing.
        if (rarity != Math.Floor(rarity) || rarity < 0 || rarity >= Rarities)
        {
            throw new ContentException(file, entry, "rarity", $"is {rarity}; it must be a whole number from 0 (common) to 4 (legendary).");
        }
        var price = ContentFile.Number(item, "price", file, entry);
        if (price <= 0)
        {
            throw new ContentException(file, entry, "price", $"is {price}; it must be above 0.");
        }
        var prepTime = ContentFile.Number(item, "prepTime", file, entry);
        if (prepTime <= 0)
        {
            throw new ContentException(file, entry, "prepTime", $"is {prepTime}; it must be above 0 seconds.");
        }
        var layers = Layers(item, file, entry);
        return new SandwichRecipe(index, (int)rarity, (float)price, (float)prepTime, ContentFile.Text(item, "namePt", file, entry), ContentFile.Text(item, "nameEn", file, entry), layers);
    }

    private static string Describe(int index, string? name) => name is { Length: > 0 } ? $"sandwich {index} (\"{name}\")" : $"sandwich {index}";

    private static List<string> Layers(JsonElement item, string file, string entry)
    {
        if (!item.TryGetProperty("layers", out var value) || value.ValueKind != JsonValueKind.Array || value.GetArrayLength() == 0)
        {
            throw new ContentException(file, entry, "layers", "must list at least one layer.");
        }
        var layers = new List<string>();
        foreach (var layer in value.EnumerateArray())
        {
            // GetString throws on a number or object, so the kind is tested first. A blank name is
            // refused, but a name is not compared with any list of known layers here.
            if (layer.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(layer.GetString()))
            {
                throw new ContentException(file, entry, "layers", "must hold layer names such as \"bun\" or \"patty\".");
            }
            layers.Add(layer.GetString()!);
        }
        return layers;
    }
}
