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
/// The bottom of the game screen: the four menu slot cards in a row, and above them the menu button, the
/// popularity boost card (shown while a boost runs) and the boost button with the bolt it costs. The row keeps
/// clear of the joystick's corner at the bottom left and of the right edge. A locked slot card shows its price
/// and buys the slot; an empty one is a second way to the menu screen; each sale's value floats up from its card.
/// </summary>
public static class MenuSlotsBuilder
{
    public static readonly Vector2 SlotSize = new(200, 190);
    private const float Gap = 12;
    private const float Bottom = 12;

    // The row is centred between the joystick's 220 units at the left and the buttons at the right edge.
    private const float RowCentre = 40;
    private const float ControlsHeight = 52;

    // Enough for every slot selling twice within a label's life; a busier row reuses the oldest.
    private const int Floaters = 8;
    private const float FloaterSeconds = 1.2f;
    private const float FloaterRise = 64;
    private static readonly Vector2 FloaterSize = new(150, 36);

    public static CardapioManager Build(World world, Transform canvas, Picture? sprEmpty = null, Picture? sprLocked = null, Picture? bolt = null)
    {
        var area = world.CreateObject("Menu slots", canvas).transform;
        sprEmpty ??= PictureArt.Plate();
        sprLocked ??= PictureArt.Lock();

        var fundos = new UiImage[MenuKeys.Slots];
        var figuras = new UiImage[MenuKeys.Slots];
        var barras = new UiImage[MenuKeys.Slots];
        var precos = new UiText[MenuKeys.Slots];
        var niveis = new UiText[MenuKeys.Slots];
        var vazios = new UiButton[MenuKeys.Slots];
        for (var i = 0; i < MenuKeys.Slots; i++)
        {
            (fundos[i], figuras[i], barras[i], precos[i], niveis[i]) = Slot(area, i, SlotX(i), sprLocked);
            // Off until the manager finds the slot empty.
            vazios[i] = fundos[i].gameObject.AddComponent(new UiButton { enabled = false });
        }

        var controlsY = -(Bottom + SlotSize.Y + Gap);
        var (card, bar) = BoostCard(area, controlsY);
        var manager = area.gameObject.AddComponent(new CardapioManager
        {
            gradienteBarraPreparo = new Gradient([new(Palette.Lettuce, 0), new(Palette.Mustard, 1)], []),
            gradientPopularidade = new Gradient([new(Palette.Ketchup, 0), new(Palette.Mustard, 0.5f), new(Palette.Lettuce, 1)], []),
            slPopularidade = bar,
            coresNiveis = [.. Palette.Rarities],
            imgFundoCrd = fundos,
            imgSanduiche = figuras,
            slTempoParaVender = barras,
            txtPrecosPrincipal = precos,
            txtNivelSanduiche = niveis,
            botoesVazio = vazios,
            sprEmpty = sprEmpty,
            sprLocked = sprLocked,
            crdPopularidade = card,
            tipoAnim = Ease.OutBack,
        });

        var menuButton = UiKit.Button(area, "Menu button", Lingua.Texto("Cardápio", "Menu"), UiAnchor.Bottom,
            new(SlotX(0), controlsY), new(SlotSize.X, ControlsHeight), Palette.Lettuce, fontSize: 28);
        menuButton.onClick.AddListener(() => manager.AbrirCardapio(menuButton.gameObject));
        vazios[0].onClick.AddListener(() => manager.AbrirCardapio(vazios[0].gameObject));
        for (var i = 1; i < MenuKeys.Slots; i++)
        {
            var compra = fundos[i].gameObject.AddComponent(new CompraSlotCard
            {
                idCard = i, imgCard = figuras[i], sprLocked = sprLocked, sprEmpty = sprEmpty, txtPrecoCartao = precos[i],
                precoCartao = MenuPriceContent.BuiltIn.SlotPrice(i), btnCard = vazios[i], cardapio = manager, tipoAnim = Ease.OutBack,
                corComDinheiro = Palette.Affordable, corSemDinheiro = Palette.Unaffordable,
            });
            vazios[i].onClick.AddListener(compra.CliqueCard);
        }

        var boostButton = BoostButton(area, new(SlotX(MenuKeys.Slots - 1), controlsY), bolt ?? PictureArt.Bolt());
        boostButton.onClick.AddListener(() => manager.CliqueDarTempoDePopularidade(boostButton.gameObject));
        // Last, so the floating sales pass over the buttons above the row.
        manager.flutuantesVenda = FloatingSales(area);
        return manager;
    }

