using System.Numerics;
using System.Text.Json;

namespace Grillhouse.Game.Content;

/// <summary>Reads and checks the power-up spots file: where on the restaurant floor a power-up may turn up.</summary>
public static class PowerUpContent
{
    public const string FileName = "powerups.json";

    /// <summary>How far from the room's centre a spot may lie along X or Z: the floor is 20 across, and the cook keeps off the walls.</summary>
    public const float FloorReach = 9;

    private static readonly Lazy<IReadOnlyList<Vector3>> builtIn = new(() => Parse(ContentFile.Read(FileName), FileName));

    /// <summary>The spots shipped with the game, read once, on the floor (y = 0) in world axes.</summary>
    public static IReadOnlyList<Vector3> BuiltIn => builtIn.Value;

    public static IReadOnlyList<Vector3> Parse(string json, string file)
    {
        using (var document = ContentFile.Parse(json, file))
        {
            if (!document.RootElement.TryGetProperty("spots", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            {
                throw new ContentException(file, "the file", "spots", "must be a list of at least one spot.");
            }
            var spots = new List<Vector3>();
            foreach (var item in list.EnumerateArray())
            {
                var entry = $"spot {spots.Count}";
                if (item.ValueKind != JsonValueKind.Object)
                {
                    throw new ContentException(file, entry, "entry", "must be an object.");
                }
                spots.Add(new Vector3(OnFloor(item, "x", file, entry), 0, OnFloor(item, "z", file, entry)));
            }
            return spots;
        }
    }

    private static float OnFloor(JsonElement item, string field, string file, string entry)
    {
        var value = ContentFile.Number(item, field, file, entry);
        return Math.Abs(value) <= FloorReach
            ? (float)value
            : throw new ContentException(file, entry, field, $"is {value}; it must lie within {FloorReach} of the room's centre, on the floor.");
    }
}
