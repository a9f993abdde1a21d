namespace Grillhouse.Platform.Physics;

/// <summary>
/// Sort-and-sweep along X: only proxies whose X spans meet are compared, then their full bounds.
/// Two X spans meet exactly when one's low edge lies within the other's span, which is how each pair is found once.
/// </summary>
internal static class Sweep
{
    /// <summary>Pairs of proxies of one list whose bounds meet.</summary>
    public static void Within(SweepList list, Proxy[] proxies, List<(int, int)> pairs)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var high = proxies[list[i]].Shape.Bounds.max.X + ShapeMath.Touch;
            for (var j = i + 1; j < list.Count && list.Low(j) <= high; j++)
            {
                Keep(list[i], list[j], proxies, pairs);
            }
        }
    }

    /// <summary>Pairs of one proxy from each list whose bounds meet, first list's proxy first.</summary>
    public static void Across(SweepList first, SweepList second, Proxy[] proxies, List<(int, int)> pairs)
    {
        var from = 0;
        for (var i = 0; i < first.Count; i++)
        {
            var high = proxies[first[i]].Shape.Bounds.max.X + ShapeMath.Touch;
            while (from < second.Count && second.Low(from) < first.Low(i))
            {
                from++;
            }
            for (var j = from; j < second.Count && second.Low(j) <= high; j++)
            {
                Keep(first[i], second[j], proxies, pairs);
            }
        }
        from = 0;
        for (var j = 0; j < second.Count; j++)
        {
            var high = proxies[second[j]].Shape.Bounds.max.X + ShapeMath.Touch;
            while (from < first.Count && first.Low(from) <= second.Low(j))
            {
                from++;
            }
            for (var i = from; i < first.Count && first.Low(i) <= high; i++)
            {
                Keep(first[i], second[j], proxies, pairs);
            }
        }
    }

    /// <summary>
    /// Keeps a pair whose bounds meet. Two sides that move with the same body, or with none (two walls, two zones),
    /// never raise an event or push each other, so they are left out before their bounds are compared.
    /// </summary>
    private static void Keep(int a, int b, Proxy[] proxies, List<(int, int)> pairs)
    {
        if (proxies[a].Body != proxies[b].Body && proxies[a].Shape.Bounds.Near(proxies[b].Shape.Bounds))
        {
            pairs.Add((a, b));
        }
    }
}
