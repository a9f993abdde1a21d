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
/// The manager's corner: a marked pad on the floor whose zone shows the button that opens the management panel, the panel
/// with its three upgrades and five figures, and the money rain that falls over the pad while the panel is open.
/// The panel keeps to the left of the screen so the rain over the cook shows beside it.
/// </summary>
public static class ManagementBuilder
{
    /// <summary>By the right wall below the stands, across from the last drive-thru, above the menu slots' row on screen.</summary>
    public static readonly Vector3 Position = new(6.9f, 0, -2.6f);
    public static readonly Vector3 ZoneSize = new(2, 2, 2);

    /// <summary>
    /// The upgrades' base prices and their step multiplier: each first level costs a twenty-fifth of the component's
    /// default, so a new restaurant has staff to buy in its first minutes, while every later level costs the same step
    /// as with the defaults (default base / 1.2 × 2), so the rest of the game is priced as before.
    /// </summary>
    public const int StaffPrice = 200;

    public const int SpeedPrice = 140;
    public const int DeliveryPrice = 320;
    public const int StepMultiplier = 50;

    private const float RainHeight = 6;
    private const float RowHeight = 100;
    private const float RowsTop = 76;
    private const float FigureHeight = 38;

    public static GerenciaUpgrades Build(World world, Transform gameScreen, Transform screens)
    {
        var corner = world.CreateObject("Management");
        corner.transform.position = Position;
        ZonePadBuilder.Build(world, corner.transform, Vector3.Zero, new Vector2(ZoneSize.X, ZoneSize.Z), Lingua.Texto("Gerência", "Management"));
        var rain = Rain(world, corner.transform);

        var screen = UiKit.Fill(screens, "Management screen").gameObject;
        screen.AddComponent<SombraDeTela>();
        screen.SetActive(false);
        var open = UiKit.Button(gameScreen, "Management button", Lingua.Texto("Gerência", "Management"), UiAnchor.Right, new(-24, 40), new(200, 84), Palette.Mustard, () =>
        {
            UiKit.Open(screen);
            SoundManager.TocarSelectSound();
        }, 30);
        open.gameObject.AddComponent(new KeyBinding { key = Key.E });
        corner.AddComponent(new BoxCollider { isTrigger = true, center = new(0, ZoneSize.Y / 2, 0), size = ZoneSize });
        corner.AddComponent(new PlayerTrigger { targetParaLigar = open.gameObject });

        var card = UiKit.Panel(screen.transform, "Panel", UiAnchor.Left, new(24, 0), new(540, 600), Palette.PanelDark with { a = 1 }, 24).transform;
        UiKit.Label(card, "Title", Lingua.Texto("Gerência", "Management"), 38, Palette.Mustard, UiAnchor.Top, new(0, 16), new(420, 52), bold: true);
        var staff = Row(card, 0, "Staff", Lingua.Texto("Funcionários", "Staff"), Lingua.Texto("Preparo 5% mais rápido por nível", "Slots prepare 5% faster per level"));
        var speed = Row(card, 1, "Speed", Lingua.Texto("Velocidade", "Speed"), Lingua.Texto("O cozinheiro anda mais rápido", "The cook walks faster"));
        var delivery = Row(card, 2, "Delivery", Lingua.Texto("Delivery", "Delivery"), Lingua.Texto("+5% de ganhos fora do jogo por nível", "+5% earnings while away per level"));
        var earned = Figure(card, 0, "Earned", Lingua.Texto("Total ganho", "Total earned"));
        var current = Figure(card, 1, "Current", Lingua.Texto("Dinheiro atual", "Current money"));
        var invested = Figure(card, 2, "Invested", Lingua.Texto("Total investido", "Total invested"));
        var sold = Figure(card, 3, "Sold", Lingua.Texto("Sanduíches vendidos", "Sandwiches sold"));
        var income = Figure(card, 4, "Income", Lingua.Texto("Renda por segundo", "Income per second"));
        income.gameObject.AddComponent(new IncomeLine { txtRenda = income });
        UiKit.CloseButton(card, screen);
        // The panel keeps to the left and leaves the floor in sight, so its hint sits beside it.
        FirstVisitHintBuilder.Add(screen, "Gerencia", UiAnchor.TopLeft, new(588, 80), new(580, 60));

        var upgrades = screen.AddComponent(new GerenciaUpgrades
        {
            chuvaDeDinheiro = rain,
            precoUpStaff = StaffPrice, precoUpVelo = SpeedPrice, precoUpDelivery = DeliveryPrice, multStaffPrice = StepMultiplier,
            txtLevelGerencia = staff.Level, txtPrecoUparGerencia = staff.Price,
            txtLevelVelocidade = speed.Level, txtPrecoUparVelo = speed.Price,
            txtLevelDelivery = delivery.Level, txtPrecoUparDelivery = delivery.Price,
            txtTotalGanho = earned, txtCurrent = current, txtInvested = invested, txtSold = sold,
            txtProximoGerencia = staff.Next, txtProximoVelo = speed.Next, txtProximoDelivery = delivery.Next,
        });
        staff.Button.onClick.AddListener(upgrades.CliqueUparNivelGerencia);
        speed.Button.onClick.AddListener(upgrades.CliqueUparNivelVelo);
        delivery.Button.onClick.AddListener(upgrades.CliqueUparNivelDelivery);
        return upgrades;
    }

