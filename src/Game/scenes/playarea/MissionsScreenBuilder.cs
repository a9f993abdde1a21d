/*
 * Builds the daily missions screen as a tree of UI objects and wires it to one
 * DailyMissionsCollect component, which Build returns. Row and BigPrize create the widgets and
 * hand their references back in private records, and Build spreads these over the collector's
 * arrays, where the index is the mission slot. No mission state is kept here: a click passes the
 * collector a slot number at most. The missions button has to be built first, because its marker
 * goes to the collector and its click opens the screen.
 */
using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The missions screen the missions button opens: a card per mission slot, coloured by its prize, with the
/// mission, its bar and count, the prize and the collect button, or the come-back-tomorrow card of an emptied
/// slot; below them the big prize's bar and its collect button.
/// </summary>
public static class MissionsScreenBuilder
{
    private const float RowsTop = 84;
    /// <summary>
    /// Distance from one card's top to the next: the card's 106 plus a gap of 12. Slot 2 starts at
    /// 84 + 2 * 118 = 320 and ends at 426, above the big prize, whose top is at 660 - 20 - 180 =
    /// 460. A fourth card would end at 544 and run into it.
    /// </summary>
    private const float RowHeight = 118;
    private static readonly Vector2 RowSize = new(880, 106);

    public static readonly Rgba EmptyColour = Palette.Locked;
    public static readonly Rgba CommonChestColour = Rgba.FromBytes(66, 136, 230);
    public static readonly Rgba MoneyColour = Palette.Lettuce;
    public static readonly Rgba EpicChestColour = Rgba.FromBytes(150, 78, 206);

    public static DailyMissionsCollect Build(World world, Transform screens, MissionsButton button)
    {
        var screen = UiKit.Fill(screens, "Missions screen").gameObject;
        UiKit.Shade(screen.transform);
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, Vector2.Zero, new(940, 660), Palette.PanelLight, 24).transform;
        UiKit.Label(panel, "Title", Lingua.Texto("Missões diárias", "Daily missions"), 38, Palette.Ink, UiAnchor.Top, new(0, 18), new(600, 52), bold: true);
        // As large as the panel and starting at its top, so the cards' offsets count from the
        // panel's top edge. Only the cards go inside it, which keeps the title and the big prize
        // out of reach of the list components added below.
        var list = UiKit.Rect(panel, "List", UiAnchor.Top, Vector2.Zero, new(940, 660)).transform;
        var coin = PictureArt.Coin();
        var commonChest = PictureArt.Chest(ChestLooks.Woods[0]);
        var epicChest = PictureArt.Chest(ChestLooks.Woods[1]);
        // ToList is needed because Row creates objects: left lazy, each Select below would build
        // another set of cards. The range keeps position s in the list equal to slot s.
        var rows = Enumerable.Range(0, MissionKeys.Slots).Select(s => Row(list, s, coin)).ToList();
        var big = BigPrize(panel);
        UiKit.CloseButton(panel, screen);

        // All the arrays come from the same rows in the same order, so one index means one slot
        // throughout. The colours go by prize, not by the word in the field's name: corMissaoEpic
        // takes the money colour and corMissaoLendaria the epic chest's. The marker sits on the
        // missions button, outside this screen, so hiding the screen does not hide it.
        var collect = screen.AddComponent(new DailyMissionsCollect
        {
            imgNotificacao = button.Marker,
            btnBigReward = big.Button.gameObject, slBigReward = big.Bar, txtPorcentBigPrize = big.Percent,
            btnsCollect = [.. rows.Select(r => r.Collect)], slMissoes = [.. rows.Select(r => r.Bar)],
            imgPremio = [.. rows.Select(r => r.Prize)], txtPremio = [.. rows.Select(r => r.Amount)],
            crdMissao = [.. rows.Select(r => r.Card)], txtMissao = [.. rows.Select(r => r.Description)],
            txtProgressMission = [.. rows.Select(r => r.Count)],
            crdsMissao = [.. rows.Select(r => r.Mission)], crdsVolteAmanha = [.. rows.Select(r => r.Tomorrow)],
            btnsNovaMissao = [.. rows.Select(r => r.BuyWithGems.gameObject)], btnsNovaMissaoBolts = [.. rows.Select(r => r.BuyWithTickets.gameObject)],
            corSemMissao = EmptyColour, corMissaoComum = CommonChestColour, corMissaoEpic = MoneyColour, corMissaoLendaria = EpicChestColour,
            sprCoin = coin, sprComumChest = commonChest, sprEpicChest = epicChest,
        });
        for (var s = 0; s < rows.Count; s++)
        {
            // A copy for each pass, since the lambdas run after the loop has ended. Capturing s
            // itself would send rows.Count, one past the last slot, from every button.
            var slot = s;
            rows[s].Collect.onClick.AddListener(() => collect.ColetarMissao(slot));
            rows[s].BuyWithGems.onClick.AddListener(() => collect.PedirNovaMissao(slot));
            rows[s].BuyWithTickets.onClick.AddListener(() => collect.PedirNovaMissaoBolts(slot));
        }
        big.Button.onClick.AddListener(collect.CollectBigReward);
        list.gameObject.AddComponent<DesbugadorListaCardapio>();
        list.gameObject.AddComponent<ZoomerListAnimator>();

