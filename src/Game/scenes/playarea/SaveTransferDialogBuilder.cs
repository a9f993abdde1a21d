/*
 * Makes the save transfer dialog once, hidden, and returns the component through which the rest of
 * the game shows its messages. Build lays out one shaded panel with an empty title and message,
 * then hands those texts and the two sets of buttons to a SaveTransferDialog on the root. Replace
 * calls the dialog's Confirm, while Cancel and OK both call its Close.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>The export and import messages and the import's question, over the settings screen.</summary>
public static class SaveTransferDialogBuilder
{
    public static SaveTransferDialog Build(Transform screen)
    {
        var root = UiKit.Fill(screen, "Save transfer").gameObject;
        UiKit.Shade(root.transform);
        var panel = UiKit.Panel(root.transform, "Panel", UiAnchor.Centre, Vector2.Zero, new(700, 420), Palette.PanelLight, 24);
        var title = UiKit.Label(panel.transform, "Title", "", 34, Palette.Ink, UiAnchor.Top, new(0, 24), new(640, 46), bold: true);
        var body = UiKit.Label(panel.transform, "Message", "", 24, Palette.Ink, UiAnchor.Top, new(0, 84), new(640, 230));

        // Shares the strip at the panel's foot with the OK button, so only one of the two should
        // show at a time. Grouping the pair lets the dialog switch both buttons with one object.
        // At -120 and 120 with a width of 220 they leave a gap of 20.
        var confirm = UiKit.Rect(panel.transform, "Confirm buttons", UiAnchor.Bottom, new(0, -24), new(480, 60)).gameObject;
        var replace = Button(confirm.transform, "Replace button", new(-120, 0), ("Substituir", "Replace"), Palette.Ketchup);
        var cancel = Button(confirm.transform, "Cancel button", new(120, 0), ("Cancelar", "Cancel"), Palette.Locked);
        var ok = Button(panel.transform, "OK button", new(0, -24), ("OK", "OK"), Palette.Lettuce, UiAnchor.Bottom);

        var dialog = root.AddComponent(new SaveTransferDialog { title = title, body = body, confirmButtons = confirm, okButton = ok.gameObject });
        replace.onClick.AddListener(dialog.Confirm);
        cancel.onClick.AddListener(dialog.Close);
        ok.onClick.AddListener(dialog.Close);
        // The keys start on the answer that changes nothing.
        cancel.isMainButton = true;
        // Cancel and OK both take Escape and both lead to Close, so the key never confirms a
        // replacement.
        cancel.gameObject.AddComponent(new KeyBinding { key = Key.Escape });
        ok.gameObject.AddComponent(new KeyBinding { key = Key.Escape });
        root.SetActive(false);
        return dialog;
    }

    private static UiButton Button(Transform parent, string name, Vector2 position, (string portugues, string ingles) caption, Rgba colour, Vector2? anchor = null)
    {
        // The caption starts empty because TranslateText supplies both languages.
        var button = UiKit.Button(parent, name, "", anchor ?? UiAnchor.Centre, position, new(220, 60), colour, SoundManager.TocarSelectSound);
        TranslateText.On(UiKit.Caption(button.transform, "", 26, Palette.Cream), caption.portugues, caption.ingles);
        return button;
    }
}
