using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Stations;

/// <summary>
/// The management panel: sells the staff, speed and delivery levels and shows the restaurant's running figures.
/// Prices are computed when the panel is filled and the clicks charge exactly what the labels show. The money rain's
/// rate is taken once when the panel opens, from the fortune held then.
/// </summary>
public sealed class GerenciaUpgrades : Component
{
    private const int UpgradeExperience = 250;
    private const float PriceDivisor = 1.2f;
    private const float RainPerIntensity = 10f;

    public ParticleEmitter? chuvaDeDinheiro { get; set; }
    public Rgba corComDinheiro { get; set; } = Rgba.Green;
    public Rgba corSemDinheiro { get; set; } = Rgba.Red;
    public required UiText txtLevelGerencia { get; set; }
    public required UiText txtLevelVelocidade { get; set; }
    public required UiText txtLevelDelivery { get; set; }
    public required UiText txtPrecoUparGerencia { get; set; }
    public required UiText txtPrecoUparVelo { get; set; }
    public required UiText txtPrecoUparDelivery { get; set; }
    public required UiText txtTotalGanho { get; set; }
    public required UiText txtCurrent { get; set; }
    public required UiText txtInvested { get; set; }
    public required UiText txtSold { get; set; }

    /// <summary>What the next staff, speed and delivery level adds, beside each level.</summary>
    public UiText? txtProximoGerencia { get; set; }
    public UiText? txtProximoVelo { get; set; }
    public UiText? txtProximoDelivery { get; set; }
    public int levelCap { get; set; } = ManagementKeys.LevelCap;
    public int multStaffPrice { get; set; } = 2;
    public int precoUpStaff { get; set; } = 5000;
    public int precoUpVelo { get; set; } = 3500;
    public int precoUpDelivery { get; set; } = 8000;
    public Ease tipoAnim { get; set; } = Ease.InOutQuad;
    public float durationOfAnim { get; set; } = 0.2f;

    public float precoUparProximoGerencia { get; private set; }
    public float precoUparProxVelo { get; private set; }
    public float precoUparProxDelivery { get; private set; }
    public double auxTotalInvestido { get; private set; }
    public double auxTotal { get; private set; }

    protected override void OnEnable()
    {
        PreencherUIGerencia();
        PreencherUIDelivery();
        PreencherUIVelo();
        AtualizarChuva();
    }

    protected override void FixedUpdate()
    {
        AtualizarCorTextos();
        AtualizarStats();
    }

    protected override void OnDisable()
    {
        if (chuvaDeDinheiro is not null)
        {
            chuvaDeDinheiro.emissionRate = 0;
        }
    }

    /// <summary>The price of the level after <paramref name="nivel"/>, in single precision as the labels show it.</summary>
    public float PrecoProximo(int basePrice, int nivel) => basePrice + basePrice / PriceDivisor * nivel * multStaffPrice;

    public void CliqueUparNivelGerencia() =>
        UparNivelComMissao(MenuKeys.StaffLevel, precoUparProximoGerencia, txtLevelGerencia, txtPrecoUparGerencia, "upStaff", PreencherUIGerencia);

    public void CliqueUparNivelDelivery() =>
        UparNivelComMissao(ManagementKeys.DeliveryLevel, precoUparProxDelivery, txtLevelDelivery, txtPrecoUparDelivery, "upDelivery", PreencherUIDelivery);

    /// <summary>Speed runs to its own fixed cap and counts no mission, not even when it is pressed there.</summary>
    public void CliqueUparNivelVelo()
    {
        var nivel = StoredRange.Level(World.Store, FloorKeys.SpeedLevel, FloorKeys.SpeedCap);
        if (nivel == FloorKeys.SpeedCap || !SanduichesManager.IsTotalBiggerThan(precoUparProxVelo))
        {
            AnimacaoNegativa(txtLevelVelocidade.gameObject);
            if (nivel != FloorKeys.SpeedCap)
            {
                RefusalNotice.NotEnoughMoney(txtPrecoUparVelo);
            }
            return;
        }
        SanduichesManager.SubtrairDoTotal(precoUparProxVelo);
        World.Store.writeInt(FloorKeys.SpeedLevel, nivel + 1);
        AnimarObjeto(txtLevelVelocidade.gameObject);
        World.FindObjectOfType<PlayerControl>()?.AtualizarVeloPlayer();
        PreencherUIVelo();
        SoundManager.TocarUpStand();
        LevelUpManager.SomarXP(UpgradeExperience);
    }

    public void PreencherUIGerencia()
    {
        precoUparProximoGerencia = Preencher(MenuKeys.StaffLevel, precoUpStaff, levelCap, txtLevelGerencia, txtPrecoUparGerencia);
        MostrarProximo(txtProximoGerencia, MenuKeys.StaffLevel, levelCap, static (world, nivel) =>
        {
            // The boost passes; what a level adds stays, so it is told at the unboosted prices.
            var menu = world.FindObjectOfType<CardapioManager>();
            var ganho = menu is null ? 0 : menu.RendaPorSegundo(nivel + 1, comBoost: false) - menu.RendaPorSegundo(nivel, comBoost: false);
            return RendaAtual.Texto(ganho);
        });
    }

