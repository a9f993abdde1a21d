using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>One sandwich card of the menu screen: a rarity-coloured frame round a dark face with the picture,
/// name and level, sale value, the cards bar, and the buy-or-use and upgrade buttons.</summary>
public static class SandwichCardBuilder
{
    public static readonly Vector2 Size = new(268, 236);

    /// <summary>Design units between the face's edge and everything on it.</summary>
    private const float Margin = 8;

    private static readonly Vector2 ButtonSize = new(116, 52);

    /// <summary>A card centred on a point of its list's content; the card's sandwich is given later by the menu's filler.</summary>
    public static BotaoCardapioSanduiche Build(Transform content, string name, Vector2 centre)
    {
        var frame = UiKit.Panel(content, name, UiAnchor.TopLeft, centre, Size, Palette.Rarities[0], 16);
        var rect = frame.gameObject.GetComponent<UiRect>()!;
        // Pops and shakes grow from the middle of the card.
        rect.pivot = UiAnchor.Centre;

        var face = UiKit.Fill(frame.transform, "Face", 6).gameObject.AddComponent(new UiImage { colour = Palette.PanelDark, cornerRadius = 11 });
        var body = face.transform;
        var picture = UiKit.Picture(body, "Sandwich", null, UiAnchor.TopLeft, new(Margin, Margin), new(96, 96));
        // Beside the picture and clear of the face's edge: room for a two-line name in either language and the level below it.
        var title = Fitting(UiKit.Label(body, "Name", "", 18, Palette.Cream, UiAnchor.TopLeft, new(112, 6), new(136, 66), HorizontalAlignment.Left, bold: true));
        var value = Fitting(UiKit.Label(body, "Sale value", "", 24, Palette.Mustard, UiAnchor.TopLeft, new(112, 72), new(136, 26), HorizontalAlignment.Left, bold: true));
        var next = Fitting(UiKit.Label(body, "Next level value", "", 15, Palette.Mint, UiAnchor.TopLeft, new(112, 97), new(136, 18), HorizontalAlignment.Left, bold: true));
        var cards = UiKit.Bar(body, "Cards", UiAnchor.TopLeft, new(Margin, 116), new(240, 28), Palette.Lettuce);
        var cardsText = UiKit.Caption(cards.transform.parent!, "", 17, Palette.Cream);

        var select = UiKit.Button(body, "Buy or use", "", UiAnchor.BottomLeft, new(Margin, -Margin), ButtonSize, Palette.Lettuce);
        var selectText = Fitting(UiKit.Caption(select.transform, "", 22, Palette.Cream));
        var upgrade = UiKit.Button(body, "Upgrade", "", UiAnchor.BottomRight, new(-Margin, -Margin), ButtonSize, Palette.Bun);
        Fitting(UiKit.Caption(upgrade.transform, Lingua.Texto("Melhorar", "Upgrade"), 20, Palette.Cream));

        var card = frame.gameObject.AddComponent(new BotaoCardapioSanduiche
        {
            coresRaridade = [.. Palette.Rarities],
            crdSanduba = frame,
            imgSanduiche = picture,
            slCrds = cards,
            btnSelecionar = select,
            btnUpar = upgrade,
            txtNomeSanduiche = title,
            txtPrecoSanduiche = value,
            txtValorProximoNivel = next,
            txtPrecoUpar = cardsText,
            txtSelecionarComprar = selectText,
            corComDinheiro = Palette.Affordable,
            corSemDinheiro = Palette.Unaffordable,
            tipoAnim = Ease.OutBack,
        });
        select.onClick.AddListener(card.CliqueComprarSelecionar);
        upgrade.onClick.AddListener(card.CliqueAtualizarSanduiche);
        return card;
    }

    /// <summary>The card's texts change with the sandwich and the language, so they shrink rather than leave the card.</summary>
    private static UiText Fitting(UiText label)
    {
        label.shrinkToFit = true;
        return label;
    }
}
