/*
 * Turns the JSON list of looks into SkinEntry records in file order, throwing a ContentException
 * at the first entry that breaks a rule. BuiltIn parses the shipped file on first use and then
 * reuses the list. Parse checks the list as a whole, ReadEntry checks one look, and Colour
 * converts each of its four colour fields.
 */
using System.Globalization;
using System.Text.Json;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Content;

/// <summary>Reads and checks the cook's looks, built into the game; their order is the skin index the save keeps.</summary>
public static class SkinContent
{
    public const string FileName = "skins.json";

    /// <summary>The hats the cook model can wear.</summary>
    public static IReadOnlyList<string> Hats { get; } = ["chef", "cap", "headband"];

    private static readonly Lazy<IReadOnlyList<SkinEntry>> builtIn = new(() => Parse(ContentFile.Read(FileName), FileName));

    /// <summary>The looks shipped with the game, read once.</summary>
    public static IReadOnlyList<SkinEntry> BuiltIn => builtIn.Value;

    /// <summary>
    /// The result keeps the file's order, and a save refers to a look by that index. Adding looks
    /// at the end leaves saved indexes valid; inserting or reordering would make them point at
    /// other looks.
    /// </summary>
    public static IReadOnlyList<SkinEntry> Parse(string json, string file)
    {
        using (var document = ContentFile.Parse(json, file))
        {
            if (!document.RootElement.TryGetProperty("skins", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            {
                throw new ContentException(file, "the file", "skins", "must be a list of at least one skin.");
            }
            var skins = new List<SkinEntry>();
            foreach (var item in list.EnumerateArray())
            {
                skins.Add(ReadEntry(item, $"skin {skins.Count}", file));
            }
            if (skins[0].Level != 0)
            {
                // A new game wears skin 0, so it must be open from the start.
                throw new ContentException(file, "skin 0", "level", $"is {skins[0].Level}; the first skin is worn by a new game and must need level 0.");
            }
            return skins;
        }
    }

    private static SkinEntry ReadEntry(JsonElement item, string entry, string file)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, entry, "entry", "must be an object.");
        }
        var level = ContentFile.Number(item, "level", file, entry);
        // The upper limit keeps the later cast to int from overflowing, and the floor test refuses
        // fractions such as 2.5.
        if (level != Math.Floor(level) || level < 0 || level > int.MaxValue)
        {
            throw new ContentException(file, entry, "level", $"is {level}; it must be a whole number from 0.");
        }
        var hat = ContentFile.Text(item, "hat", file, entry);
        // The match is exact and case-sensitive, so "cap" passes and "Cap" does not.
        if (!Hats.Contains(hat))
        {
            throw new ContentException(file, entry, "hat", $"is \"{hat}\"; it must be one of {string.Join(", ", Hats.Select(h => $"\"{h}\""))}.");
        }
        return new SkinEntry(ContentFile.Text(item, "namePt", file, entry), ContentFile.Text(item, "nameEn", file, entry), (int)level,
            Colour(item, "jacket", file, entry), Colour(item, "apron", file, entry), Colour(item, "trousers", file, entry), hat, Colour(item, "hatColour", file, entry));
    }

    /// <summary>A colour written "#RRGGBB".</summary>
    private static Rgba Colour(JsonElement item, string field, string file, string entry)
    {
        var text = ContentFile.Text(item, field, file, entry);
        // The length test comes first, so an empty text never reaches text[0] and exactly six
        // characters are left to parse. AllowHexSpecifier takes neither a sign nor spaces nor a
        // "0x" prefix, so those six must all be hex digits, in either case.
        if (text.Length != 7 || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            throw new ContentException(file, entry, field, $"is \"{text}\"; it must be a colour written #RRGGBB.");
        }
        // Each shift brings one channel to the low eight bits and the byte cast drops the rest.
        // "#FF8000" gives 0xFF (255) after a shift by 16, 0x80 (128) after a shift by 8, and 0
        // unshifted.
        return Rgba.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }
}
