using System.Text.Json;

namespace Grillhouse.Game.Content;

/// <summary>What every content file shares: it is built into the game, and read as JSON with a clear error.</summary>
internal static class ContentFile
{
    /// <summary>The text of a content file built into the game.</summary>
    public static string Read(string fileName)
    {
        using var stream = typeof(ContentFile).Assembly.GetManifestResourceStream(fileName)
            ?? throw new ContentException(fileName, "the game", "file", "is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The file's JSON document, for the caller to dispose.</summary>
    public static JsonDocument Parse(string json, string file)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException error)
        {
            throw new ContentException(file, "the file", "json", $"is not valid JSON: {error.Message}");
        }
    }

    /// <summary>A number field of an entry; fails naming the file, the entry and the field.</summary>
    public static double Number(JsonElement item, string field, string file, string entry) =>
        item.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.Number
            ? value.GetDouble()
            : throw new ContentException(file, entry, field, "is missing or not a number.");

    /// <summary>A text field of an entry that holds more than white space.</summary>
    public static string Text(JsonElement item, string field, string file, string entry) =>
        item.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { } text && text.Trim().Length > 0
            ? text
            : throw new ContentException(file, entry, field, "is missing or empty.");
}
