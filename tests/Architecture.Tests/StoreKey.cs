namespace Grillhouse.Architecture.Tests;

/// <summary>
/// One store key, or one family of keys, as the code names it: <paramref name="Shown"/> is the key as written in the save
/// (a family's varying part in braces, such as <c>sandCarregado{slot}</c>), <paramref name="Name"/> the member that makes it,
/// and <paramref name="Summary"/> that member's doc comment, if it has one.
/// </summary>
internal sealed record StoreKey(string Shown, string Name, string Summary)
{
    /// <summary>True for one of the keys named outright (a constant, or any key of a list).</summary>
    public bool Names(string key) => Shown.Split(", ").Contains(key, StringComparer.Ordinal);

    /// <summary>True for a key of this family: its prefix followed by anything.</summary>
    public bool Makes(string key) =>
        Shown.IndexOf('{', StringComparison.Ordinal) is var brace and > 0 && key.Length > brace && key.StartsWith(Shown[..brace], StringComparison.Ordinal);
}