    /// <summary>The floating sale labels, rising from the middle of each slot's picture.</summary>
    private static SaleFloaters FloatingSales(Transform area)
    {
        var labels = new FadingLabel[Floaters];
        for (var k = 0; k < Floaters; k++)
        {
            labels[k] = FadingLabelBuilder.Build(area, $"Sale {k}", UiAnchor.Bottom, FloaterSize, 24, Palette.Mustard, Palette.PanelDark);
            labels[k].duracao = FloaterSeconds;
            labels[k].subida = FloaterRise;
        }
        // The centre of the slot's picture: 6 below the card's top and 92 tall.
        var picture = -(Bottom + SlotSize.Y - 52);
        var origins = new Vector2[MenuKeys.Slots];
        for (var i = 0; i < MenuKeys.Slots; i++)
        {
            origins[i] = new(SlotX(i), picture);
        }
        return area.gameObject.AddComponent(new SaleFloaters { rotulos = labels, origens = origins });
    }

    private static float SlotX(int i) => RowCentre + (i - (MenuKeys.Slots - 1) / 2f) * (SlotSize.X + Gap);

    /// <summary>One slot card, in its locked look until the manager's start shows what the slot holds.</summary>
    private static (UiImage Fundo, UiImage Figura, UiImage Barra, UiText Preco, UiText Nivel) Slot(Transform area, int i, float x, Picture locked)
    {
        var fundo = UiKit.Panel(area, $"Slot {i}", UiAnchor.Bottom, new(x, -Bottom), SlotSize, Palette.Locked, 18);
        var figura = UiKit.Picture(fundo.transform, "Sandwich", locked, UiAnchor.Top, new(0, 6), new(92, 92));
        var faixa = UiKit.Panel(fundo.transform, "Price strip", UiAnchor.Top, new(0, 100), new(184, 30), new(0, 0, 0, 0.3f), 10);
        faixa.raycastTarget = false;
        var preco = UiKit.Caption(faixa.transform, "", 24, Palette.Cream);
        var barra = UiKit.Bar(fundo.transform, "Preparation", UiAnchor.Top, new(0, 135), new(176, 14), Palette.Lettuce);
        var selo = UiKit.Panel(fundo.transform, "Level", UiAnchor.Bottom, new(0, -8), new(120, 28), new(0, 0, 0, 0.45f), 12);
        selo.raycastTarget = false;
        var nivel = UiKit.Caption(selo.transform, "", 22, Palette.Cream);
        return (fundo, figura, barra, preco, nivel);
    }

    private static (GameObject Card, UiImage Bar) BoostCard(Transform area, float y)
    {
        var card = UiKit.Panel(area, "Popularity boost", UiAnchor.Bottom, new(RowCentre, y), new(400, ControlsHeight), Palette.PanelDark, 26);
        UiKit.Label(card.transform, "Caption", Lingua.Texto("Popularidade x2!", "Popularity x2!"), 22, Palette.Mustard,
            UiAnchor.Left, new(16, 0), new(190, 40), HorizontalAlignment.Left, bold: true);
        var bar = UiKit.Bar(card.transform, "Time left", UiAnchor.Right, new(-16, 0), new(170, 20), Palette.Mustard, 1);
        card.gameObject.SetActive(false);
        return (card.gameObject, bar);
    }

    /// <summary>"x2" and the one bolt the boost costs.</summary>
    private static UiButton BoostButton(Transform area, Vector2 position, Picture bolt)
    {
        var button = UiKit.Button(area, "Boost button", "", UiAnchor.Bottom, position, new(SlotSize.X, ControlsHeight), Palette.Ketchup);
        UiKit.Label(button.transform, "Boost", "x2", 30, Palette.Cream, UiAnchor.Left, new(18, 0), new(70, 44), HorizontalAlignment.Left, bold: true);
        UiKit.Picture(button.transform, "Bolt", bolt, UiAnchor.Right, new(-58, 0), new(40, 40));
        UiKit.Label(button.transform, "Cost", "1", 30, Palette.Cream, UiAnchor.Right, new(-18, 0), new(36, 44), bold: true);
        return button;
    }
}