    public void PreencherUIDelivery()
    {
        precoUparProxDelivery = Preencher(ManagementKeys.DeliveryLevel, precoUpDelivery, levelCap, txtLevelDelivery, txtPrecoUparDelivery);
        MostrarProximo(txtProximoDelivery, ManagementKeys.DeliveryLevel, levelCap, static (world, _) =>
        {
            var ganho = world.FindObjectOfType<DeliveyServiceManager>()?.GanhoPorNivel ?? 0;
            return "+" + SanduichesManager.FormatarValorParaString(ganho) + Lingua.Texto("/h fora do jogo", "/h while away");
        });
    }

    public void PreencherUIVelo()
    {
        precoUparProxVelo = Preencher(FloorKeys.SpeedLevel, precoUpVelo, FloorKeys.SpeedCap, txtLevelVelocidade, txtPrecoUparVelo);
        MostrarProximo(txtProximoVelo, FloorKeys.SpeedLevel, FloorKeys.SpeedCap, static (world, _) =>
        {
            var baseSpeed = world.FindObjectOfType<PlayerControl>()?.auxVelo ?? 0;
            var percent = baseSpeed > 0 ? PlayerControl.SpeedPerLevel / baseSpeed * 100 : 0;
            return "+" + percent.ToString("0.##", CultureInfo.InvariantCulture) + Lingua.Texto("% de velocidade", "% walking speed");
        });
    }

    public void AtualizarChuva()
    {
        if (chuvaDeDinheiro is not null)
        {
            chuvaDeDinheiro.emissionRate = SanduichesManager.MultChuvaDinheiro() * RainPerIntensity;
        }
    }

    /// <summary>A "MAX!" price is coloured too: the stored price is still the formula's for the capped level.</summary>
    public void AtualizarCorTextos()
    {
        txtPrecoUparGerencia.colour = Cor(precoUparProximoGerencia);
        txtPrecoUparVelo.colour = Cor(precoUparProxVelo);
        txtPrecoUparDelivery.colour = Cor(precoUparProxDelivery);
    }

    /// <summary>Everything earned is what was spent plus what is held.</summary>
    public void AtualizarStats()
    {
        var store = World.Store;
        auxTotal = MoneyText.Read(store.readText(SanduichesManager.TotalKey, "0")) ?? 0;
        auxTotalInvestido = MoneyText.Read(store.readText(SanduichesManager.InvestedKey, "0")) ?? 0;
        txtTotalGanho.text = SanduichesManager.FormatarValorParaString(auxTotalInvestido + auxTotal);
        txtCurrent.text = SanduichesManager.ListarTotal();
        txtInvested.text = SanduichesManager.FormatarValorParaString(auxTotalInvestido);
        // Points group the digits whatever the culture's own separator.
        txtSold.text = StoredRange.Count(store, MenuKeys.TotalSold).ToString("N0", CultureInfo.InvariantCulture).Replace(',', '.');
    }

    public void AnimarObjeto(GameObject target) => Feedback.Pop(World.Tweens(), target, durationOfAnim, tipoAnim);

    /// <summary>The cue sounds on every refusal, even while the label is still shaking and no new shake starts.</summary>
    public void AnimacaoNegativa(GameObject target)
    {
        SoundManager.TocarSomNegativo();
        Feedback.Shake(World.Tweens(), target, durationOfAnim);
    }

    /// <summary>A press at the cap still counts toward the upgrade's mission, with the refusal's cue and shake.</summary>
    private void UparNivelComMissao(string chave, float preco, UiText label, UiText price, string missao, Action preencher)
    {
        var nivel = StoredRange.Level(World.Store, chave, levelCap);
        if (nivel == levelCap)
        {
            DailyMissionsCollect.ContarMissao(missao, 1);
            AnimacaoNegativa(label.gameObject);
            return;
        }
        if (!SanduichesManager.IsTotalBiggerThan(preco))
        {
            AnimacaoNegativa(label.gameObject);
            RefusalNotice.NotEnoughMoney(price);
            return;
        }
        SanduichesManager.SubtrairDoTotal(preco);
        World.Store.writeInt(chave, nivel + 1);
        AnimarObjeto(label.gameObject);
        preencher();
        SoundManager.TocarUpStand();
        DailyMissionsCollect.ContarMissao(missao, 1);
        LevelUpManager.SomarXP(UpgradeExperience);
    }

    private float Preencher(string chave, int basePrice, int cap, UiText level, UiText price)
    {
        var nivel = StoredRange.Level(World.Store, chave, cap);
        var proximo = PrecoProximo(basePrice, nivel);
        var nivelTexto = nivel.ToString(CultureInfo.InvariantCulture);
        var noLimite = nivel >= cap;
        level.text = (noLimite ? "LEVEL " : "Level ") + nivelTexto + "!";
        price.text = noLimite ? "MAX!" : SanduichesManager.FormatarValorParaString(proximo);
        return proximo;
    }

    /// <summary>"Next: ..." beside a level below its cap; nothing at the cap, where the price says "MAX!".</summary>
    private void MostrarProximo(UiText? label, string chave, int cap, Func<World, int, string> ganho)
    {
        if (label is not null)
        {
            var nivel = StoredRange.Level(World.Store, chave, cap);
            label.text = nivel >= cap ? "" : Lingua.Texto("Próximo: ", "Next: ") + ganho(World, nivel);
        }
    }

    private Rgba Cor(float preco) => SanduichesManager.IsTotalBiggerThan(preco) ? corComDinheiro : corSemDinheiro;
}
