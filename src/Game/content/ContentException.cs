namespace Grillhouse.Game.Content;

/// <summary>A content file that cannot be used; the message names the file, the entry and the field.</summary>
public sealed class ContentException(string file, string entry, string field, string problem)
    : Exception($"{file}: {entry}: \"{field}\" {problem}")
{
    public string File { get; } = file;
    public string Entry { get; } = entry;
    public string Field { get; } = field;
}
