using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The store room behind the counter: twenty stock boxes stacked against the back wall, its marked pad before the
/// counter (in sight of the camera and in the cook's way, where the counter would hide one behind it), the button
/// the pad shows and the stock screen that button opens.
/// </summary>
public static class StockBuilder
{
    public const int Boxes = 20;
    public static readonly Vector3 ZoneCentre = new(2.2f, 1, 4.4f);
    public static readonly Vector3 ZoneSize = new(2.2f, 2, 1.4f);

    private const int Columns = 5;
    private const int Rows = 2;
    private const float BoxSide = 0.7f;

    public static StockManager Build(World world, Transform gameScreen, Transform screens)
    {
        var room = world.CreateObject("Stock room");
        BuildBoxes(world, room.transform);
        // Every box's place is solid, shown or not, so the cook stops on the zone in front of the stacks.
        world.CreateObject("Boxes solid", room.transform).AddComponent(new BoxCollider { center = new(0, 1, 8.975f), size = new(3.7f, 2, 1.45f) });
        ZonePadBuilder.Build(world, room.transform, ZoneCentre, new Vector2(ZoneSize.X, ZoneSize.Z), Lingua.Texto("Estoque", "Stock"));

        var screen = UiKit.Fill(screens, "Stock screen").gameObject;
        UiKit.Shade(screen.transform);
        var card = UiKit.Panel(screen.transform, "Panel", UiAnchor.Centre, Vector2.Zero, new(620, 360), Palette.PanelDark with { a = 1 }, 24).transform;
        UiKit.Label(card, "Name", Lingua.Texto("Estoque!", "Stock!"), 38, Palette.Mustard, UiAnchor.Top, new(0, 28), new(480, 52), bold: true);
        var level = UiKit.Label(card, "Level", "", 30, Palette.Cream, UiAnchor.Top, new(0, 96), new(540, 40));
        var limit = UiKit.Label(card, "Limit", "", 22, Palette.Cream, UiAnchor.Top, new(0, 144), new(560, 64));
        var upgrade = UiKit.Button(card, "Upgrade button", "", UiAnchor.Bottom, new(0, -30), new(320, 100), Palette.Ink);
        UiKit.Label(upgrade.transform, "Action", Lingua.Texto("Melhorar", "Upgrade"), 26, Palette.Cream, UiAnchor.Top, new(0, 8), new(300, 34), bold: true);
        var price = UiKit.Label(upgrade.transform, "Price", "", 34, Rgba.Green, UiAnchor.Bottom, new(0, -10), new(300, 44), bold: true);
        UiKit.CloseButton(card, screen);
        FirstVisitHintBuilder.Add(screen, "Estoque");
        screen.SetActive(false);

        var open = UiKit.Button(gameScreen, "Stock button", Lingua.Texto("Estoque", "Stock"), UiAnchor.Right, new(-24, 40), new(200, 84), Palette.Mustard, fontSize: 30);
        open.gameObject.AddComponent(new KeyBinding { key = Key.E });
        open.gameObject.SetActive(false);

        room.AddComponent(new BoxCollider { isTrigger = true, center = ZoneCentre, size = ZoneSize });
        room.AddComponent(new PlayerTrigger { targetParaLigar = open.gameObject });
        var stock = room.AddComponent(new StockManager { txtCurrentLevel = level, txtPrecoParaUpar = price, telaUparEstoque = screen, txtLimite = limit });
        upgrade.onClick.AddListener(() => stock.UparStation(upgrade.gameObject));
        open.onClick.AddListener(() =>
        {
            stock.PreencherUI();
            UiKit.Open(screen);
            SoundManager.TocarSelectSound();
        });
        return stock;
    }

    /// <summary>Stacks fill the floor first and then rise, so the room fills along the wall as the level grows.</summary>
    private static void BuildBoxes(World world, Transform room)
    {
        var cardboard = new Material(Rgba.FromBytes(196, 150, 96), "Cardboard");
        var tape = new Material(Rgba.FromBytes(232, 214, 170), "Tape");
        for (var i = 0; i < Boxes; i++)
        {
            // Whole-number division splits the index. Box 13 gives layer 1, column 3 and row 0,
            // and so stands at x 0.75, height 0.7 and z 9.35: on the second layer, against the
            // wall.
            var layer = i / (Columns * Rows);
            var column = i % Columns;
            var row = i / Columns % Rows;
            // Columns / 2 is 2, so columns run from -2 to 2 and the stack is centred on x 0; an
            // even number of columns would sit off centre. Boxes have a 0.05 gap sideways and in
            // depth but none between layers.
            var position = new Vector3((column - Columns / 2) * (BoxSide + 0.05f), layer * BoxSide, 9.35f - row * (BoxSide + 0.05f));
            var box = new ModelBuilder(world, $"Stock box {i}", room)
                .Part("Box", Primitive.Box, new(0, BoxSide / 2, 0), new(BoxSide, BoxSide, BoxSide), cardboard)
                .Part("Tape", Primitive.Box, new(0, BoxSide + 0.005f, 0), new(BoxSide + 0.01f, 0.01f, 0.14f), tape)
                .root;
            // The parts are modelled upward from the box's foot, so this position is the bottom of
            // the box and layer 0 rests on the floor.
            box.transform.position = position;
            // The tag is StockManager's own constant and marks the boxes for it; no list of them
            // is passed to the manager.
            box.tag = StockManager.BoxTag;
        }
    }
}
