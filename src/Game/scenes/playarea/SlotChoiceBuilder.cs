using System.Globalization;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The slot-choice screen over the menu screen: the four menu slots as they stand, each a button that places
/// the waiting sandwich there. A choice closes both screens, so the player sees the slot start selling, and
/// the menu's cards check again which sandwiches sit in a slot the next time it opens.
/// </summary>
public static class SlotChoiceBuilder
{
    private const float SlotWidth = 200;
    private const float SlotGap = 20;

    public static GameObject Build(World world, Transform canvas, CardapioManager cardapio)
    {
        var screen = world.CreateObject("Slot choice", canvas);
        UiKit.Shade(screen.transform);
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, new(0, 0), new(960, 400), Palette.PanelDark.WithAlpha(1), 24);
        UiKit.Label(panel.transform, "Title", Lingua.Texto("Escolha uma posição", "Choose a slot"), 38, Palette.Mustard,
            UiAnchor.Top, new(0, 18), new(700, 50), bold: true);
        UiKit.CloseButton(panel.transform, screen);

        var figuras = new UiImage[MenuKeys.Slots];
        var precos = new UiText[MenuKeys.Slots];
        var botoes = new UiButton[MenuKeys.Slots];
        for (var i = 0; i < MenuKeys.Slots; i++)
        {
            var x = (i - (MenuKeys.Slots - 1) / 2f) * (SlotWidth + SlotGap);
            var botao = UiKit.Button(panel.transform, $"Slot {i}", "", UiAnchor.Bottom, new(x, -28), new(SlotWidth, 270), Palette.Bun);
            var numero = (i + 1).ToString(CultureInfo.InvariantCulture);
            UiKit.Label(botao.transform, "Number", Lingua.Texto("Posição ", "Slot ") + numero, 22, Palette.Cream, UiAnchor.Top, new(0, 10), new(180, 30), bold: true);
            figuras[i] = UiKit.Picture(botao.transform, "Sandwich", null, UiAnchor.Top, new(0, 48), new(140, 140));
            precos[i] = UiKit.Label(botao.transform, "Price", "", 26, Palette.Cream, UiAnchor.Bottom, new(0, -16), new(180, 40), bold: true);
            var slot = i;
            botao.onClick.AddListener(() =>
            {
                cardapio.CarregarSanduicheNaPosicao(slot);
                screen.SetActive(false);
                cardapio.telaCardapio?.SetActive(false);
            });
            botoes[i] = botao;
        }

        cardapio.telaEscolhaPosicao = screen;
        cardapio.imgsTelaSelecionePosicao = figuras;
        cardapio.txtPrecosTelaCarregarPosicao = precos;
        cardapio.botoesPosicaoParaCarregar = botoes;
        screen.SetActive(false);
        return screen;
    }
}
