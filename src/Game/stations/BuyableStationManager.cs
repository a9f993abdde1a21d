using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Stations;

/// <summary>
/// One buyable station: bought once, then levelled to its cap, paying more each second at each level. The player's
/// body entering its trigger volume makes it the current station, fills the shared station panel and shows the
/// panel's open button; leaving hides the button but keeps the station current. All state is in the store.
/// </summary>
public sealed class BuyableStationManager : Component
{
    /// <summary>The tag of the player's body, the only collider the zone answers.</summary>

    private const int BuyExperience = 3500;
    private const int UpgradeExperience = 2500;
    /// <summary>
    /// Ties base income to the buying price: 35000 / 1200 is about 29.17 a second, so an unlevelled
    /// station earns its price back in 20 minutes.
    /// </summary>
    private const float SecondsToEarnPrice = 1200f;
    /// <summary>Income each level adds, as a share of the income the station pays when bought.</summary>
    public const float IncomeStepPerLevel = 0.0325f;
    /// <summary>
    /// Each level adds the base upgrade price divided by this to the next price, so the steps are
    /// equal rather than compounding.
    /// </summary>
    private const float UpgradeStepDivisor = 1.2f;

    public string nomeStandPort { get; set; } = "Estação de Café!";
    public string nomeStandEnglish { get; set; } = "Coffee Station!";
    public int PrecoParaComprar { get; set; } = 35000;
    public int precoParaUpar { get; set; } = 15000;
    public int levelCap { get; set; } = 50;
    public required Material materialNaoComprado { get; set; }
    public List<GameObject> objetosParaDaremFade { get; set; } = [];
    public Picture? sprImgStand { get; set; }
    public required GameObject botaoParaIrParaLoja { get; set; }
    public required GameObject crdLoja { get; set; }
    public required GameObject crdComprar { get; set; }
    public UiImage? imgLoja { get; set; }
    public required UiText txtNomeParaComprar { get; set; }
    public required UiText txtPrecoParaComprar { get; set; }
    public required UiText txtNomeTelaUpar { get; set; }
    public required UiText txtPrecoParaUpar { get; set; }
    public required UiText txtStationLevel { get; set; }
    public required UiText txtPricePerSecondTelaUpar { get; set; }
    public required UiText txtPricePerSecondTelaComprar { get; set; }
    public WorldText? txtLevelStand { get; set; }

    /// <summary>What the next level adds to the income, on the upgrade screen.</summary>
    public UiText? txtGanhoProximoNivel { get; set; }
    public Rgba corSemDinheiro { get; set; } = Rgba.Red;
    public Rgba corComDinheiro { get; set; } = Rgba.Green;

    public float auxPricePerSecond { get; private set; }
    /// <summary>
    /// The starting 5 lasts only until Start replaces it with a figure derived from
    /// PrecoParaComprar.
    /// </summary>
    public float pricePerSecond { get; private set; } = 5;
    public List<Material> backUpMateriais { get; } = [];
    public string idStation { get; private set; } = "";

    // Composed once: the price colours read the level every frame while the panel is open.
    private string chaveDono = "";
    private string chaveNivel = "";

    private int Nivel => StoredRange.Level(World.Store, chaveNivel, levelCap);

    protected override void Awake()
    {
        // The object's name is the identity of the saved progress: renaming the object detaches it
        // from its stored ownership and level, and two stations with the same name share both.
        idStation = gameObject.name;
        chaveDono = StationKeys.OwnStation(idStation);
        chaveNivel = StationKeys.Lvl(idStation);
    }

    protected override void Start()
    {
        auxPricePerSecond = PrecoParaComprar / SecondsToEarnPrice;
        pricePerSecond = auxPricePerSecond;
        CarregarVariaveis();
        // Must run before CarregarStation, which overwrites the renderers' materials; saved
        // afterwards, the unbought material would be kept as the part's own.
        SalvarMateriais();
        CarregarStation();
        CarregarTextLevel();
    }

