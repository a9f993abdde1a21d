using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The tutorial over every screen: its dialog at the top centre, clear of the settings button, the level bar and
/// the screens' close buttons, and its arrows, each hung on the control it points at so it keeps to it at any
/// window size and shows only while that control does. Built after the screens it walks through, which it finds.
/// </summary>
public static class TutorialBuilder
{
    private const int SortOrder = 15;
    // Under the status bar, so the money and the income stay in sight, and between the level bar and the skin button.
    private static readonly Vector2 DialogSize = new(720, 80);
    private static readonly Vector2 DialogOverGame = new(100, StatusBarBuilder.Height + 2);
    // Over a screen the status bar is hidden: the top edge, above the screen's title.
    private static readonly Vector2 DialogOverScreen = new(0, 4);
    private static readonly Vector2 ButtonSize = new(160, 32);
    private const float ArrowSide = 52;
    private const float ArrowGap = 2;
    private const float RingDiameter = 240;

    private static readonly Vector2 Down = Vector2.UnitY;
    private static readonly Vector2 Right = Vector2.UnitX;
    private static readonly Vector2 Left = -Vector2.UnitX;

    private static readonly string Prize = SanduichesManager.FormatarValorParaString(TutorialScript.Prize);

    private static readonly string[] LinesPt =
    [
        "Bem-vindo à sua lanchonete! Toque em Cardápio, escolha seu sanduíche e coloque-o na posição 1.",
        "Você ganhou um baú! Toque em Baús, abra o baú comum e depois feche a tela dos baús.",
        "As cartas melhoram os sanduíches. Abra o Cardápio e toque em Melhorar no seu sanduíche.",
        "Agora ande pelo restaurante: arraste o controle no canto ou use as setas do teclado.",
        $"Muito bem! Aqui estão {Prize} para começar. Bom trabalho!",
    ];

    private static readonly string[] LinesEn =
    [
        "Welcome to your burger place! Tap Menu, pick your sandwich and put it in slot 1.",
        "You won a chest! Tap Chests, open the common chest, then close the chests screen.",
        "Cards level sandwiches up. Open the Menu and tap Upgrade on your sandwich.",
        "Now walk about the restaurant: drag the stick in the corner or use the arrow keys.",
        $"Well done! Here is {Prize} to get you started. Good luck!",
    ];

    public static TutorialScript Build(World world)
    {
        var root = UiKit.Canvas(world, "Tutorial", SortOrder);
        var (dialog, line, skip) = Dialog(root.transform);

        var cardapio = world.FindObjectOfType<CardapioManager>(includeInactive: true)!;
        dialog.AddComponent(new LugarDoDialogo
        {
            rect = dialog.GetComponent<UiRect>()!, sobreJogo = DialogOverGame, sobreTela = DialogOverScreen,
        });
        var controls = cardapio.transform.parent!;
        var chests = world.FindObjectOfType<LootBoxManager>(includeInactive: true)!;
        var card = world.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true).First(c => c.idSanduiche == 0);
        var stick = world.FindObjectOfType<Joystick>(includeInactive: true)!;
        var chestButton = controls.Find("Chest button")!.gameObject;

