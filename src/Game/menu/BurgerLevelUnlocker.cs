using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Menu;

/// <summary>
/// The burger tiers behind the menu screen's tabs past the common list: a locked tier's tab shows a lock and
/// opens the unlock card, which buys the tier once and for good; an unlocked tier's tab shows its list. Every
/// tier tab refuses while the tutorial runs, so the common list stays the one shown.
/// </summary>
public sealed class BurgerLevelUnlocker : Component
{
    private const int UnlockExperience = 10000;

    public GameObject[] scrlsPossiveis { get; set; } = [];
    public GameObject[] imgsLock { get; set; } = [];
    public MudancaCorBotoesAba[] corBotoes { get; set; } = [];
    public float[] precoCategoria { get; set; } = [];
    public GameObject? crdCompraCategoria { get; set; }
    public GameObject? scrComums { get; set; }
    public UiText? txtPreco { get; set; }
    public UiText? txtTituloCrd { get; set; }
    public Rgba corNaoTemDinheiro { get; set; } = Rgba.Red;
    public Rgba corTemDinheiro { get; set; } = Rgba.Green;
    public Ease tipoAnim { get; set; } = Ease.OutQuad;
    public float durationOfAnim { get; set; } = 0.2f;
    public int idAtual { get; private set; }
    public float precoAtual { get; private set; }

    protected override void OnEnable() => CarregarImgsLocked();

    protected override void Update()
    {
        if (crdCompraCategoria is { activeSelf: true } && txtPreco is not null)
        {
            txtPreco.colour = SanduichesManager.IsTotalBiggerThan(precoAtual) ? corTemDinheiro : corNaoTemDinheiro;
        }
    }

    public void CarregarImgsLocked()
    {
        for (var i = 0; i < imgsLock.Length; i++)
        {
            imgsLock[i].SetActive(!Desbloqueado(i));
        }
    }

    public void CliqueBotao(int idClique)
    {
        if (MenuKeys.TutorialStep(World.Store) != MenuKeys.TutorialOver)
        {
            SoundManager.TocarSomNegativo();
            return;
        }
        if (Desbloqueado(idClique))
        {
            MostrarLista(scrlsPossiveis[idClique]);
            corBotoes[idClique].CliqueBotao();
        }
        else
        {
            idAtual = idClique;
            precoAtual = precoCategoria[idClique];
            txtPreco?.text = SanduichesManager.FormatarValorParaString(precoAtual);
            txtTituloCrd?.text = "Burgers Level " + (idClique + 2).ToString(CultureInfo.InvariantCulture) + "!";
            crdCompraCategoria?.SetActive(true);
        }
        SoundManager.TocarSelectSound();
    }

    /// <summary>Experience is granted before the money is taken.</summary>
    public void CliqueComprar(GameObject botao)
    {
        if (!SanduichesManager.IsTotalBiggerThan(precoAtual))
        {
            Feedback.Shake(World.Tweens(), botao, durationOfAnim);
            SoundManager.TocarSomNegativo();
            RefusalNotice.NotEnoughMoney(botao);
            return;
        }
        LevelUpManager.SomarXP(UnlockExperience);
        SanduichesManager.SubtrairDoTotal(precoAtual);
        World.Store.writeInt(MenuKeys.OwnBurgerLevel(idAtual), 1);
        SoundManager.TocarSomCompra();
        crdCompraCategoria?.SetActive(false);
        Feedback.Pop(World.Tweens(), botao, durationOfAnim, tipoAnim);
        CarregarImgsLocked();
        CliqueBotao(idAtual);
    }

    /// <summary>
    /// Shows one list, the common one or a tier's, and closes the unlock card: a card left open would cover the
    /// list just chosen.
    /// </summary>
    public void MostrarLista(GameObject? lista)
    {
        foreach (var outra in scrlsPossiveis)
        {
            outra.SetActive(false);
        }
        scrComums?.SetActive(false);
        crdCompraCategoria?.SetActive(false);
        lista?.SetActive(true);
    }

    private bool Desbloqueado(int tier) => World.Store.readInt(MenuKeys.OwnBurgerLevel(tier)) == 1;
}
