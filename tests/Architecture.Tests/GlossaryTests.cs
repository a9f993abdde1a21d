using Grillhouse.Game.Core;

namespace Grillhouse.Architecture.Tests;

public sealed class GlossaryTests
{
    private static readonly string GlossaryFile = RepositoryFiles.PathOf("docs/GLOSSARY.md");

    [Fact]
    public void The_glossary_lists_every_store_key_of_the_catalogue_and_says_what_each_holds()
    {
        var glossary = File.ReadAllText(GlossaryFile).ReplaceLineEndings("\n");
        var keys = KeyCatalogue.Read(typeof(SanduichesManager).Assembly);
        var expected = KeyTable.Render(keys, KeyTable.Rows(glossary));
        if (Environment.GetEnvironmentVariable("GRILLHOUSE_WRITE_GLOSSARY") == "1")
        {
            glossary = KeyTable.Replace(glossary, expected);
            File.WriteAllText(GlossaryFile, glossary);
        }

        var written = KeyTable.Rows(glossary);
        var missing = keys.Where(k => !written.Any(r => r.Name == k.Name && r.Shown == k.Shown)).Select(k => $"{k.Name} (\"{k.Shown}\")");
        var stale = written.Where(r => !keys.Any(k => k.Name == r.Name && k.Shown == r.Shown)).Select(r => $"{r.Name} (\"{r.Shown}\")");
        var unexplained = written.Where(r => r.Holds.Length == 0).Select(r => r.Name);
        Assert.True(!missing.Any() && !stale.Any() && !unexplained.Any(),
            $"docs/GLOSSARY.md's store key table is out of date; rewrite it with GRILLHOUSE_WRITE_GLOSSARY=1 dotnet test tests/Architecture.Tests --filter Glossary "
            + "and say what each new key holds.\n"
            + $"missing: {string.Join(", ", missing)}\nno longer in the code: {string.Join(", ", stale)}\nwith nothing said: {string.Join(", ", unexplained)}");
        Assert.Equal(expected, KeyTable.Render(keys, written));
    }
}
