using System.Collections;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Onboarding;

/// <summary>
/// Walks a new player through four steps: put a sandwich on the menu, open a chest, level the sandwich up with
/// cards, and walk. It hides most of the game, brings it back a step at a time, points at the control to use and
/// waits for the player to use it. The step reached is stored, so a player who quits comes back to it; once the
/// walk is done (or the tutorial skipped) the step reads <see cref="MenuKeys.TutorialOver"/> and it never shows again.
/// </summary>
public sealed class TutorialScript : Component
{
    public const int BoltsGiven = 3;
    public const int CardsGiven = 175;
    public const float Prize = 250;

    /// <summary>The line shown once the last step pays; the four before it belong to the steps.</summary>
    public const int ClosingLine = 4;

    private const int LastStep = MenuKeys.TutorialLastStep;

    public GameObject? telaTutorial { get; set; }
    public UiText? txtDialogo { get; set; }
    public GameObject? botaoMissoes { get; set; }

    /// <summary>The skip button on the dialog: gone once there is nothing left to skip.</summary>
    public GameObject? btnPular { get; set; }
    public GameObject? telaLootBox { get; set; }

    /// <summary>Where a chest's prizes show; the chest screen is closed while it is open, but the player is not back in the game yet.</summary>
    public GameObject? telaAreaBaus { get; set; }

    public GameObject? telaCardapio { get; set; }
    public GameObject? telaGameplay { get; set; }
    public GameObject? btnLootBox { get; set; }
    public GameObject[] triggers { get; set; } = [];
    public GameObject? powerUps { get; set; }
    public GameObject[] buyables { get; set; } = [];
    public GameObject? joystick { get; set; }
    public GameObject? imgAtrasJoyStick { get; set; }
    public GameObject? setaApontaVoltarTelaGame { get; set; }
    public GameObject? setaApontaCardapio { get; set; }
    public GameObject? setaApontaSanduiche { get; set; }
    public GameObject? setaApontaLootBox { get; set; }
    public GameObject? setaApontaBau { get; set; }
    public GameObject? setaApontaPosicaoCardapio { get; set; }
    public GameObject? setaApontaUpgradeSand { get; set; }
    public UiGroup? cnvsGroupTelaGamePlay { get; set; }
    public string[] dialogosPort { get; set; } = [];
    public string[] dialogosIngles { get; set; } = [];

    /// <summary>The step read when the current one began.</summary>
    public int faseTuto { get; private set; }

    protected override void Start()
    {
        var store = World.Store;
        if (SaveAnterior.JaJogou(store))
        {
            store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        }
        if (MenuKeys.TutorialStep(store) == MenuKeys.TutorialOver)
        {
            gameObject.SetActive(false);
            return;
        }
        StartSequence(AparecerTutorial());
    }

    /// <summary>The steps, one after the other from the stored one; each starts from a hidden game.</summary>
    public IEnumerator AparecerTutorial()
    {
        var store = World.Store;
        while (true)
        {
            faseTuto = MenuKeys.TutorialStep(store);
            if (faseTuto == MenuKeys.TutorialOver)
            {
                gameObject.SetActive(false);
                yield break;
            }
            DesativarTudo();
            yield return WaitForEndOfFrame.Instance;
            switch (faseTuto)
            {
                case 1: yield return AbrirBau(); break;
                case 2: yield return MelhorarSanduiche(); break;
                case LastStep: yield return Andar(); yield break;
                // Absent, 0, or a step this game never stores: from the beginning.
                default: yield return EscolherSanduiche(); break;
            }
        }
    }

    private IEnumerator EscolherSanduiche()
    {
        var store = World.Store;
        store.writeInt(MenuKeys.Bolts, BoltsGiven);
        LigarTelaTutorial(0);
        yield return new WaitForSeconds(0.75f);
        Mostrar(telaGameplay, setaApontaCardapio, setaApontaSanduiche, setaApontaPosicaoCardapio);
        yield return new WaitUntil(() => store.contains(MenuKeys.SandCarregado(0)));
        store.writeInt(MenuKeys.Tutorial, 1);
    }

