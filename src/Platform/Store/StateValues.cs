namespace Grillhouse.Platform.Store;

/// <summary>
/// The values of a store, held in memory, with the rules both stores share. A key keeps the type of its
/// first write: writing it as another type is a programming error and throws. Reading it as another type
/// gives the absent value of the type asked for, the same as a reader of a new game would get.
/// </summary>
internal sealed class StateValues
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public int ReadInt(string key) =>
        values.TryGetValue(key, out var value) && value.Type == StoredType.Int ? value.Bits : 0;

    public float ReadFloat(string key) =>
        values.TryGetValue(key, out var value) && value.Type == StoredType.Float ? value.Float : 0f;

    public string ReadText(string key, string defaultValue) =>
        values.TryGetValue(key, out var value) && value.Type == StoredType.Text ? value.Text! : defaultValue;

    public bool Contains(string key) => values.ContainsKey(key);

    public StoredValue Get(string key) => values[key];

    /// <summary>Stores the value; false when the key already held exactly this value.</summary>
    public bool Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var held))
        {
            if (held.Type != value.Type)
            {
                throw new InvalidOperationException(
                    $"The key \"{key}\" holds {Name(held.Type)} and cannot be written as {Name(value.Type)}: a key keeps one type for its whole life.");
            }
            if (held == value)
            {
                return false;
            }
        }
        values[key] = value;
        return true;
    }

    private static string Name(StoredType type) => type switch
    {
        StoredType.Int => "an int",
        StoredType.Float => "a float",
        _ => "a text",
    };
}
