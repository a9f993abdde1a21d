namespace Grillhouse.Platform.Store;

/// <summary>One key and its value as a store holds it; only the field of its type is meaningful.</summary>
public readonly record struct StoreEntry(string Key, StoredType Type, int Int, float Float, string Text)
{
    public static StoreEntry OfInt(string key, int value) => new(key, StoredType.Int, value, 0, "");

    public static StoreEntry OfFloat(string key, float value) => new(key, StoredType.Float, 0, value, "");

    public static StoreEntry OfText(string key, string value) => new(key, StoredType.Text, 0, 0, value);

    internal static StoreEntry Of(string key, StoredValue value) => value.Type switch
    {
        StoredType.Int => OfInt(key, value.Bits),
        StoredType.Float => new(key, StoredType.Float, 0, value.Float, ""),
        _ => OfText(key, value.Text!),
    };

    internal StoredValue Value => Type switch
    {
        StoredType.Int => StoredValue.OfInt(Int),
        StoredType.Float => StoredValue.OfFloat(Float),
        _ => StoredValue.OfText(Text),
    };

    /// <summary>Equal keys with equal values; floats by their bits, so that -0 and 0 differ as the store keeps them.</summary>
    public bool SameAs(StoreEntry other) => Key == other.Key && Value == other.Value;
}