    private IEnumerator AbrirBau()
    {
        var store = World.Store;
        Mostrar(telaGameplay);
        yield return new WaitForSeconds(1.5f);
        LigarTelaTutorial(1);
        Mostrar(btnLootBox, setaApontaLootBox, setaApontaBau);
        yield return new WaitUntil(() => StoredRange.Count(store, ChestKeys.Common) <= 0);
        Ocultar(setaApontaBau);
        store.writeInt(MenuKeys.Tutorial, 2);
        Mostrar(setaApontaVoltarTelaGame);
        yield return new WaitUntil(() => !Aberta(telaLootBox) && !Aberta(telaAreaBaus));
    }

    private IEnumerator MelhorarSanduiche()
    {
        var store = World.Store;
        store.writeInt(MenuKeys.CrdSand(0), CardsGiven);
        Mostrar(telaGameplay);
        yield return new WaitForSeconds(1);
        LigarTelaTutorial(2);
        Mostrar(telaGameplay);
        Ocultar(telaLootBox);
        Mostrar(setaApontaCardapio, setaApontaUpgradeSand);
        yield return new WaitUntil(() => StoredRange.Level(store, MenuKeys.NivelSanduiche(0), MenuKeys.SandwichLevelCap) != 0);
        store.writeInt(MenuKeys.Tutorial, LastStep);
    }

    private IEnumerator Andar()
    {
        Mostrar(telaGameplay);
        Ocultar(telaCardapio);
        yield return new WaitForSeconds(1);
        Mostrar(btnLootBox, joystick, imgAtrasJoyStick);
        LigarTelaTutorial(LastStep);
        MostrarMundo();
        Mostrar(botaoMissoes);
        // Walking dims the controls, so the first frame of walking ends the wait.
        yield return new WaitUntil(() => cnvsGroupTelaGamePlay is null || cnvsGroupTelaGamePlay.alpha != 1);
        Ocultar(imgAtrasJoyStick);
        // The step is over before the prize is paid, and both reach the save in the same frame: a restart never pays twice.
        World.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        SanduichesManager.SomarAoTotal(Prize);
        Ocultar(btnPular);
        if (ClosingLine < dialogosPort.Length && ClosingLine < dialogosIngles.Length)
        {
            LigarTelaTutorial(ClosingLine);
        }
    }

    /// <summary>Hides the game's screens, the world's zones and stations, and every arrow, for a step to bring back what it needs.</summary>
    public void DesativarTudo()
    {
        Ocultar(setaApontaVoltarTelaGame, botaoMissoes, telaGameplay, telaCardapio, btnLootBox);
        Ocultar(triggers);
        Ocultar(powerUps);
        Ocultar(buyables);
        Ocultar(joystick, imgAtrasJoyStick, setaApontaCardapio, setaApontaSanduiche, setaApontaLootBox, setaApontaBau, setaApontaPosicaoCardapio,
            setaApontaUpgradeSand);
    }

    public void LigarTelaTutorial(int idFala)
    {
        SoundManager.TocarSelectSound();
        telaTutorial?.SetActive(true);
        if (txtDialogo is not null)
        {
            txtDialogo.text = EscreverDialogo(idFala);
        }
    }

    public string EscreverDialogo(int id) => Lingua.IsPortuguese ? dialogosPort[id] : dialogosIngles[id];

    /// <summary>
    /// The skip button: the tutorial ends here, whatever step was waiting, and the game comes back as a finished
    /// tutorial leaves it. A step still waiting would otherwise store its own progress over the skip and go on.
    /// </summary>
    public void PularTutorial()
    {
        World.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        StopAllSequences();
        Ocultar(setaApontaVoltarTelaGame, setaApontaCardapio, setaApontaSanduiche, setaApontaLootBox, setaApontaBau, setaApontaPosicaoCardapio,
            setaApontaUpgradeSand, imgAtrasJoyStick);
        Mostrar(telaGameplay, btnLootBox, joystick, botaoMissoes);
        MostrarMundo();
        gameObject.SetActive(false);
    }

    private void MostrarMundo()
    {
        Mostrar(powerUps);
        Mostrar(triggers);
        Mostrar(buyables);
    }

    private static bool Aberta(GameObject? tela) => tela is { activeInHierarchy: true };

    private static void Mostrar(params ReadOnlySpan<GameObject?> objetos) => Ligar(objetos, true);

    private static void Ocultar(params ReadOnlySpan<GameObject?> objetos) => Ligar(objetos, false);

    private static void Ligar(ReadOnlySpan<GameObject?> objetos, bool ativo)
    {
        foreach (var objeto in objetos)
        {
            objeto?.SetActive(ativo);
        }
    }
}
