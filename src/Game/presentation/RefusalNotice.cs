using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// Says why a press was refused, just above the pressed button (or mid-screen when it has no place on the screen),
/// beside the shake and the negative cue. One label serves every refusal: a new one replaces the last.
/// </summary>
public sealed class RefusalNotice : Component
{
    private const float Gap = 8;
    private const float Margin = 12;

    /// <summary>The label, in a full-screen layer whose rect is anchored at its top-left corner, pivot at its centre.</summary>
    public required FadingLabel rotulo { get; set; }

    public static void NotEnoughMoney(GameObject pressed) => Show(pressed, Lingua.Texto("Dinheiro insuficiente", "Not enough money"));

    /// <summary>Above the button a price label sits on, where the refusing code holds the label and not the button.</summary>
    public static void NotEnoughMoney(UiText price) => NotEnoughMoney(price.transform.parent?.gameObject ?? price.gameObject);

    public static void NotEnoughBolts(GameObject pressed) => Show(pressed, Lingua.Texto("Raios insuficientes", "Not enough bolts"));

    public static void NoChest(GameObject pressed) => Show(pressed, Lingua.Texto("Nenhum baú deste tipo", "No chest of this kind"));

    private static void Show(GameObject pressed, string text) => World.Current.FindObjectOfType<RefusalNotice>()?.Mostrar(text, pressed);

    public void Mostrar(string text, GameObject near) => rotulo.Show(text, Above(near));

    /// <summary>Where the label's centre goes: over the element, kept on the screen, in design units from the top-left.</summary>
    private Vector2 Above(GameObject near)
    {
        var input = World.Input();
        var scale = input.canvasScale;
        var screen = new Vector2(input.screenWidth, input.screenHeight) / scale;
        var size = rotulo.gameObject.GetComponent<UiRect>()?.sizeDelta ?? Vector2.Zero;
        var pixels = near.GetComponent<UiRect>()?.screenRect ?? default;
        if (pixels.width <= 0)
        {
            return screen / 2;
        }
        var x = pixels.center.X / scale;
        var y = pixels.y / scale - Gap - size.Y / 2;
        var half = size / 2 + new Vector2(Margin);
        return new(Math.Clamp(x, half.X, Math.Max(half.X, screen.X - half.X)), Math.Max(y, half.Y));
    }
}
