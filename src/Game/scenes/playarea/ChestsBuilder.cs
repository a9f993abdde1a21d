using Grillhouse.Game.Art;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The chests: the chest button on the game screen, the chest screen it opens, and the opening area where a
/// chest's prizes are revealed; collecting them returns to the chest screen. The manager sits on an object that
/// is always active, so it is set up before the screen is first shown.
/// </summary>
public static class ChestsBuilder
{
    public static LootBoxManager Build(World world, Transform controls, Transform screens)
    {
        var chests = world.CreateObject("Chests", screens);
        ChestKind[] kinds = [ChestKind.Common, ChestKind.Epic, ChestKind.Legendary];
        var (screen, open) = ChestScreenBuilder.Build(world, chests.transform, [.. kinds.Select(k => k.Prizes)]);
        ChestButtonBuilder.Build(controls, screen);

        var area = world.CreateObject("Chest opening", chests.transform);
        // Darker than a screen's shade: the reveal stands alone, and its title sits over the status bar.
        UiKit.Shade(area.transform).colour = Palette.Shade.WithAlpha(0.85f);
        // Hidden before the displays are made, so none plays its opening while the scene is built.
        area.SetActive(false);
        void Collect()
        {
            SoundManager.TocarSelectSound();
            area.SetActive(false);
            UiKit.Open(screen);
        }
        var displays = new GameObject[kinds.Length];
        var cards = new PrizeCards[kinds.Length];
        for (var kind = 0; kind < kinds.Length; kind++)
        {
            (displays[kind], cards[kind]) = ChestOpeningBuilder.Build(world, area.transform, kind, kinds[kind].Prizes, Collect);
        }

        var manager = chests.AddComponent(new LootBoxManager
        {
            comumChest = displays[0], epicChest = displays[1], legendaryChest = displays[2], telaAbrirBau = screen, telaAreaBaus = area,
            crdsPremioComum = cards[0].Faces, imgPremioComum = cards[0].Pictures, txtPremioComum = cards[0].Amounts,
            crdsPremioEpic = cards[1].Faces, imgPremioEpic = cards[1].Pictures, txtPremiosEpic = cards[1].Amounts,
            crdsPremioLendario = cards[2].Faces, imgPremiosLendarios = cards[2].Pictures, txtVoltaPremiosLendario = cards[2].Amounts,
            sprBolts = PictureArt.Bolt(), coresNiveisRaridade = ChestLooks.PrizeColours(),
            btnAbrirComum = open[0].gameObject, btnAbrirEpic = open[1].gameObject, btnAbrirLendario = open[2].gameObject,
        });
        open[0].onClick.AddListener(manager.AbrirLootBoxComum);
        open[1].onClick.AddListener(manager.AbrirLootBoxEpic);
        open[2].onClick.AddListener(manager.AbrirLootBoxLendaria);
        return manager;
    }
}
