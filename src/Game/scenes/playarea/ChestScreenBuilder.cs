/*
 * Builds the chest screen as a fixed tree of UI objects: Build makes the shade and the panel, then
 * calls Column for each entry of ChestKeys.Kinds. The kind index ties everything together, picking
 * the column's place, name, wood, counter key and prize number, so those lists must keep the same
 * order. Buttons come back without click handlers; ChestsBuilder attaches them once its manager
 * exists.
 */
using System.Globalization;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The chest screen: one column per kind with its chest, the count held, what it holds and its open button.
/// Starts hidden; the game screen's chest button opens it. Returns the screen and the open buttons in kind order.
/// </summary>
public static class ChestScreenBuilder
{
    /// <summary>
    /// Columns are 290 wide, so a step of 320 leaves 30 between them; the outer ones end 465 from
    /// the centre, inside the panel's half width of 500.
    /// </summary>
    private const float ColumnStep = 320;

    /// <summary>
    /// Needs a prize number for every kind, since a shorter list throws at prizes[kind].
    /// </summary>
    public static (GameObject Screen, UiButton[] Open) Build(World world, Transform parent, IReadOnlyList<int> prizes)
    {
        var screen = world.CreateObject("Chest screen", parent);
        UiKit.Shade(screen.transform);
        var panel = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, new(0, 0), new(1000, 540), Palette.PanelDark.WithAlpha(1), 24);
        UiKit.Label(panel.transform, "Title", Lingua.Texto("Baús", "Chests"), 44, Palette.Mustard, UiAnchor.Top, new(0, 12), new(600, 52), bold: true);
        UiKit.CloseButton(panel.transform, screen);

        var open = new UiButton[ChestKeys.Kinds.Count];
        for (var kind = 0; kind < open.Length; kind++)
        {
            open[kind] = Column(panel.transform, kind, prizes[kind]);
        }
        FirstVisitHintBuilder.Add(screen, "Baus");
        screen.SetActive(false);
        return (screen, open);
    }

    private static UiButton Column(Transform panel, int kind, int prizes)
    {
        // Subtracting 1 centres exactly three columns: kinds 0, 1 and 2 land at -320, 0 and 320.
        var column = UiKit.Panel(panel, $"Kind {kind}", UiAnchor.Centre, new((kind - 1) * ColumnStep, 36), new(290, 420), Palette.Ink, 18);
        UiKit.Label(column.transform, "Name", ChestLooks.Name(kind), 28, Palette.Cream, UiAnchor.Top, new(0, 14), new(280, 36), bold: true);
        UiKit.Picture(column.transform, "Chest", PictureArt.Chest(ChestLooks.Woods[kind]), UiAnchor.Top, new(0, 56), new(150, 150));

        var count = UiKit.Label(column.transform, "Count", "", 40, Palette.Cream, UiAnchor.Top, new(0, 212), new(200, 50), bold: true);
        count.gameObject.AddComponent<AlteradorDeTamanho>();
        count.gameObject.AddComponent(new QtdBausPara { verificarCaixa = ChestKeys.Kinds[kind] });

        var holds = prizes.ToString(CultureInfo.InvariantCulture);
        UiKit.Label(column.transform, "Holds", Lingua.Texto($"{holds} prêmios", $"{holds} prizes"), 22, Palette.Cream, UiAnchor.Top, new(0, 268), new(260, 30));
        return UiKit.Button(column.transform, "Open", Lingua.Texto("Abrir", "Open"), UiAnchor.Bottom, new(0, -20), new(220, 64), Palette.Lettuce);
    }
}
