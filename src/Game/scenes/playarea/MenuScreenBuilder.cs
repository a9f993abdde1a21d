using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The menu screen, one scrolling list of sandwich cards per rarity behind a row of tabs, and the slot-choice
/// screen its "Use" buttons open. Each list gets exactly as many cards as the catalogue has sandwiches of its
/// rarity. Both screens start hidden; the game screen's menu button opens the first.
/// </summary>
public static class MenuScreenBuilder
{
    private const int Columns = 4;
    private const float CardGap = 16;
    private static readonly Vector2 ListSize = new(1160, 488);
    private static readonly Vector2 TabSize = new(212, 50);

    public static PreenchedorCardapio Build(World world, Transform canvas, CardapioManager cardapio)
    {
        var screen = world.CreateObject("Menu screen", canvas);
        UiKit.Shade(screen.transform);
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, new(0, 0), new(1200, 680), Palette.PanelDark.WithAlpha(1), 24);
        UiKit.Label(panel.transform, "Title", Lingua.Texto("Cardápio", "Menu"), 44, Palette.Mustard, UiAnchor.Top, new(0, 14), new(600, 56), bold: true);
        UiKit.CloseButton(panel.transform, screen);

        var catalogo = SanduichesManager.listaSanduiches;
        var listas = new GameObject[Palette.Rarities.Count];
        var abas = new UiImage[Palette.Rarities.Count];
        var cartoes = new BotaoCardapioSanduiche[Palette.Rarities.Count][];
        for (var r = 0; r < Palette.Rarities.Count; r++)
        {
            var quantos = catalogo.Count(s => s.nivelRaridadeSanduiche == r);
            (listas[r], cartoes[r]) = List(panel.transform, r, quantos);
            abas[r] = Tab(panel.transform, r, listas, abas);
        }
        Select(0, listas, abas);

        var preenchedor = screen.AddComponent(new PreenchedorCardapio
        {
            crdsComuns = cartoes[0], crdsIncomuns = cartoes[1], crdsRaros = cartoes[2], crdsEpicos = cartoes[3], crdsLendarios = cartoes[4],
        });
        cardapio.telaCardapio = screen;
        screen.SetActive(false);
        SlotChoiceBuilder.Build(world, canvas, cardapio);
        return preenchedor;
    }

    private static readonly string[] TabNamesPt = ["Comuns", "Incomuns", "Raros", "Épicos", "Lendários"];
    private static readonly string[] TabNamesEn = ["Common", "Uncommon", "Rare", "Epic", "Legendary"];

    private static UiImage Tab(Transform panel, int rarity, GameObject[] listas, UiImage[] abas)
    {
        var x = (rarity - (Palette.Rarities.Count - 1) / 2f) * (TabSize.X + 10);
        var button = UiKit.Button(panel, $"Tab {rarity}", Lingua.Texto(TabNamesPt[rarity], TabNamesEn[rarity]), UiAnchor.Top,
            new(x, 80), TabSize, Palette.Rarities[rarity], fontSize: 24);
        button.onClick.AddListener(() =>
        {
            SoundManager.TocarSelectSound();
            Select(rarity, listas, abas);
        });
        return button.gameObject.GetComponent<UiImage>()!;
    }

    /// <summary>Shows one rarity's list; its tab keeps its full colour and the others dim.</summary>
    private static void Select(int rarity, GameObject[] listas, UiImage[] abas)
    {
        for (var r = 0; r < listas.Length; r++)
        {
            listas[r].SetActive(r == rarity);
            abas[r].colour = r == rarity ? Palette.Rarities[r] : Rgba.Lerp(Palette.Rarities[r], Rgba.Black, 0.5f);
        }
    }

    /// <summary>A scrolling grid with room for a given number of cards, and those cards.</summary>
    private static (GameObject List, BotaoCardapioSanduiche[] Cards) List(Transform panel, int rarity, int count)
    {
        var viewport = UiKit.Rect(panel, $"List {rarity}", UiAnchor.Top, new(0, 148), ListSize);
        var rows = (count + Columns - 1) / Columns;
        var step = SandwichCardBuilder.Size + new Vector2(CardGap);
        var content = UiKit.Rect(viewport.transform, "Content", UiAnchor.Top, new(0, 0), new(ListSize.X, rows * step.Y + CardGap));
        viewport.gameObject.AddComponent(new ScrollList { content = content });

        var rowWidth = Columns * step.X - CardGap;
        var left = (ListSize.X - rowWidth) / 2;
        var cards = new BotaoCardapioSanduiche[count];
        for (var k = 0; k < count; k++)
        {
            var centre = new Vector2(left + k % Columns * step.X, CardGap + k / Columns * step.Y) + SandwichCardBuilder.Size / 2;
            cards[k] = SandwichCardBuilder.Build(content.transform, $"Card {k}", centre);
        }
        return (viewport.gameObject, cards);
    }
}
