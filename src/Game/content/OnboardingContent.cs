using System.Text.Json;
using Grillhouse.Platform.Device;

namespace Grillhouse.Game.Content;

/// <summary>
/// Reads and checks the onboarding file, built into the game: the store page, the link buttons' addresses and the
/// screens' first-visit hints. An address is either empty (no button shows) or an absolute http or https one.
/// </summary>
public static class OnboardingContent
{
    public const string FileName = "onboarding.json";

    private static readonly Lazy<OnboardingEntries> builtIn = new(() => Parse(ContentFile.Read(FileName), FileName));

    /// <summary>The file shipped with the game, read once.</summary>
    public static OnboardingEntries BuiltIn => builtIn.Value;

    public static OnboardingEntries Parse(string json, string file)
    {
        using (var document = ContentFile.Parse(json, file))
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException(file, "the file", "file", "must be an object.");
            }
            var storePage = Address(root, "storePage", file, "the file");
            var links = Entries(root, "links", file, (item, index) =>
            {
                var id = ContentFile.Text(item, "id", file, $"link {index}");
                var entry = $"link {index} (\"{id}\")";
                return new LinkEntry(id, ContentFile.Text(item, "namePt", file, entry), ContentFile.Text(item, "nameEn", file, entry), Address(item, "url", file, entry));
            });
            Unique(links, l => l.Id, "link", "id", file);
            var hints = Entries(root, "hints", file, (item, index) =>
            {
                var screen = ContentFile.Text(item, "screen", file, $"hint {index}");
                var entry = $"hint {index} (\"{screen}\")";
                return new HintEntry(screen, Line(item, "pt", file, entry), Line(item, "en", file, entry));
            });
            // Two screens may share a hint on purpose, but then they name one entry; two entries would fight over one key.
            Unique(hints, h => h.Screen, "hint", "screen", file);
            return new OnboardingEntries(storePage, links, hints);
        }
    }

    private static List<T> Entries<T>(JsonElement root, string field, string file, Func<JsonElement, int, T> read)
    {
        if (!root.TryGetProperty(field, out var list) || list.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException(file, "the file", field, "must be a list.");
        }
        var entries = new List<T>();
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException(file, $"{field} {entries.Count}", "entry", "must be an object.");
            }
            entries.Add(read(item, entries.Count));
        }
        return entries;
    }

    private static void Unique<T>(List<T> entries, Func<T, string> key, string kind, string field, string file)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries.Take(i).Any(e => key(e) == key(entries[i])))
            {
                throw new ContentException(file, $"{kind} {i} (\"{key(entries[i])}\")", field, "is used twice.");
            }
        }
    }

    /// <summary>An address field: present, and either empty or a web address a browser may be handed.</summary>
    private static string Address(JsonElement item, string field, string file, string entry)
    {
        if (!item.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.String)
        {
            throw new ContentException(file, entry, field, "is missing or not a text; write \"\" while there is no address.");
        }
        var text = value.GetString()!;
        if (text.Length > 0 && !WebAddress.TryParse(text, out _))
        {
            throw new ContentException(file, entry, field, $"is \"{text}\"; it must be empty or an absolute http or https address.");
        }
        return text;
    }

    /// <summary>A hint is one line on its panel.</summary>
    private static string Line(JsonElement item, string field, string file, string entry)
    {
        var text = ContentFile.Text(item, field, file, entry);
        return text.Contains('\n', StringComparison.Ordinal)
            ? throw new ContentException(file, entry, field, "holds a line break; a hint is one line.")
            : text;
    }
}
