using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The menu screen, one scrolling list of sandwich cards per rarity behind a row of tabs, and the slot-choice
/// screen its "Use" buttons open. The common tab is always open; the others are the burger tiers, each bought
/// once through the unlock card. Each list gets exactly as many cards as the catalogue has sandwiches of its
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

    /// <summary>The tabs not chosen; the chosen one is mustard. Both are light enough for ink.</summary>
    private static readonly Rgba TabColour = Rgba.Lerp(Palette.Cream, Palette.Locked, 0.5f);

    public static PreenchedorCardapio Build(World world, Transform canvas, CardapioManager cardapio)
    {
        var screen = world.CreateObject("Menu screen", canvas);
        UiKit.Shade(screen.transform);
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, new(0, 0), new(1200, 680), Palette.PanelDark.WithAlpha(1), 24);
        UiKit.Label(panel.transform, "Title", Lingua.Texto("Cardápio", "Menu"), 44, Palette.Mustard, UiAnchor.Top, new(0, 12), new(600, 52), bold: true);
        UiKit.CloseButton(panel.transform, screen);

        var catalogo = SanduichesManager.listaSanduiches;
        var listas = new GameObject[Palette.Rarities.Count];
        var abas = new UiImage[Palette.Rarities.Count];
        var cartoes = new BotaoCardapioSanduiche[Palette.Rarities.Count][];
        for (var r = 0; r < Palette.Rarities.Count; r++)
        {
            var quantos = catalogo.Count(s => s.nivelRaridadeSanduiche == r);
            (listas[r], cartoes[r]) = List(panel.transform, r, quantos);
            abas[r] = Tab(panel.transform, r);
        }
        var cores = abas.Select(aba => aba.gameObject.AddComponent(new MudancaCorBotoesAba
        {
            EsteBotao = aba, OutrosBotoes = [.. abas.Where(outra => outra != aba)], corSelecionado = Palette.Mustard, corNaoSelecionado = TabColour,
        })).ToArray();
        var unlocker = Tiers(panel.transform, listas, abas, cores);
        abas[0].gameObject.GetComponent<UiButton>()!.onClick.AddListener(() =>
        {
            SoundManager.TocarSelectSound();
            unlocker.MostrarLista(listas[0]);
            cores[0].CliqueBotao();
        });
        unlocker.MostrarLista(listas[0]);
        cores[0].CliqueBotao();

        var preenchedor = screen.AddComponent(new PreenchedorCardapio
        {
            crdsComuns = cartoes[0], crdsIncomuns = cartoes[1], crdsRaros = cartoes[2], crdsEpicos = cartoes[3], crdsLendarios = cartoes[4],
        });
        cardapio.telaCardapio = screen;
        foreach (var slot in cardapio.gameObject.GetComponentsInChildren<CompraSlotCard>(includeInactive: true))
        {
            slot.telaCardapio = screen;
        }
        // The panel fills the window: its hint lies over the title until it is dismissed.
        FirstVisitHintBuilder.Add(screen, "Cardapio", UiAnchor.Top, new(0, 28), FirstVisitHintBuilder.Size);
        screen.SetActive(false);
        SlotChoiceBuilder.Build(world, canvas, cardapio);
        return preenchedor;
    }

    private static readonly string[] TabNamesPt = ["Comuns", "Incomuns", "Raros", "Épicos", "Lendários"];
    private static readonly string[] TabNamesEn = ["Common", "Uncommon", "Rare", "Epic", "Legendary"];

    private static UiImage Tab(Transform panel, int rarity)
    {
        var x = (rarity - (Palette.Rarities.Count - 1) / 2f) * (TabSize.X + 10);
        var button = UiKit.Button(panel, $"Tab {rarity}", Lingua.Texto(TabNamesPt[rarity], TabNamesEn[rarity]), UiAnchor.Top,
            new(x, 72), TabSize, TabColour, fontSize: 24);
        button.gameObject.GetComponentInChildren<UiText>()!.colour = Palette.Ink;
        return button.gameObject.GetComponent<UiImage>()!;
    }

    /// <summary>
    /// The tabs past the common one become the burger tiers: each gets a lock icon and opens its list, or the
    /// unlock card laid over the lists, through the unlocker.
    /// </summary>
    private static BurgerLevelUnlocker Tiers(Transform panel, GameObject[] listas, UiImage[] abas, MudancaCorBotoesAba[] cores)
    {
        var tiers = listas.Length - 1;
        var locks = new GameObject[tiers];
        for (var i = 0; i < tiers; i++)
        {
            locks[i] = UiKit.Picture(abas[i + 1].transform, "Lock", PictureArt.Lock(), UiAnchor.TopRight, new(6, -8), new(28, 28)).gameObject;
        }
        var (card, title, price, buy) = UnlockCard(panel);
        var unlocker = panel.gameObject.AddComponent(new BurgerLevelUnlocker
        {
            scrlsPossiveis = listas[1..],
            imgsLock = locks,
            corBotoes = cores[1..],
            precoCategoria = [.. MenuPriceContent.BuiltIn.TierPrices],
            crdCompraCategoria = card,
            scrComums = listas[0],
            txtPreco = price,
            txtTituloCrd = title,
            corTemDinheiro = Palette.Lettuce,
            corNaoTemDinheiro = Palette.Ketchup,
            tipoAnim = Ease.OutBack,
        });
        for (var i = 0; i < tiers; i++)
        {
            var tier = i;
            abas[i + 1].gameObject.GetComponent<UiButton>()!.onClick.AddListener(() => unlocker.CliqueBotao(tier));
        }
        buy.onClick.AddListener(() => unlocker.CliqueComprar(buy.gameObject));
        return unlocker;
    }

    /// <summary>The card a locked tier's tab opens, covering the lists so that none is pressed through it.</summary>
    private static (GameObject Card, UiText Title, UiText Price, UiButton Buy) UnlockCard(Transform panel)
    {
        var card = UiKit.Panel(panel, "Unlock card", UiAnchor.Top, new(0, ListTop), ListSize, Palette.PanelDark.WithAlpha(1), 20);
        var title = UiKit.Label(card.transform, "Title", "", 40, Palette.Mustard, UiAnchor.Top, new(0, 40), new(700, 52), bold: true);
        UiKit.Picture(card.transform, "Lock", PictureArt.Lock(), UiAnchor.Centre, new(0, -30), new(120, 120));
        var price = UiKit.Label(card.transform, "Price", "", 34, Palette.Lettuce, UiAnchor.Centre, new(0, 60), new(400, 44), bold: true);
        var buy = UiKit.Button(card.transform, "Buy button", Lingua.Texto("Desbloquear", "Unlock"), UiAnchor.Bottom, new(0, -36),
            new(260, 60), Palette.Lettuce, fontSize: 30);
        card.gameObject.SetActive(false);
        return (card.gameObject, title, price, buy);
    }

    /// <summary>A scrolling grid with room for a given number of cards, and those cards.</summary>
    private static (GameObject List, BotaoCardapioSanduiche[] Cards) List(Transform panel, int rarity, int count)
    {
        var viewport = UiKit.Rect(panel, $"List {rarity}", UiAnchor.Top, new(0, ListTop), ListSize);
        var rows = (count + Columns - 1) / Columns;
        var content = UiKit.Rect(viewport.transform, "Content", UiAnchor.Top, new(0, 0), new(ListSize.X, rows * Step.Y + CardGap));
        var list = viewport.gameObject.AddComponent(new ScrollList { content = content });
        content.gameObject.AddComponent<ZoomerListAnimator>();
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
