/*
 * Tests the banners that tell the player about trouble with the save, from the wording to the
 * screen. AvisoSave.Texto turns one SaveNotice into a sentence; in a running scene the AvisoSave
 * component shows such sentences in faixas, with the text of each at the same index in textos. The
 * tests cause notices either by storing a value that cannot be read or by calling ReportUnreadable
 * on the store, then step the host, since banners come and go as frames pass.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Presentation;

public sealed class AvisoSaveTests
{
    /// <summary>
    /// A constant, so that it can be joined into the expected sentences inside the attributes
    /// below.
    /// </summary>
    private const string Path = "/home/ana/.local/share/grillhouse/save.db.damaged";

    [Theory]
    [InlineData(SaveNoticeKind.StartedAfresh, null, "not a database", Path, SystemLanguage.English,
        "The save could not be read; it was kept as " + Path + " and a new game started.")]
    [InlineData(SaveNoticeKind.StartedAfresh, null, "not a database", Path, SystemLanguage.Portuguese,
        "Não foi possível ler o jogo salvo; ele foi guardado como " + Path + " e um novo jogo começou.")]
    [InlineData(SaveNoticeKind.CopiedAside, null, "", Path, SystemLanguage.English, "A copy of the save was kept as " + Path + ".")]
    [InlineData(SaveNoticeKind.CopiedAside, null, "", Path, SystemLanguage.Portuguese, "Uma cópia do jogo salvo foi guardada como " + Path + ".")]
    [InlineData(SaveNoticeKind.ValueUnreadable, "valorTotal", "\"414\u066B56\" is no amount", null, SystemLanguage.English,
        "The money in the save (\"414\u066B56\") could not be read and counts as $0.00 for now; a copy of the save is kept before it changes.")]
    [InlineData(SaveNoticeKind.ValueUnreadable, "valorTotal", "\"414\u066B56\" is no amount", null, SystemLanguage.Portuguese,
        "O dinheiro do jogo salvo (\"414\u066B56\") não pôde ser lido e vale $0.00 por enquanto; uma cópia do jogo salvo é guardada antes que ele mude.")]
    [InlineData(SaveNoticeKind.ValueUnreadable, "totaInvestido", "\"a \"b\" c\" is no amount", null, SystemLanguage.English,
        "The money invested in the save (\"a \"b\" c\") could not be read and counts as $0.00 for now; a copy of the save is kept before it changes.")]
    [InlineData(SaveNoticeKind.ValueUnreadable, "LVLAtual", "stored as text", null, SystemLanguage.English,
        "A value in the save (\"LVLAtual\": stored as text) could not be read and counts as empty for now; a copy of the save is kept before it changes.")]
    [InlineData(SaveNoticeKind.ValueUnreadable, "LVLAtual", "stored as text", null, SystemLanguage.Portuguese,
        "Um valor do jogo salvo (\"LVLAtual\": stored as text) não pôde ser lido e conta como vazio por enquanto; uma cópia do jogo salvo é guardada antes que ele mude.")]
    public void Each_notice_is_worded_in_the_players_language(SaveNoticeKind kind, string? key, string detail, string? path, string language, string expected)
    {
        // Texto is static and is given no language, so the game that sets it must be alive during
        // the call.
        using var game = new TestGame(language: language);
        Assert.Equal(expected, AvisoSave.Texto(new SaveNotice(kind, key, detail, path)));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "The money in the save (\"abc\")")]
    [InlineData(SystemLanguage.Portuguese, "O dinheiro do jogo salvo (\"abc\")")]
    public void Unreadable_money_shows_a_banner_in_the_playing_scene_for_twelve_seconds(string language, string opening)
    {
        using var game = new TestGame(language: language, scenes: GameScenes.All);
        // Both values are written before the scene loads, so that it finds the unreadable money
        // and a finished tutorial as it starts.
        game.Store.writeText("valorTotal", "abc");
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step(2);

        var board = game.World.FindObjectOfType<AvisoSave>()!;
        Assert.True(board.faixas[0].activeSelf);
        Assert.StartsWith(opening, board.textos[0].text);
        // One notice takes one banner; the rest stay hidden.
        Assert.All(board.faixas.Skip(1), f => Assert.False(f.activeSelf));

        // Looks half a second before the time is up, then 0.6 s later, which is 0.1 s past it, so
        // the banner must go within that narrow span.
        game.Host.StepSeconds(AvisoSave.SegundosNaTela - 0.5f);
        Assert.True(board.faixas[0].activeSelf);
        game.Host.StepSeconds(0.6f);
        Assert.False(board.faixas[0].activeSelf);
    }

    [Fact]
    public void The_banners_cover_neither_the_money_nor_the_menu_slots_and_take_no_clicks()
    {
        using var game = new TestGame(scenes: GameScenes.All);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();

        var board = game.World.FindObjectOfType<AvisoSave>()!;
        Assert.All(board.faixas, f => Assert.False(f.activeSelf));
        // Gathers the named controls and, through the parent's name, whatever sits directly in the
        // menu slots.
        var kept = game.World.FindObjectsOfType<UiRect>(includeInactive: true)
            .Where(r => r.gameObject.name is "Status bar" or "Level bar" or "Missions button" or "Settings button" || r.transform.parent?.gameObject.name == "Menu slots")
            .Select(r => r.GetScreenRect(1280, 720)).ToList();
        // Assert.All passes on an empty list, so without this line renamed objects would leave the
        // test checking nothing.
        Assert.NotEmpty(kept);
        foreach (var banner in board.faixas)
        {
            var area = banner.GetComponent<UiRect>()!.GetScreenRect(1280, 720);
            Assert.All(kept, k => Assert.True(area.Intersect(k).width * area.Intersect(k).height == 0, $"{area} meets {k}"));
            // A graphic that is no raycast target lets the pointer through, so a banner cannot
            // swallow a click meant for what lies under it. Children are checked too, as one of
            // them would be enough to block it.
            Assert.All(banner.GetComponentsInChildren<UiGraphic>(includeInactive: true), g => Assert.False(g.raycastTarget));
        }
    }

    [Fact]
    public void Notices_beyond_the_banners_wait_for_a_free_one()
    {
        using var game = new TestGame();
        // Two banners for three notices, so the third has to wait.
        var board = AvisoSaveBuilder.Build(game.World, top: 150, banners: 2);
        foreach (var key in new[] { "a", "b", "c" })
        {
            game.Store.ReportUnreadable(key, key + " is odd");
        }
        game.Host.Step();
        // Cuts each text from its first opening bracket through its first closing one, which
        // leaves the key and reason without the sentence around them.
        Assert.Equal(["(\"a\": a is odd)", "(\"b\": b is odd)"], board.textos.Select(t => t.text[t.text.IndexOf('(')..(t.text.IndexOf(')') + 1)]));

        // After one full showing both first notices are done: "c" takes banner 0, and banner 1
        // closes because nothing else waits.
        game.Host.StepSeconds(AvisoSave.SegundosNaTela);
        Assert.True(board.faixas[0].activeSelf);
        Assert.False(board.faixas[1].activeSelf);
        Assert.Contains("(\"c\": c is odd)", board.textos[0].text);

        // The waiting notice gets a full showing of its own, so it takes a second wait to clear
        // the board.
        game.Host.StepSeconds(AvisoSave.SegundosNaTela);
        Assert.All(board.faixas, f => Assert.False(f.activeSelf));
    }

    [Fact]
    public void The_loading_scene_shows_a_notice_too()
    {
        using var game = new TestGame(scenes: GameScenes.All);
        game.Host.Load(GameScenes.Start);
        // Reported after the call to Load, so the notice does not come from reading the store at
        // start-up.
        game.Store.ReportUnreadable(SanduichesManager.TotalKey, "\"x\" is no amount");
        game.Host.Step();
        Assert.True(game.World.FindObjectOfType<AvisoSave>()!.faixas[0].activeSelf);
    }
}
