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
/// One sandwich on the menu screen: picture, name and level, sale value, the cards held toward the next level,
/// a button that buys the sandwich (or, once owned, sends it to a menu slot) and one that spends cards on a level.
/// It refreshes when shown and after its own buy or level-up, not on changes made elsewhere while it stays open,
/// save the buy button's colour, which follows the money every frame.
/// </summary>
public sealed class BotaoCardapioSanduiche : Component
{
    public const string UseText = "Use";
    private const int BuyExperience = 3500;
    private const int LevelUpExperience = 2500;

    // By rarity: common, uncommon, rare, epic, legendary.
    private static readonly int[] PriceMultiples = [100, 150, 200, 350, 500];
    private static readonly int[] CardsPerLevelStep = [150, 100, 75, 45, 25];

    public Rgba[] coresRaridade { get; set; } = [];
    public required UiImage crdSanduba { get; set; }
    public required UiImage imgSanduiche { get; set; }
    public required UiImage slCrds { get; set; }
    public required UiButton btnSelecionar { get; set; }
    public required UiButton btnUpar { get; set; }
    public required UiText txtNomeSanduiche { get; set; }
    public required UiText txtPrecoSanduiche { get; set; }
    public required UiText txtPrecoUpar { get; set; }
    public required UiText txtSelecionarComprar { get; set; }

    /// <summary>The sale value the next level brings, under the current one.</summary>
    public UiText? txtValorProximoNivel { get; set; }
    public int LevelCap { get; set; } = MenuKeys.SandwichLevelCap;

    /// <summary>The buy button's face when the money reaches the price (and the "Use" button's), and when it does not.</summary>
    public Rgba corComDinheiro { get; set; } = Rgba.Green;
    public Rgba corSemDinheiro { get; set; } = Rgba.Red;

    /// <summary>Price to buy the sandwich, as a multiple of its base price; set from the rarity.</summary>
    public int multValorSanduiche { get; set; } = 15;

    public Ease tipoAnim { get; set; } = Ease.OutQuad;
    public float durationOfAnim { get; set; } = 0.2f;
    public int idSanduiche { get; set; }
    public float valorSanduiche { get; private set; }

    private int Nivel => StoredRange.Level(World.Store, MenuKeys.NivelSanduiche(idSanduiche), LevelCap);
    private int CartasGuardadas => StoredRange.Count(World.Store, MenuKeys.CrdSand(idSanduiche));
    private bool Possuido => idSanduiche == 0 || World.Store.readInt(MenuKeys.OwnSand(idSanduiche)) == 1;

    private UiImage? faceSelecionar;

    protected override void OnEnable() => VerificarUsoSanduiche();

    protected override void Update() => PintarPreco();

    /// <summary>Colours the buy button by whether the money reaches the price now.</summary>
    public void PintarPreco()
    {
        faceSelecionar ??= btnSelecionar.gameObject.GetComponent<UiImage>();
        if (faceSelecionar is not null)
        {
            faceSelecionar.colour = Possuido || SanduichesManager.IsTotalBiggerThan(PrecoDeCompra()) ? corComDinheiro : corSemDinheiro;
        }
    }

    public void CriarCartao(int id)
    {
        idSanduiche = id;
        var raridade = RefSanduiche().nivelRaridadeSanduiche;
        if (raridade >= 0 && raridade < PriceMultiples.Length)
        {
            multValorSanduiche = PriceMultiples[raridade];
        }
    }

    /// <summary>Disables "Use" for a sandwich that already sits in a menu slot, then refreshes the card.</summary>
    public void VerificarUsoSanduiche()
    {
        for (var k = 0; k < MenuKeys.Slots; k++)
        {
            var chave = MenuKeys.SandCarregado(k);
            var noSlot = World.Store.contains(chave) && World.Store.readInt(chave) == idSanduiche;
            btnSelecionar.interactable = !noSlot;
            if (noSlot)
            {
                break;
            }
        }
        AtualizarNomeSanduiche();
    }

    public Sanduiche RefSanduiche() => SanduichesManager.listaSanduiches[idSanduiche];