        button.Button.onClick.AddListener(() =>
        {
            // Called on each press and before the screen opens, so the collector updates the
            // widgets ahead of their being shown.
            collect.PreencherUI();
            UiKit.Open(screen);
            SoundManager.TocarSelectSound();
        });
        FirstVisitHintBuilder.Add(screen, "Missoes", UiAnchor.Top, new(0, 44), new(760, 60));
        screen.SetActive(false);
        return collect;
    }

    private static MissionRow Row(Transform list, int slot, Picture coin)
    {
        var card = UiKit.Panel(list, "Slot " + slot, UiAnchor.Top, new(0, RowsTop + slot * RowHeight), RowSize, EmptyColour, 18);
        // Fills the same card as the "Come back tomorrow" object below, so the two overlap. Both
        // are left active here, and the collector gets both to switch between them.
        var mission = UiKit.Fill(card.transform, "Mission").transform;
        var box = UiKit.Panel(mission, "Prize box", UiAnchor.Left, new(10, 0), new(90, 90), Palette.Cream.WithAlpha(0.85f), 14).transform;
        var prize = UiKit.Picture(box, "Prize", coin, UiAnchor.Top, new(0, 4), new(62, 62));
        var amount = UiKit.Label(box, "Amount", "", 18, Palette.Ink, UiAnchor.Bottom, new(0, -2), new(88, 24), bold: true);
        var description = UiKit.Label(mission, "Description", "", 26, Palette.Cream, UiAnchor.TopLeft, new(116, 8), new(540, 44), HorizontalAlignment.Left, bold: true);
        description.shrinkToFit = true;
        var bar = UiKit.Bar(mission, "Progress", UiAnchor.TopLeft, new(116, 58), new(440, 32), Palette.Mustard);
        var count = UiKit.Label(mission, "Count", "", 24, Palette.Cream, UiAnchor.TopLeft, new(566, 56), new(110, 36), HorizontalAlignment.Left, bold: true);
        var collect = UiKit.Button(mission, "Collect", Lingua.Texto("Coletar", "Collect"), UiAnchor.Right, new(-12, 0), new(180, 78), Palette.Ketchup, fontSize: 28);

        var tomorrow = UiKit.Fill(card.transform, "Come back tomorrow").transform;
        UiKit.Label(tomorrow, "Message", Lingua.Texto("Missão concluída! Volte amanhã para uma nova.", "Mission done! Come back tomorrow for a new one."),
            24, Palette.Cream, UiAnchor.Left, new(24, 0), new(640, 80), HorizontalAlignment.Left, bold: true);
        // The 15, like the 3 on the tickets button, is only label text: the click sends just the
        // slot, so editing it changes no price. The buttons are 42 tall with centres 48 apart,
        // leaving 6 between them.
        var gems = UiKit.Button(tomorrow, "New mission (gems)", Lingua.Texto("Nova missão: 15 gemas", "New mission: 15 gems"), UiAnchor.Right, new(-12, -24), new(200, 42), Palette.Ink, fontSize: 18);
        var tickets = UiKit.Button(tomorrow, "New mission (tickets)", Lingua.Texto("Nova missão: 3 tickets", "New mission: 3 tickets"), UiAnchor.Right, new(-12, 24), new(200, 42), Palette.Ink, fontSize: 18);
        return new MissionRow(card, mission.gameObject, tomorrow.gameObject, prize, amount, description, bar, count, collect, gems, tickets);
    }

    private static BigPrizeRow BigPrize(Transform panel)
    {
        var row = UiKit.Panel(panel, "Big prize", UiAnchor.Bottom, new(0, -20), new(880, 180), Palette.PanelDark with { a = 1 }, 20).transform;
        UiKit.Picture(row, "Chest", PictureArt.Chest(ChestLooks.Woods[2]), UiAnchor.Left, new(16, 0), new(130, 130));
        UiKit.Label(row, "Title", Lingua.Texto("Grande prêmio: Baú Lendário", "Big prize: Legendary Chest"), 28, Palette.Mustard, UiAnchor.TopLeft, new(164, 18), new(500, 38), HorizontalAlignment.Left, bold: true);
        // Ends at 164 + 400 = 564, just before the percentage at 574, which in turn ends at 684,
        // short of the collect button's left edge at 880 - 16 - 170 = 694.
        var bar = UiKit.Bar(row, "Points", UiAnchor.TopLeft, new(164, 68), new(400, 40), Palette.Mustard);
        var percent = UiKit.Label(row, "Percent", "", 28, Palette.Cream, UiAnchor.TopLeft, new(574, 68), new(110, 40), HorizontalAlignment.Left, bold: true);
        UiKit.Label(row, "Hint", Lingua.Texto("Cada missão coletada enche a barra.", "Each collected mission fills the bar."), 20, Palette.Cream, UiAnchor.TopLeft, new(164, 120), new(500, 30), HorizontalAlignment.Left);
        var collect = UiKit.Button(row, "Collect", Lingua.Texto("Coletar", "Collect"), UiAnchor.Right, new(-16, 0), new(170, 78), Palette.Ketchup, fontSize: 28);
        return new BigPrizeRow(bar, percent, collect);
    }

    private sealed record MissionRow(UiImage Card, GameObject Mission, GameObject Tomorrow, UiImage Prize, UiText Amount, UiText Description,
        UiImage Bar, UiText Count, UiButton Collect, UiButton BuyWithGems, UiButton BuyWithTickets);

    private sealed record BigPrizeRow(UiImage Bar, UiText Percent, UiButton Button);
}
