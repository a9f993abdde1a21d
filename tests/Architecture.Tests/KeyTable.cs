using System.Text;

namespace Grillhouse.Architecture.Tests;

/// <summary>
/// The table of store keys in the glossary, between two marker lines. The key and code columns come from the key
/// catalogue; the last column is the glossary's own words, kept by name (or by key, for a renamed member) when the table is written again, and a new
/// key starts with its doc comment's summary.
/// </summary>
internal static class KeyTable
{
    public const string Begin = "<!-- store keys: checked by GlossaryTests; GRILLHOUSE_WRITE_GLOSSARY=1 dotnet test --filter Glossary rewrites it -->";
    public const string End = "<!-- end of store keys -->";
    private const string Header = "| key in the save | in the code | what it holds |\n|---|---|---|";

    /// <summary>The table's rows as written, each as (key, name in code, what it holds).</summary>
    public static IReadOnlyList<(string Shown, string Name, string Holds)> Rows(string glossary)
    {
        var (start, end) = Bounds(glossary);
        return [.. glossary[start..end].Split('\n')
            .Where(line => line.StartsWith("| `", StringComparison.Ordinal))
            .Select(line => line.Trim().Trim('|').Split(" | "))
            .Select(cells => (Unquote(cells[0]), Unquote(cells[1]), cells.Length > 2 ? cells[2].Trim() : ""))];
    }

    /// <summary>The table the catalogue asks for, with what each key holds taken from <paramref name="written"/> where it says.</summary>
    public static string Render(IReadOnlyList<StoreKey> keys, IReadOnlyList<(string Shown, string Name, string Holds)> written)
    {
        // By name first, then by key, so that a renamed member keeps its row's words.
        var said = written.Where(r => r.Holds.Length > 0).ToList();
        var byName = said.GroupBy(r => r.Name).ToDictionary(g => g.Key, g => g.First().Holds, StringComparer.Ordinal);
        var byKey = said.GroupBy(r => r.Shown).ToDictionary(g => g.Key, g => g.First().Holds, StringComparer.Ordinal);
        var table = new StringBuilder(Header);
        foreach (var key in keys)
        {
            var shown = string.Join(", ", key.Shown.Split(", ").Select(k => $"`{k}`"));
            table.Append($"\n| {shown} | `{key.Name}` | {byName.GetValueOrDefault(key.Name) ?? byKey.GetValueOrDefault(key.Shown, key.Summary)} |");
        }
        return table.ToString();
    }

    public static string Replace(string glossary, string table)
    {
        var (start, end) = Bounds(glossary);
        return glossary[..start] + "\n" + table + "\n" + glossary[end..];
    }

    private static (int Start, int End) Bounds(string glossary)
    {
        var start = glossary.IndexOf(Begin, StringComparison.Ordinal);
        var end = glossary.IndexOf(End, StringComparison.Ordinal);
        return start < 0 || end < start
            ? throw new InvalidOperationException($"The glossary has no store key table between the lines \"{Begin}\" and \"{End}\".")
            : (start + Begin.Length, end);
    }

    private static string Unquote(string cell) => string.Join(", ", cell.Trim().Split(", ").Select(part => part.Trim('`')));
}