    public void AtualizarNomeSanduiche()
    {
        var sanduiche = RefSanduiche();
        crdSanduba.colour = coresRaridade[sanduiche.nivelRaridadeSanduiche];
        SandwichPicture.Show(imgSanduiche, sanduiche, coresRaridade);
        AtualizarPrecoSanduiche();
        var nivel = Nivel;
        var nome = Lingua.Texto(sanduiche.nomePortSanduiche, sanduiche.nomeEnglishSanduiche);
        // The level on a line of its own, so that a long name wraps as whole words above it.
        txtNomeSanduiche.text = nome + "\nLvL " + nivel.ToString(CultureInfo.InvariantCulture);
        var cartas = CartasGuardadas;
        var necessarias = QtdParaProximoNivel();
        slCrds.fillAmount = (float)cartas / necessarias;
        txtPrecoUpar.text = cartas.ToString(CultureInfo.InvariantCulture) + " / " + necessarias.ToString(CultureInfo.InvariantCulture);
        if (Possuido)
        {
            txtSelecionarComprar.text = UseText;
        }
        else
        {
            valorSanduiche = PrecoDeCompra();
            txtSelecionarComprar.text = SanduichesManager.FormatarValorParaString(valorSanduiche);
        }
        btnUpar.interactable = cartas >= necessarias && nivel < LevelCap;
        PintarPreco();
    }

    public void AtualizarPrecoSanduiche()
    {
        txtPrecoSanduiche.text = SanduichesManager.FormatarValorParaString(DevolverValorSanduba());
        if (txtValorProximoNivel is not null)
        {
            var nivel = Nivel;
            txtValorProximoNivel.text = nivel >= LevelCap ? Lingua.Texto("Nível máximo", "Max level")
                : Lingua.Texto("Próximo: ", "Next: ") + SanduichesManager.FormatarValorParaString(RefSanduiche().ValorNoNivel(nivel + 1));
        }
    }

    /// <summary>The sale value of one at the current level, without the popularity boost.</summary>
    public float DevolverValorSanduba() => RefSanduiche().ValorNoNivel(Nivel);

    /// <summary>Cards the next level takes: the rarity's step times the level reached.</summary>
    public int QtdParaProximoNivel()
    {
        var raridade = RefSanduiche().nivelRaridadeSanduiche;
        var passo = raridade >= 0 && raridade < CardsPerLevelStep.Length ? CardsPerLevelStep[raridade] : 0;
        return passo * (Nivel + 1);
    }

    public void CliqueComprarSelecionar()
    {
        if (Possuido)
        {
            World.FindObjectOfType<CardapioManager>()?.CliqueParaAbrirTela(RefSanduiche());
            SoundManager.TocarSelectSound();
            AnimacaoCard();
            return;
        }
        // Priced afresh rather than trusting the last refresh, which may predate the card's sandwich.
        valorSanduiche = PrecoDeCompra();
        if (!SanduichesManager.IsTotalBiggerThan(valorSanduiche))
        {
            AnimacaoNegativa();
            RefusalNotice.NotEnoughMoney(btnSelecionar.gameObject);
            return;
        }
        SanduichesManager.SubtrairDoTotal(valorSanduiche);
        World.Store.writeInt(MenuKeys.OwnSand(idSanduiche), 1);
        AnimacaoCard();
        AtualizarNomeSanduiche();
        SoundManager.TocarSomCompra();
        LevelUpManager.SomarXP(BuyExperience);
    }

    /// <summary>Spends the cards the next level takes; the surplus stays. Costs no money and needs no ownership.</summary>
    public void CliqueAtualizarSanduiche()
    {
        var nivel = Nivel;
        if (nivel >= LevelCap)
        {
            return;
        }
        var necessarias = QtdParaProximoNivel();
        if (CartasGuardadas < necessarias)
        {
            AnimacaoNegativa();
            return;
        }
        SubtrairDoTotalCards(necessarias);
        World.Store.writeInt(MenuKeys.NivelSanduiche(idSanduiche), nivel + 1);
        AtualizarPrecoSanduiche();
        AnimacaoCard();
        SoundManager.TocarSomUpSand();
        AtualizarNomeSanduiche();
        LevelUpManager.SomarXP(LevelUpExperience);
        DailyMissionsCollect.ContarMissao("upSand", 1);
    }

    public void SubtrairDoTotalCards(int valor) =>
        World.Store.writeInt(MenuKeys.CrdSand(idSanduiche), CartasGuardadas - valor);

    public void AnimacaoCard() => Feedback.Pop(World.Tweens(), crdSanduba.gameObject, durationOfAnim, tipoAnim);

    public void AnimacaoNegativa()
    {
        SoundManager.TocarSomNegativo();
        Feedback.Shake(World.Tweens(), gameObject, durationOfAnim);
    }

    private float PrecoDeCompra() => RefSanduiche().precoSanduiche * multValorSanduiche;
}