        var tutorial = root.AddComponent(new TutorialScript
        {
            telaTutorial = dialog,
            txtDialogo = line,
            btnPular = skip.gameObject,
            botaoMissoes = controls.Find("Missions button")?.gameObject,
            telaLootBox = chests.telaAbrirBau,
            telaAreaBaus = chests.telaAreaBaus,
            telaCardapio = cardapio.telaCardapio,
            telaGameplay = controls.parent!.gameObject,
            btnLootBox = chestButton,
            triggers = [.. world.FindObjectsOfType<PlayerTrigger>(includeInactive: true).Select(t => t.gameObject)],
            powerUps = world.FindObjectOfType<PowerUpsManager>(includeInactive: true)?.gameObject,
            buyables = [.. world.FindObjectsOfType<BuyableStationManager>(includeInactive: true).Select(s => s.transform.parent!.gameObject).Distinct()],
            joystick = stick.gameObject,
            imgAtrasJoyStick = Ring(stick.transform),
            setaApontaCardapio = Arrow(controls.Find("Menu slots/Menu button")!, Down),
            setaApontaSanduiche = Arrow(card.btnSelecionar.transform, Down),
            setaApontaPosicaoCardapio = Arrow(cardapio.botoesPosicaoParaCarregar[0].transform, Right),
            setaApontaLootBox = Arrow(chestButton.transform, Left),
            setaApontaBau = Arrow(chests.btnAbrirComum!.transform, Right),
            setaApontaVoltarTelaGame = Arrow(chests.telaAbrirBau!.transform.Find("Panel/Close")!, Right),
            setaApontaUpgradeSand = Arrow(card.btnUpar.transform, Down),
            cnvsGroupTelaGamePlay = world.FindObjectOfType<PlayerControl>(includeInactive: true)?.cnvsGroup,
            dialogosPort = LinesPt,
            dialogosIngles = LinesEn,
        });
        skip.onClick.AddListener(tutorial.PularTutorial);
        return tutorial;
    }

    /// <summary>The dialog line, and beside it its OK, which only closes it, and the skip button; low enough to leave the screens' titles clear.</summary>
    private static (GameObject Dialog, UiText Line, UiButton Skip) Dialog(Transform canvas)
    {
        var panel = UiKit.Panel(canvas, "Dialog", UiAnchor.Top, DialogOverGame, DialogSize, Palette.PanelLight, 16);
        var line = UiKit.Label(panel.transform, "Line", "", 21, Palette.Ink, UiAnchor.Left, new(16, 0),
            new(DialogSize.X - ButtonSize.X - 44, DialogSize.Y - 8), HorizontalAlignment.Left, bold: true);
        line.shrinkToFit = true;
        var dialog = panel.gameObject;
        UiKit.Button(panel.transform, "OK", "OK", UiAnchor.TopRight, new(-12, 6), ButtonSize, Palette.Lettuce, () =>
        {
            SoundManager.TocarSelectSound();
            dialog.SetActive(false);
        }, 20);
        var skip = UiKit.Button(panel.transform, "Skip tutorial", Lingua.Texto("Pular tutorial", "Skip tutorial"), UiAnchor.BottomRight, new(-12, -6),
            ButtonSize, Palette.Locked, fontSize: 18);
        dialog.SetActive(false);
        return (dialog, line, skip);
    }

    /// <summary>
    /// An arrow beside a control, pointing at it along <paramref name="direction"/>: on the side it points from,
    /// so it lies off the control and moves with it. Hidden until its step shows it.
    /// </summary>
    private static GameObject Arrow(Transform target, Vector2 direction)
    {
        var half = new Vector2(0.5f);
        var rect = UiKit.Rect(target, "Tutorial arrow", half - direction / 2, Vector2.Zero, new(ArrowSide, ArrowSide));
        rect.pivot = half + direction / 2;
        rect.gameObject.AddComponent(new UiImage { picture = TutorialPictures.Arrow(direction), raycastTarget = false });
        var rest = -direction * (ArrowGap + SetaTutorial.Reach);
        rect.anchoredPosition = rest;
        rect.gameObject.AddComponent(new SetaTutorial { rect = rect, repouso = rest, direcao = direction });
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }

    /// <summary>The ring round the stick while the tutorial asks the player to walk, pulsing gently.</summary>
    private static GameObject Ring(Transform stick)
    {
        var ring = UiKit.Picture(stick, "Tutorial ring", TutorialPictures.Ring(), UiAnchor.Centre, Vector2.Zero, new(RingDiameter, RingDiameter));
        ring.gameObject.AddComponent<AlteradorDeTamanho>();
        ring.gameObject.SetActive(false);
        return ring.gameObject;
    }
}
