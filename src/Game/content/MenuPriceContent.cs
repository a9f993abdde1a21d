using System.Text.Json;

namespace Grillhouse.Game.Content;

/// <summary>Reads and checks the slot and tier prices, built into the game beside the catalogue: "slotPrices" lists slots 1 to 3, "tierPrices" the tiers from uncommon to legendary.</summary>
public static class MenuPriceContent
{
    public const string FileName = "menuprices.json";

    /// <summary>Slots 1 to 3; slot 0 is free.</summary>
    public const int PricedSlots = 3;

    /// <summary>Uncommon to legendary: every rarity past the common list.</summary>
    public const int Tiers = SandwichContent.Rarities - 1;

    private static readonly Lazy<MenuPrices> builtIn = new(() => Parse(ContentFile.Read(FileName), FileName));

    /// <summary>The prices shipped with the game, read once.</summary>
    public static MenuPrices BuiltIn => builtIn.Value;

    public static MenuPrices Parse(string json, string file)
    {
        using (var document = ContentFile.Parse(json, file))
        {
            var slots = Prices(document.RootElement, "slotPrices", PricedSlots, file, i => $"slot {i + 1}");
            var tiers = Prices(document.RootElement, "tierPrices", Tiers, file, i => $"tier {i} (\"Burgers Level {i + 2}\")");
            for (var i = 0; i < slots.Count; i++)
            {
                if (slots[i] != Math.Floor(slots[i]) || slots[i] > int.MaxValue)
                {
                    throw new ContentException(file, $"slot {i + 1}", "price", $"is {slots[i]}; a slot's price must be a whole number of money.");
                }
            }
            return new MenuPrices([.. slots.Select(p => (int)p)], [.. tiers.Select(p => (float)p)]);
        }
    }

    private static List<double> Prices(JsonElement root, string list, int count, string file, Func<int, string> describe)
    {
        if (!root.TryGetProperty(list, out var items) || items.ValueKind != JsonValueKind.Array || items.GetArrayLength() != count)
        {
            throw new ContentException(file, "the file", list, $"must be a list of exactly {count} prices.");
        }
        var prices = new List<double>();
        foreach (var item in items.EnumerateArray())
        {
            var entry = describe(prices.Count);
            if (item.ValueKind != JsonValueKind.Number)
            {
                throw new ContentException(file, entry, "price", "is not a number.");
            }
            var value = item.GetDouble();
            if (value <= 0)
            {
                throw new ContentException(file, entry, "price", $"is {value}; it must be above 0.");
            }
            prices.Add(value);
        }
        return prices;
    }
}
