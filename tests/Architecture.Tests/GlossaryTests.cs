/*
 * Holds the store key table in docs/GLOSSARY.md, the game's key catalogue, the keys in real use
 * and the import table to one another. KeyCatalogue reads the keys from the game assembly by
 * reflection, and KeyTable parses and renders the glossary's rows. The first test can also rewrite
 * the table; the other two compare the type word that opens each row's last column with what a
 * bot's game does and with what ImportTable, the game's own KeyTable, says.
 */
using Grillhouse.Game.Autoplay;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Store;
using ImportTable = Grillhouse.Game.Settings.KeyTable;

namespace Grillhouse.Architecture.Tests;

public sealed class GlossaryTests
{
    private static readonly string GlossaryFile = RepositoryFiles.PathOf("docs/GLOSSARY.md");

    [Fact]
    public void The_glossary_lists_every_store_key_of_the_catalogue_and_says_what_each_holds()
    {
        var glossary = File.ReadAllText(GlossaryFile).ReplaceLineEndings("\n");
        var keys = KeyCatalogue.Read(typeof(SanduichesManager).Assembly);
        // The present rows go in as well, so the words already written for a key survive into the
        // new table.
        var expected = KeyTable.Render(keys, KeyTable.Rows(glossary));
        // Rewriting does not skip the checks: the new table is judged below, so a new key whose
        // summary does not begin with its type still fails until someone edits its row.
        if (Environment.GetEnvironmentVariable("GRILLHOUSE_WRITE_GLOSSARY") == "1")
        {
            glossary = KeyTable.Replace(glossary, expected);
            File.WriteAllText(GlossaryFile, glossary);
        }

        var written = KeyTable.Rows(glossary);
        var missing = keys.Where(k => !written.Any(r => r.Name == k.Name && r.Shown == k.Shown)).Select(k => $"{k.Name} (\"{k.Shown}\")");
        var stale = written.Where(r => !keys.Any(k => k.Name == r.Name && k.Shown == r.Shown)).Select(r => $"{r.Name} (\"{r.Shown}\")");
        var unexplained = written.Where(r => !Said(r.Holds)).Select(r => r.Name);
        Assert.True(!missing.Any() && !stale.Any() && !unexplained.Any(),
            $"docs/GLOSSARY.md's store key table is out of date; rewrite it with GRILLHOUSE_WRITE_GLOSSARY=1 dotnet test tests/Architecture.Tests --filter Glossary "
            + "and begin each new row's last column with its type (int, float or text), then say what it holds.\n"
            + $"missing: {string.Join(", ", missing)}\nno longer in the code: {string.Join(", ", stale)}\nnot saying their type and what they hold: {string.Join(", ", unexplained)}");
        // After a rewrite this proves the round trip: the rows parsed back from the new table must
        // render to the same table.
        Assert.Equal(expected, KeyTable.Render(keys, written));
    }

    [Fact]
    public void Every_key_an_hour_of_play_uses_is_in_the_catalogue_as_the_type_the_glossary_says()
    {
        // Made outside the game, so its record can still be read once the game is disposed.
        var store = new KeyRecordingStore();
        using (var game = new BotGame(new GreedyStrategy(), seed: 5, store: store))
        {
            game.Bot.Play(60 * 60);
        }
        var keys = KeyCatalogue.Read(typeof(SanduichesManager).Assembly);
        var rows = KeyTable.Rows(File.ReadAllText(GlossaryFile).ReplaceLineEndings("\n"));

        var faults = new List<string>();
        foreach (var (key, types) in store.Used.OrderBy(u => u.Key, StringComparer.Ordinal))
        {
            // A key named outright wins over a family whose prefix it shares ("lvlStock" and "lvl{idStation}").
            var entry = keys.FirstOrDefault(k => k.Names(key)) ?? keys.FirstOrDefault(k => k.Makes(key));
            // "int: coins held" gives "int". A key without a row yields a default tuple whose
            // Holds is null, so said is null and matches no recorded type.
            var said = entry is null ? null : rows.FirstOrDefault(r => r.Name == entry.Name).Holds?.Split(':')[0];
            // A key that was only asked about has no types and needs just a catalogue entry. Use
            // as two types is a fault even if the glossary names one of them, and that test comes
            // first because Single throws on more than one.
            if (entry is null)
            {
                faults.Add($"\"{key}\" is used but no catalogue member names it");
            }
            else if (types.Count > 0 && (types.Count > 1 || said != types.Single()))
            {
                faults.Add($"\"{key}\" ({entry.Name}) is used as {string.Join(" and ", types)}, the glossary says {said}");
            }
        }
        // Guards against an empty pass: a bot that stalls early would touch few keys and so show
        // few faults.
        Assert.True(store.Used.Count > 30, $"the bot touched only {store.Used.Count} keys");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_key_of_the_catalogue_is_checked_on_import_as_the_type_the_glossary_says()
    {
        var keys = KeyCatalogue.Read(typeof(SanduichesManager).Assembly);
        var rows = KeyTable.Rows(File.ReadAllText(GlossaryFile).ReplaceLineEndings("\n"));

        var faults = new List<string>();
        foreach (var entry in keys)
        {
            // Any other opening word, or a missing row, becomes null and so differs from every
            // type the import table can give.
            var said = rows.FirstOrDefault(r => r.Name == entry.Name).Holds?.Split(':')[0] switch
            {
                "int" => StoredType.Int,
                "float" => StoredType.Float,
                "text" => StoredType.Text,
                _ => (StoredType?)null,
            };
            // A family stands for its prefix with any suffix; a number suits both numbered and named families.
            var brace = entry.Shown.IndexOf('{', StringComparison.Ordinal);
            // "lvl{idStation}" is tried as "lvl0". Without a brace the text is split, so each key
            // of a list is tried by itself and a single key comes out unchanged.
            foreach (var key in brace > 0 ? [entry.Shown[..brace] + "0"] : entry.Shown.Split(", "))
            {
                // The var pattern matches even null and only names the result; the comparison
                // alone decides.
                if (ImportTable.TypeOf(key) is var type && type != said)
                {
                    faults.Add($"\"{key}\" ({entry.Name}): the import table says {type?.ToString() ?? "nothing"}, the glossary {said?.ToString() ?? "nothing"}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Only the first colon splits, so the description may hold more of them. "int: coins" passes;
    /// "int" gives one piece and "int: " leaves a single space, so both fail.
    /// </summary>
    private static bool Said(string holds) => holds.Split(':', 2) is [var type, { Length: > 1 }] && type is "int" or "float" or "text";
}