    protected override void Update()
    {
        // The panel is shared, so only the current station may colour it; otherwise stations with
        // different prices would overwrite each other every frame.
        if (!crdLoja.activeInHierarchy || BuyableStationHandler.currentStation != this)
        {
            return;
        }
        txtPrecoParaUpar.colour = SanduichesManager.IsTotalBiggerThan(PrecoProximoUpgrade()) ? corComDinheiro : corSemDinheiro;
        txtPrecoParaComprar.colour = SanduichesManager.IsTotalBiggerThan(PrecoParaComprar) ? corComDinheiro : corSemDinheiro;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != PlayerControl.Tag)
        {
            return;
        }
        // From here the handler's buy and upgrade buttons act on this station.
        BuyableStationHandler.currentStation = this;
        PreencherUI();
        botaoParaIrParaLoja.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag == PlayerControl.Tag)
        {
            botaoParaIrParaLoja.SetActive(false);
        }
    }

    public bool TemStation() => World.Store.readInt(chaveDono) != 0;

    /// <summary>
    /// With the default 15000 the step is 12500: level 0 costs 15000, level 1 costs 27500 and level
    /// 10 costs 140000. The level is read at the call, so the result changes as soon as a new level
    /// is written.
    /// </summary>
    public float PrecoProximoUpgrade() => precoParaUpar + precoParaUpar / UpgradeStepDivisor * Nivel;

    public void CarregarVariaveis() => pricePerSecond = RendaNoNivel(Nivel);

    /// <summary>What the next level adds to the income a second, in the single precision the station pays in.</summary>
    public float GanhoProximoNivel() => RendaNoNivel(Nivel + 1) - RendaNoNivel(Nivel);

    private float RendaNoNivel(int nivel) => auxPricePerSecond * (1 + nivel * IncomeStepPerLevel);

    /// <summary>Keeps each visible part's own material, in order, to give back once the station is owned.</summary>
    public void SalvarMateriais()
    {
        backUpMateriais.Clear();
        foreach (var objeto in objetosParaDaremFade)
        {
            // A part without a renderer still adds an entry, which keeps the indexes matched with
            // objetosParaDaremFade.
            backUpMateriais.Add(objeto.GetComponent<MeshRenderer>()?.material ?? materialNaoComprado);
        }
    }

    public void CarregarStation()
    {
        var possuida = TemStation();
        for (var i = 0; i < objetosParaDaremFade.Count; i++)
        {
            if (objetosParaDaremFade[i].GetComponent<MeshRenderer>() is { } renderer)
            {
                // Backups are paired by index, so a part added to the list after SalvarMateriais
                // has no entry and would throw here once the station is owned.
                renderer.material = possuida ? backUpMateriais[i] : materialNaoComprado;
            }
        }
    }

    public void CarregarTextLevel()
    {
        if (txtLevelStand is not null)
        {
            txtLevelStand.text = TemStation() ? "LvL. " + Nivel.ToString(CultureInfo.InvariantCulture) + "!" : "";
        }
    }

    public void PreencherUI()
    {
        var nome = Lingua.Texto(nomeStandPort, nomeStandEnglish);
        var nivel = Nivel;
        var porSegundo = SanduichesManager.FormatarValorParaString(pricePerSecond) + " p/sec.";
        var possuida = TemStation();
        crdComprar.SetActive(!possuida);
        if (imgLoja is not null)
        {
            imgLoja.picture = sprImgStand;
        }
        txtPrecoParaUpar.text = SanduichesManager.FormatarValorParaString(PrecoProximoUpgrade());
        var nivelTexto = nivel.ToString(CultureInfo.InvariantCulture);
        txtStationLevel.text = possuida && nivel >= levelCap ? "Level Max: " + nivelTexto + "!" : "Level " + nivelTexto + "!";
        txtPricePerSecondTelaUpar.text = porSegundo;
        txtNomeTelaUpar.text = nome;
        if (txtGanhoProximoNivel is not null)
        {
            txtGanhoProximoNivel.text = nivel >= levelCap ? Lingua.Texto("Nível máximo", "Max level")
                : Lingua.Texto("Próximo nível: ", "Next level: ") + RendaAtual.Texto(GanhoProximoNivel());
        }
        if (!possuida)
        {
            txtPricePerSecondTelaComprar.text = porSegundo;
            txtPrecoParaComprar.text = SanduichesManager.FormatarValorParaString(PrecoParaComprar);
            txtNomeParaComprar.text = nome;
        }
    }

    public bool ComprarStation()
    {
        if (!SanduichesManager.IsTotalBiggerThan(PrecoParaComprar) || TemStation())
        {
            SoundManager.TocarSomNegativo();
            if (!TemStation())
            {
                RefusalNotice.NotEnoughMoney(txtPrecoParaComprar);
            }
            return false;
        }
        SanduichesManager.SubtrairDoTotal(PrecoParaComprar);
        World.Store.writeInt(chaveDono, 1);
        CarregarVariaveis();
        PreencherUI();
        CarregarStation();
        CarregarTextLevel();
        LevelUpManager.SomarXP(BuyExperience);
        SoundManager.TocarSomCompra();
        return true;
    }

    /// <summary>Raises the level by one; it does not ask for ownership. A press at the cap still counts toward the "upStand" missions.</summary>
    public bool UparStation()
    {
        var nivel = Nivel;
        var preco = PrecoProximoUpgrade();
        if (SanduichesManager.IsTotalBiggerThan(preco) && nivel < levelCap)
        {
            SanduichesManager.SubtrairDoTotal(preco);
            World.Store.writeInt(chaveNivel, nivel + 1);
            CarregarVariaveis();
            PreencherUI();
            CarregarTextLevel();
            LevelUpManager.SomarXP(UpgradeExperience);
            SoundManager.TocarUpStand();
            DailyMissionsCollect.ContarMissao("upStand", 1);
            return true;
        }
        SoundManager.TocarSomNegativo();
        if (nivel >= levelCap)
        {
            DailyMissionsCollect.ContarMissao("upStand", 1);
        }
        else
        {
            RefusalNotice.NotEnoughMoney(txtPrecoParaUpar);
        }
        return false;
    }

    public void ContarVendasStation()
    {
        if (TemStation())
        {
            // Adds one second's worth per call, so the total earned depends on the handler calling
            // once a second.
            SanduichesManager.SomarAoTotal(pricePerSecond);
        }
    }
}
