namespace Grillhouse.Platform.Store;

/// <summary>
/// One value as the store keeps it. Floats are kept as their bits so that equality, and the save file,
/// are exact: -0.0 stays -0.0 and a NaN keeps its payload.
/// </summary>
internal readonly record struct StoredValue(StoredType Type, int Bits, string? Text)
{
    public static StoredValue OfInt(int value) => new(StoredType.Int, value, null);

    public static StoredValue OfFloat(float value) => new(StoredType.Float, BitConverter.SingleToInt32Bits(value), null);

    public static StoredValue OfText(string value) => new(StoredType.Text, 0, value);

    public float Float => BitConverter.Int32BitsToSingle(Bits);
}
