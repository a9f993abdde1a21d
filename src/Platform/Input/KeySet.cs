namespace Grillhouse.Platform.Input;

/// <summary>A set of keys as one value, so that a snapshot of the keyboard costs no allocation.</summary>
public readonly record struct KeySet
{
    private readonly UInt128 bits;

    private KeySet(UInt128 bits) => this.bits = bits;

    public static KeySet Of(params ReadOnlySpan<Key> keys)
    {
        var set = default(KeySet);
        foreach (var key in keys)
        {
            set = set.With(key);
        }
        return set;
    }

    public bool Contains(Key key) => (bits & Bit(key)) != UInt128.Zero;

    public KeySet With(Key key) => new(bits | Bit(key));

    private static UInt128 Bit(Key key) => UInt128.One << (int)key;
}