    /// <summary>Green notes falling over the mat; silent until the panel opens and sets the rate.</summary>
    private static ParticleEmitter Rain(World world, Transform parent)
    {
        var rain = world.CreateObject("Money rain", parent);
        rain.transform.localPosition = new Vector3(0, RainHeight, 0);
        // The rate starts at zero, so nothing falls yet. A note drops about 1 × 2.2 + 2.5 × 2.2² /
        // 2 = 8.25 units in its lifetime, more than the 6 it starts above the mat; a much shorter
        // lifetime would make notes vanish in the air.
        return rain.AddComponent(new ParticleEmitter
        {
            emissionRate = 0, maxParticles = 1500, lifetime = 2.2f,
            shape = ParticleShape.Box, boxSize = new Vector3(7, 0.2f, 7),
            direction = -Vector3.UnitY, spreadAngle = 10, startSpeed = 1, speedVariation = 0.5f, gravity = 2.5f,
            startSize = 0.28f, endSize = 0.28f, round = false, spin = 180,
            colors = [Rgba.FromBytes(76, 175, 80), Rgba.FromBytes(129, 199, 132), Rgba.FromBytes(247, 190, 46)],
        });
    }

    /// <summary>One upgrade: its name and effect on the left, its level, and the button that buys it with its price.</summary>
    private static UpgradeRow Row(Transform card, int index, string name, string title, string effect)
    {
        var row = UiKit.Rect(card, name, UiAnchor.Top, new(0, RowsTop + index * RowHeight), new(510, RowHeight - 8)).transform;
        UiKit.Label(row, "Name", title, 30, Palette.Mustard, UiAnchor.TopLeft, new(8, 2), new(300, 36), HorizontalAlignment.Left, bold: true);
        var level = UiKit.Label(row, "Level", "", 26, Palette.Cream, UiAnchor.TopLeft, new(8, 36), new(124, 30), HorizontalAlignment.Left);
        level.shrinkToFit = true;
        var next = UiKit.Label(row, "Next level", "", 19, Palette.Mint, UiAnchor.TopLeft, new(136, 40), new(184, 26), HorizontalAlignment.Left, bold: true);
        next.shrinkToFit = true;
        UiKit.Label(row, "Effect", effect, 20, Palette.Cream, UiAnchor.TopLeft, new(8, 66), new(310, 24), HorizontalAlignment.Left);
        var button = UiKit.Button(row, "Button", "", UiAnchor.Right, new(-4, 0), new(180, 84), Palette.Ink);
        UiKit.Label(button.transform, "Action", Lingua.Texto("Melhorar", "Upgrade"), 22, Palette.Cream, UiAnchor.Top, new(0, 4), new(170, 28), bold: true);
        var price = UiKit.Label(button.transform, "Price", "", 28, Rgba.Green, UiAnchor.Bottom, new(0, -6), new(170, 40), bold: true);
        return new UpgradeRow(level, next, price, button);
    }

    private static UiText Figure(Transform card, int index, string name, string caption)
    {
        var line = UiKit.Rect(card, name, UiAnchor.Top, new(0, RowsTop + 3 * RowHeight + 12 + index * FigureHeight), new(500, FigureHeight - 4)).transform;
        UiKit.Label(line, "Caption", caption, 24, Palette.Cream, UiAnchor.Left, Vector2.Zero, new(280, FigureHeight - 4), HorizontalAlignment.Left);
        return UiKit.Label(line, "Value", "", 26, Palette.Mustard, UiAnchor.Right, Vector2.Zero, new(220, FigureHeight - 4), HorizontalAlignment.Right, bold: true);
    }

    private sealed record UpgradeRow(UiText Level, UiText Next, UiText Price, UiButton Button);
}
