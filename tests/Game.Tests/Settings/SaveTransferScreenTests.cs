/*
 * Exercises the round trip of a save: export to the clipboard and a desktop file, import from the
 * clipboard, and the refusals. Playing starts a game and opens the settings, which puts the
 * transfer buttons within reach. Each test then writes to game.Store, clicks buttons by name,
 * reads the dialog through Text and checks what the store holds. An import reads the clipboard at
 * the click, so the clipboard has to be filled before Import is pressed.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Settings;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Settings;

public sealed class SaveTransferScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this folder starts empty;
    /// the Assert.Single over its files depends on that.
    /// </summary>
    private readonly string desktop = Directory.CreateTempSubdirectory("grillhouse-export-").FullName;

    public void Dispose() => Directory.Delete(desktop, recursive: true);

    [Fact]
    public void Export_copies_the_save_and_writes_it_to_the_desktop_and_import_asks_before_it_replaces_the_save_and_starts_again()
    {
        using var game = Playing(SystemLanguage.English);
        game.Store.writeInt("LVLAtual", 4);
        game.Store.writeText("valorTotal", "2500");
        game.Host.Click(game.Button("Export button"));

        var exported = game.Device.Clipboard.Text;
        Assert.Equal(exported, File.ReadAllText(Assert.Single(Directory.GetFiles(desktop, "grillhouse-save-*.txt"))));
        Assert.Equal("Save exported", Text(game, "Title"));
        game.Host.Click(game.Button("OK button"));
        var before = game.Store.Entries();

        // The same save, further on: a level higher, richer, one more sandwich.
        var later = new MemoryStateStore();
        later.ReplaceAll(before);
        later.writeInt("LVLAtual", 9);
        later.writeText("valorTotal", "4560000");
        later.writeInt(MenuKeys.OwnSand(5), 1);
        // The date passed here is the one the confirmation has to show, as 12/1/2026 9:15.
        game.Device.Clipboard.Text = SaveFile.Write(later.Entries(), GameVersion.Text, new DateTime(2026, 12, 1, 9, 15, 0));

        game.Host.Click(game.Button("Import button"));
        Assert.Equal("Import this save?", Text(game, "Title"));
        Assert.Contains("Level: 4 » 9", Text(game, "Message"), StringComparison.Ordinal);
        Assert.Contains("Money: $2.50K » $4.56M", Text(game, "Message"), StringComparison.Ordinal);
        Assert.Contains("Sandwiches owned: 1 » 2", Text(game, "Message"), StringComparison.Ordinal);
        Assert.Contains("Exported on 12/1/2026 9:15", Text(game, "Message"), StringComparison.Ordinal);

        game.Host.Click(game.Button("Cancel button"));
        Assert.Equal(4, game.Store.readInt("LVLAtual"));

        game.Host.Click(game.Button("Import button"));
        game.Host.Click(game.Button("Replace button"));
        Assert.Equal(9, game.Store.readInt("LVLAtual"));
        Assert.Equal(GameScenes.Start, game.World.Scenes.ActiveScene);
        // Replace leads back to the start scene. Ten seconds let it run on into play, and the
        // values are read again to prove that starting up does not overwrite the imported save.
        game.Host.StepSeconds(10);
        Assert.Equal(GameScenes.Playing, game.World.Scenes.ActiveScene);
        Assert.Equal(9, game.Store.readInt("LVLAtual"));
        Assert.Equal(1, game.Store.readInt(MenuKeys.OwnSand(5)));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "", "Save refused", "The clipboard is empty")]
    [InlineData(SystemLanguage.English, "garbage", "Save refused", "not a save exported from Grillhouse")]
    [InlineData(SystemLanguage.Portuguese, "garbage", "Jogo salvo recusado", "não é um jogo salvo exportado")]
    [InlineData(SystemLanguage.Portuguese, "edited", "Jogo salvo recusado", "danificado ou foi editado")]
    public void An_import_refused_says_why_and_changes_nothing(string language, string clipboard, string title, string reason)
    {
        using var game = Playing(language);
        game.Store.writeInt("LVLAtual", 4);
        var before = game.Store.Entries();
        // The word "edited" is a marker, not clipboard text: it stands for a valid export whose
        // level is changed from 4 to 40. The Replace matches the exact line written for level 4,
        // so without that write the export would stay intact and be accepted.
        game.Device.Clipboard.Text = clipboard == "edited"
            ? SaveFile.Write(before, GameVersion.Text, new DateTime(2026, 12, 1)).Replace("int \"LVLAtual\" 4", "int \"LVLAtual\" 40", StringComparison.Ordinal)
            : clipboard;

        game.Host.Click(game.Button("Import button"));

        Assert.Equal(title, Text(game, "Title"));
        Assert.Contains(reason, Text(game, "Message"), StringComparison.Ordinal);
        Assert.False(game.Button("Replace button").gameObject.activeInHierarchy);
        Assert.Equal(before, game.Store.Entries());
    }

    private TestGame Playing(string language)
    {
        var game = TestGame.Playing(language, desktopFolder: desktop);
        game.Host.Click(game.Button("Settings button"));
        return game;
    }

    /// <summary>
    /// Button captions and other dialogs may reuse a name, so the grandparent must be "Save
    /// transfer" too. Single throws when no text or several texts match.
    /// </summary>
    private static string Text(TestGame game, string name) =>
        game.World.FindObjectsOfType<UiText>(includeInactive: true).Single(t => t.gameObject.name == name && t.transform.parent!.parent!.gameObject.name == "Save transfer").text;
}
