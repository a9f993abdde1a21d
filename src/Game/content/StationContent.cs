/*
 * Turns the stations JSON into a list of StationEntry, stopping with a ContentException at the
 * first entry that breaks a rule, so no partial list is returned. The built-in list is parsed on
 * first use and then shared. Parse walks the array in file order and refuses repeated ids;
 * ReadEntry checks a single object, and Describe names it in the messages.
 */
using System.Text.Json;

namespace Grillhouse.Game.Content;

/// <summary>Reads and checks the stations file, built into the game so that balancing never needs a code change.</summary>
public static class StationContent
{
    public const string FileName = "stations.json";

    /// <summary>
    /// A Lazy built from a factory also keeps the factory's exception, so a bad file throws again
    /// at each use instead of being read anew.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<StationEntry>> builtIn = new(() => Parse(ContentFile.Read(FileName), FileName, StationModelKinds.All));

    /// <summary>The stations shipped with the game, read once.</summary>
    public static IReadOnlyList<StationEntry> BuiltIn => builtIn.Value;

    /// <summary>Parses the file; <paramref name="models"/> are the model names the game can draw.</summary>
    public static IReadOnlyList<StationEntry> Parse(string json, string file, IReadOnlyCollection<string> models)
    {
        using (var document = ContentFile.Parse(json, file))
        {
            if (!document.RootElement.TryGetProperty("stations", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            {
                throw new ContentException(file, "the file", "stations", "must be a list of at least one station.");
            }
            var stations = new List<StationEntry>();
            foreach (var item in list.EnumerateArray())
            {
                // An entry is added only after it passes, so the count so far is its zero-based
                // index: the third entry is reported as "station 2".
                var station = ReadEntry(item, stations.Count, file, models);
                if (stations.Any(s => s.Id == station.Id))
                {
                    throw new ContentException(file, Describe(stations.Count, station.Id), "id", "is used twice; each station keeps its ownership and level under its own id.");
                }
                stations.Add(station);
            }
            return stations;
        }
    }

    private static StationEntry ReadEntry(JsonElement item, int index, string file, IReadOnlyCollection<string> models)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, Describe(index, null), "entry", "must be an object.");
        }
        // Until the id is read, an error can name the entry only by its index; later messages
        // carry both.
        var id = ContentFile.Text(item, "id", file, Describe(index, null));
        var entry = Describe(index, id);
        var model = ContentFile.Text(item, "model", file, entry);
        // Against the built-in names the match is exact: "iceCream" passes, "icecream" is refused.
        if (!models.Contains(model))
        {
            throw new ContentException(file, entry, "model", $"is \"{model}\"; it must be one of {string.Join(", ", models.Select(m => $"\"{m}\""))}.");
        }
        var price = WholeAbove(item, "price", 0, file, entry);
        var upgradePrice = WholeAbove(item, "upgradePrice", 0, file, entry);
        var levelCap = WholeAbove(item, "levelCap", 0, file, entry);
        return new StationEntry(id, model, ContentFile.Text(item, "namePt", file, entry), ContentFile.Text(item, "nameEn", file, entry), price, upgradePrice, levelCap,
            (float)ContentFile.Number(item, "x", file, entry), (float)ContentFile.Number(item, "z", file, entry), (float)ContentFile.Number(item, "turn", file, entry));
    }

    private static string Describe(int index, string? id) => id is { Length: > 0 } ? $"station {index} (\"{id}\")" : $"station {index}";

    private static int WholeAbove(JsonElement item, string field, int floor, string file, string entry)
    {
        var value = ContentFile.Number(item, field, file, entry);
        // The upper bound is tested before the cast, so 3000000000 is refused rather than
        // overflowing. With floor 0, 1 is the smallest value accepted; 0 and 2.5 both throw.
        return value == Math.Floor(value) && value > floor && value <= int.MaxValue
            ? (int)value
            : throw new ContentException(file, entry, field, $"is {value}; it must be a whole number above {floor}.");
    }
}
