using System.Globalization;
using System.Text;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Settings;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes;

/// <summary>
/// The settings screen's export and import: export copies the save's text to the clipboard and writes it as a file
/// on the desktop; import reads an exported save from the clipboard, checks it whole, says what it would replace
/// and waits for the player's yes. A refusal says why; nothing is changed until the yes.
/// </summary>
public sealed class SaveTransferDialog : Component
{
    public required UiText title { get; set; }
    public required UiText body { get; set; }

    /// <summary>Shown only while an import waits for its yes.</summary>
    public required GameObject confirmButtons { get; set; }

    /// <summary>Shown with a message that needs no answer.</summary>
    public required GameObject okButton { get; set; }

    private IReadOnlyList<StoreEntry>? waiting;

    public void Export()
    {
        var text = SaveTransfer.Export(World);
        World.Device.Clipboard.Text = text;
        var files = World.Device.Files;
        var name = "grillhouse-save-" + World.Device.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt";
        var path = Path.Combine(files.DesktopFolder, name);
        try
        {
            files.CreateDirectory(files.DesktopFolder);
            files.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
            Say(("Jogo salvo exportado", "Save exported"), ($"Copiado para a área de transferência e gravado em {path}.", $"Copied to the clipboard and written to {path}."));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Device.Log.Warn($"The exported save could not be written to {path}: {e.Message}");
            Say(("Jogo salvo exportado", "Save exported"), ($"Copiado para a área de transferência; o arquivo não pôde ser gravado em {path}.", $"Copied to the clipboard; the file could not be written to {path}."));
        }
    }

    /// <summary>Reads the clipboard: copy an exported save's text (open the file, select all, copy), then press Import.</summary>
    public void Import()
    {
        var text = World.Device.Clipboard.Text;
        if (text.Length == 0)
        {
            Refuse(new SaveFileRefusal("A área de transferência está vazia: copie o texto de um jogo salvo exportado e tente de novo.",
                "The clipboard is empty: copy the text of an exported save and try again."));
            return;
        }
        var reading = SaveTransfer.Read(Encoding.UTF8.GetBytes(text));
        if (reading.Refusal is { } refusal)
        {
            Refuse(refusal);
            return;
        }
        waiting = reading.Entries;
        var now = SaveSummary.Of(World.Store.Entries());
        var then = SaveSummary.Of(reading.Entries);
        var exported = reading.Exported.ToString("g", World.Device.Culture);
        // The font holds Latin-1 only, so "»", not an arrow, leads from the save held to the one imported.
        Show(Lingua.Texto("Importar este jogo salvo?", "Import this save?"), Lingua.Texto(
            $"Ele substitui o seu jogo salvo atual (uma cópia de segurança é feita antes).\nNível: {now.Level} » {then.Level}\nDinheiro: {Money(now)} » {Money(then)}\nSanduíches: {now.SandwichesOwned} » {then.SandwichesOwned}\nExportado em {exported}",
            $"It replaces your save (a backup is taken first).\nLevel: {now.Level} » {then.Level}\nMoney: {Money(now)} » {Money(then)}\nSandwiches owned: {now.SandwichesOwned} » {then.SandwichesOwned}\nExported on {exported}"),
            confirming: true);
    }

    public void Confirm()
    {
        if (waiting is { } entries)
        {
            waiting = null;
            SaveTransfer.Replace(World, entries);
        }
    }

    public void Close()
    {
        waiting = null;
        gameObject.SetActive(false);
    }

    private static string Money(SaveSummary summary) => SanduichesManager.FormatarValorParaString(summary.Money);

    private void Refuse(SaveFileRefusal refusal)
    {
        waiting = null;
        Show(Lingua.Texto("Jogo salvo recusado", "Save refused"), refusal.In(Lingua.IsPortuguese) + Lingua.Texto("\nNada foi alterado.", "\nNothing was changed."), confirming: false);
    }

    private void Say((string portugues, string ingles) heading, (string portugues, string ingles) message) =>
        Show(Lingua.Texto(heading.portugues, heading.ingles), Lingua.Texto(message.portugues, message.ingles), confirming: false);

    private void Show(string heading, string message, bool confirming)
    {
        title.text = heading;
        body.text = message;
        confirmButtons.SetActive(confirming);
        okButton.SetActive(!confirming);
        gameObject.SetActive(true);
    }
}
