namespace Grillhouse.Platform.Store;

/// <summary>The three kinds of value a key can hold. The names are also what the save file records.</summary>
internal enum StoredType
{
    Int,
    Float,
    Text,
}
