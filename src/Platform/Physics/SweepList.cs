namespace Grillhouse.Platform.Physics;

/// <summary>Proxies of one kind, sorted by the low X edge of their bounds; kept between steps so steady steps allocate nothing.</summary>
internal sealed class SweepList
{
    private float[] lows = new float[16];
    private int[] items = new int[16];

    public int Count { get; private set; }

    /// <summary>The index of the proxy at a sorted place.</summary>
    public int this[int place] => items[place];

    public float Low(int place) => lows[place];

    public void Clear() => Count = 0;

    public void Add(int proxy, in Shape shape)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref lows, Count * 2);
        }
        lows[Count] = shape.Bounds.min.X;
        items[Count] = proxy;
        Count++;
    }

    public void Sort() => Array.Sort(lows, items, 0, Count);
}
