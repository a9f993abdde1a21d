namespace Grillhouse.Game.Statistics;

/// <summary>
/// The income per second at each game minute, oldest first, at most a day of play: kept in the store as the base64
/// of the little-endian float of each point, some 8 KB when full.
/// </summary>
public static class IncomeSeries
{
    public const int MostPoints = 24 * 60;

    /// <summary>The points the text holds, or null when it holds none that can be trusted.</summary>
    public static float[]? Read(string text)
    {
        var bytes = new byte[(text.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(text, bytes, out var length) || length % sizeof(float) != 0 || length / sizeof(float) > MostPoints)
        {
            return null;
        }
        var points = new float[length / sizeof(float)];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = BitConverter.ToSingle(bytes, i * sizeof(float));
            if (!float.IsFinite(points[i]) || points[i] < 0)
            {
                return null;
            }
        }
        return points;
    }

    /// <summary>The text of the points with one more at the end; the oldest go once the series is full.</summary>
    public static string Append(float[] points, float point)
    {
        var kept = Math.Min(points.Length, MostPoints - 1);
        var bytes = new byte[(kept + 1) * sizeof(float)];
        for (var i = 0; i < kept; i++)
        {
            BitConverter.TryWriteBytes(bytes.AsSpan(i * sizeof(float)), points[points.Length - kept + i]);
        }
        BitConverter.TryWriteBytes(bytes.AsSpan(kept * sizeof(float)), point);
        return Convert.ToBase64String(bytes);
    }
}
