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
}
