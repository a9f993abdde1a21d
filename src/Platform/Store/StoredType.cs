namespace Grillhouse.Platform.Store;

/// <summary>The three kinds of value a key can hold. The names are also what the save file records.</summary>
public enum StoredType
{
    Int,
    Float,
    Text,
}
