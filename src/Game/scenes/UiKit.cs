using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes;

/// <summary>Builds the widgets every screen is made of, in design units (1280×720, y down).</summary>
public static class UiKit
{
    public static GameObject Canvas(World world, string name, int sortOrder = 0)
    {
        var root = world.CreateObject(name);
        root.AddComponent(new Canvas { sortOrder = sortOrder });
        return root;
    }

    public static UiRect Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.gameObject.World.CreateObject(name, parent);
        return element.AddComponent<UiRect>().Place(anchor, position, size);
    }

    public static UiRect Fill(Transform parent, string name, float margin = 0)
    {
        var element = parent.gameObject.World.CreateObject(name, parent);
        return element.AddComponent<UiRect>().Stretch(margin, margin, margin, margin);
    }

    public static UiImage Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba colour, float cornerRadius = 14)
    {
        var rect = Rect(parent, name, anchor, position, size);
        return rect.gameObject.AddComponent(new UiImage { colour = colour, cornerRadius = cornerRadius });
    }

    /// <summary>The name of a screen's dimming backdrop, by which a screen that stands over the game is known.</summary>
    public const string ShadeName = "Shade";

    /// <summary>A full-screen dimmer that also swallows clicks meant for what lies beneath a screen.</summary>
    public static UiImage Shade(Transform parent, string name = ShadeName)
    {
        var rect = Fill(parent, name);
        rect.gameObject.AddComponent<SombraDeTela>();
        return rect.gameObject.AddComponent(new UiImage { colour = Palette.Shade });
    }

    public static UiText Label(Transform parent, string name, string text, float fontSize, Rgba colour, Vector2 anchor, Vector2 position, Vector2 size,
        HorizontalAlignment alignment = HorizontalAlignment.Centre, bool bold = false)
    {
        var rect = Rect(parent, name, anchor, position, size);
        return rect.gameObject.AddComponent(new UiText
        {
            text = text, fontSize = fontSize, colour = colour, horizontalAlignment = alignment, bold = bold,
        });
    }

    /// <summary>A filling label inside an element, the usual text of a button or a badge.</summary>
    public static UiText Caption(Transform parent, string text, float fontSize, Rgba colour, bool bold = true)
    {
        var rect = Fill(parent, "Label", 4);
        return rect.gameObject.AddComponent(new UiText { text = text, fontSize = fontSize, colour = colour, bold = bold });
    }

    /// <summary>
    /// A row of three choice buttons under the top of a panel, each captioned in both languages and named
    /// "<paramref name="name"/> i"; the caller colours the chosen one and binds each press.
    /// </summary>
    public static UiButton[] ChoiceRow(Transform panel, string name, (string portugues, string ingles)[] captions, float top, float height)
    {
        var row = Rect(panel, name + " buttons", UiAnchor.Top, new(0, top), new(490, height));
        var buttons = new UiButton[captions.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i] = Button(row.transform, $"{name} {i}", "", UiAnchor.Centre, new((i - 1) * 170, 0), new(150, height), Palette.Locked);
            TranslateText.On(Caption(buttons[i].transform, "", 26, Palette.Cream), captions[i].portugues, captions[i].ingles);
        }
        return buttons;
    }

    public static UiButton Button(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Rgba colour, Action? onClick = null, float fontSize = 26)
    {
        var image = Panel(parent, name, anchor, position, size, colour);
        var button = image.gameObject.AddComponent<UiButton>();
        if (onClick is not null)
        {
            button.onClick.AddListener(onClick);
        }
        if (text.Length > 0)
        {
            Caption(image.transform, text, fontSize, Palette.Cream);
        }
        return button;
    }

    /// <summary>
    /// The X at a panel's top right, and Esc presses it: the back cue, then the panel shrinks and the screen hides.
    /// The panel grows in each time the screen is shown.
    /// </summary>
    public static UiButton CloseButton(Transform panel, GameObject screen)
    {
        var motion = panel.gameObject.GetComponent<TweenerAnimation>() ?? panel.gameObject.AddComponent(new TweenerAnimation { objetoParaDesativar = screen });
        var close = Button(panel, "Close", "X", UiAnchor.TopRight, new(-14, 14), new(56, 56), Palette.Ketchup, () =>
        {
            SoundManager.TocarBackSound();
            motion.DesativarObjeto();
        }, 30);
        close.gameObject.AddComponent(new KeyBinding { key = Key.Escape });
        return close;
    }

    /// <summary>Shows a screen; one closing under its close button stays open instead, whole.</summary>
    public static void Open(GameObject screen)
    {
        if (screen.GetComponentInChildren<TweenerAnimation>(includeInactive: true) is { } motion)
        {
            motion.Mostrar();
            return;
        }
        screen.SetActive(true);
    }

    /// <summary>A bar: a dark track with a fill image in front; returns the fill.</summary>
    public static UiImage Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba fill, float amount = 0)
    {
        var track = Panel(parent, name, anchor, position, size, new Rgba(0, 0, 0, 0.35f), size.Y / 2);
        var fillRect = Fill(track.transform, "Fill", 3);
        return fillRect.gameObject.AddComponent(new UiImage
        {
            colour = fill, fillAmount = amount, fillMethod = FillMethod.Horizontal, cornerRadius = size.Y / 2 - 3, raycastTarget = false,
        });
    }

    public static UiImage Picture(Transform parent, string name, Picture? picture, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, anchor, position, size);
        return rect.gameObject.AddComponent(new UiImage { picture = picture, preserveAspect = true, raycastTarget = false });
    }
}
