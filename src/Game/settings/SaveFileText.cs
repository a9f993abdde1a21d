using System.Globalization;
using System.Text;

namespace Grillhouse.Game.Settings;

/// <summary>The quoted form of keys and texts in a save file: one line each, so every character that could end or bend a line is escaped.</summary>
public static class SaveFileText
{
    public static void AppendQuoted(StringBuilder line, string text)
    {
        line.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"':
                    line.Append("\\\"");
                    break;
                case '\\':
                    line.Append("\\\\");
                    break;
                case < ' ' or '\u007F' or '\u0085' or '\u2028' or '\u2029':
                    line.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
                default:
                    line.Append(c);
                    break;
            }
        }
        line.Append('"');
    }

    /// <summary>Reads a quoted text at the start of <paramref name="line"/>; null when there is none, with the rest of the line after it.</summary>
    public static string? ReadQuoted(ReadOnlySpan<char> line, out ReadOnlySpan<char> rest)
    {
        rest = default;
        if (line.Length == 0 || line[0] != '"')
        {
            return null;
        }
        var text = new StringBuilder();
        for (var i = 1; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"')
            {
                rest = line[(i + 1)..];
                return text.ToString();
            }
            if (c != '\\')
            {
                text.Append(c);
                continue;
            }
            if (++i >= line.Length)
            {
                return null;
            }
            switch (line[i])
            {
                case '"' or '\\':
                    text.Append(line[i]);
                    break;
                case 'u' when i + 4 < line.Length && ushort.TryParse(line.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    text.Append((char)code);
                    i += 4;
                    break;
                default:
                    return null;
            }
        }
        return null;
    }
}
