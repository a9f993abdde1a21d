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
/// rarity. The lists are tall enough for two rows of cards; a list with more shows a scroll bar. Both screens
/// start hidden; the game screen's menu button opens the first.
/// </summary>
public static class MenuScreenBuilder
{
    private const int Columns = 4;
    private const float CardGap = 16;
    private const int RowsInView = 2;
    private const float ListTop = 132;
    private const float BarWidth = 12;
    private static readonly Vector2 Step = SandwichCardBuilder.Size + new Vector2(CardGap);
    private static readonly Vector2 ListSize = new(1160, RowsInView * Step.Y + CardGap);
    private static readonly float RowWidth = Columns * Step.X - CardGap;
    private static readonly float SideMargin = (ListSize.X - RowWidth) / 2;
    private static readonly Vector2 TabSize = new(200, 48);

    // The chosen tab lightens and writes in ink, the others darken and write in cream: readable on every rarity's colour.
    private const float ChosenLightening = 0.25f;
    private const float OtherDarkening = 0.5f;

    public static PreenchedorCardapio Build(World world, Transform canvas, CardapioManager cardapio)
    {
        var screen = world.CreateObject("Menu screen", canvas);
        UiKit.Shade(screen.transform);
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, new(0, 0), new(1200, 680), Palette.PanelDark.WithAlpha(1), 24);
        UiKit.Label(panel.transform, "Title", Lingua.Texto("Cardápio", "Menu"), 44, Palette.Mustard, UiAnchor.Top, new(0, 12), new(600, 52), bold: true);
        UiKit.CloseButton(panel.transform, screen);

        var catalogo = SanduichesManager.listaSanduiches;
        var listas = new GameObject[Palette.Rarities.Count];
        var abas = new UiButton[Palette.Rarities.Count];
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

    private static UiButton Tab(Transform panel, int rarity, GameObject[] listas, UiButton[] abas)
    {
        var x = (rarity - (Palette.Rarities.Count - 1) / 2f) * (TabSize.X + 10);
        var button = UiKit.Button(panel, $"Tab {rarity}", Lingua.Texto(TabNamesPt[rarity], TabNamesEn[rarity]), UiAnchor.Top,
            new(x, 72), TabSize, Palette.Rarities[rarity], fontSize: 24);
        button.onClick.AddListener(() =>
        {
            SoundManager.TocarSelectSound();
            Select(rarity, listas, abas);
        });
        return button;
    }

    /// <summary>Shows one rarity's list; its tab lights up and the others dim.</summary>
    private static void Select(int rarity, GameObject[] listas, UiButton[] abas)
    {
        for (var r = 0; r < listas.Length; r++)
        {
            var chosen = r == rarity;
            listas[r].SetActive(chosen);
            abas[r].gameObject.GetComponent<UiImage>()!.colour = chosen
                ? Rgba.Lerp(Palette.Rarities[r], Rgba.White, ChosenLightening)
                : Rgba.Lerp(Palette.Rarities[r], Rgba.Black, OtherDarkening);
            abas[r].gameObject.GetComponentInChildren<UiText>()!.colour = chosen ? Palette.Ink : Palette.Cream;
        }
    }

    /// <summary>A scrolling grid with room for a given number of cards, and those cards.</summary>
    private static (GameObject List, BotaoCardapioSanduiche[] Cards) List(Transform panel, int rarity, int count)
    {
        var viewport = UiKit.Rect(panel, $"List {rarity}", UiAnchor.Top, new(0, ListTop), ListSize);
        var rows = (count + Columns - 1) / Columns;
        var content = UiKit.Rect(viewport.transform, "Content", UiAnchor.Top, new(0, 0), new(ListSize.X, rows * Step.Y + CardGap));
        var list = viewport.gameObject.AddComponent(new ScrollList { content = content });
        AddScrollBar(viewport.transform, list);

        var cards = new BotaoCardapioSanduiche[count];
        for (var k = 0; k < count; k++)
        {
            var centre = new Vector2(SideMargin + k % Columns * Step.X, CardGap + k / Columns * Step.Y) + SandwichCardBuilder.Size / 2;
            cards[k] = SandwichCardBuilder.Build(content.transform, $"Card {k}", centre);
        }
        return (viewport.gameObject, cards);
    }

    /// <summary>The bar in the list's right margin, after the content so that it draws over it; hidden until the list overflows.</summary>
    private static void AddScrollBar(Transform viewport, ScrollList list)
    {
        var track = UiKit.Panel(viewport, "Scroll bar", UiAnchor.TopRight, new(-(SideMargin - BarWidth) / 2, CardGap),
            new(BarWidth, ListSize.Y - 2 * CardGap), new Rgba(0, 0, 0, 0.35f), BarWidth / 2);
        var handle = UiKit.Fill(track.transform, "Handle");
        handle.gameObject.AddComponent(new UiImage { colour = Palette.Cream.WithAlpha(0.8f), cornerRadius = BarWidth / 2 });
        list.verticalBar = track.gameObject.AddComponent(new ScrollBar { list = list, handle = handle });
        track.gameObject.SetActive(false);
    }
}
