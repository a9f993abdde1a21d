using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>
/// Opens chests: takes one, grants its experience, draws and stores every prize, fills the prize cards and only
/// then starts the opening display. Everything is written in the frame of the press, so a game killed at any
/// moment has either the chest or its prizes, never neither.
/// </summary>
public sealed class LootBoxManager : Component
{
    /// <summary>The opening display of each kind; each runs its sequence whenever it becomes active.</summary>
    public GameObject? comumChest { get; set; }
    public GameObject? epicChest { get; set; }
    public GameObject? legendaryChest { get; set; }

    /// <summary>The chest screen with the open buttons, hidden while a chest opens.</summary>
    public GameObject? telaAbrirBau { get; set; }

    /// <summary>The opening area, shown when a chest opens.</summary>
    public GameObject? telaAreaBaus { get; set; }

    public UiImage[] crdsPremioComum { get; set; } = [];
    public UiImage[] crdsPremioEpic { get; set; } = [];
    public UiImage[] crdsPremioLendario { get; set; } = [];
    public UiImage[] imgPremioComum { get; set; } = [];
    public UiImage[] imgPremioEpic { get; set; } = [];
    public UiImage[] imgPremiosLendarios { get; set; } = [];
    public UiText[] txtPremioComum { get; set; } = [];
    public UiText[] txtPremiosEpic { get; set; } = [];
    public UiText[] txtVoltaPremiosLendario { get; set; } = [];

    public Picture? sprBolts { get; set; }

    /// <summary>Card colour by rarity 0 to 4, then the colour of a bolt prize last.</summary>
    public Rgba[] coresNiveisRaridade { get; set; } = [];

    /// <summary>The open buttons, shaken when the player holds no chest of their kind.</summary>
    public GameObject? btnAbrirComum { get; set; }
    public GameObject? btnAbrirEpic { get; set; }
    public GameObject? btnAbrirLendario { get; set; }

    public List<Sanduiche> sandComuns { get; } = [];
    public List<Sanduiche> sandIncomuns { get; } = [];
    public List<Sanduiche> sandRaros { get; } = [];
    public List<Sanduiche> sandEpico { get; } = [];
    public List<Sanduiche> sandLendarios { get; } = [];

    private List<Sanduiche>[]? porRaridade;

    private List<Sanduiche>[] PorRaridade => porRaridade ??= [sandComuns, sandIncomuns, sandRaros, sandEpico, sandLendarios];

    protected override void Start() => IniciarListaSanduiches();

    public void IniciarListaSanduiches()
    {
        var listas = PorRaridade;
        foreach (var lista in listas)
        {
            lista.Clear();
        }
        foreach (var sanduiche in SanduichesManager.listaSanduiches)
        {
            if (sanduiche.nivelRaridadeSanduiche is >= 0 and < ChestPrizes.Bolts)
            {
                listas[sanduiche.nivelRaridadeSanduiche].Add(sanduiche);
            }
        }
    }

    public void AbrirLootBoxComum() =>
        Abrir(ChestKind.Common, crdsPremioComum, imgPremioComum, txtPremioComum, btnAbrirComum, AnimLootBoxComum);

    public void AbrirLootBoxEpic() =>
        Abrir(ChestKind.Epic, crdsPremioEpic, imgPremioEpic, txtPremiosEpic, btnAbrirEpic, AnimLootBoxEpica);

    public void AbrirLootBoxLendaria() =>
        Abrir(ChestKind.Legendary, crdsPremioLendario, imgPremiosLendarios, txtVoltaPremiosLendario, btnAbrirLendario, AnimLootBoxLendaria);

    public void AnimLootBoxComum() => MostrarAbertura(comumChest, epicChest, legendaryChest);
    public void AnimLootBoxEpica() => MostrarAbertura(epicChest, comumChest, legendaryChest);
    public void AnimLootBoxLendaria() => MostrarAbertura(legendaryChest, comumChest, epicChest);

    /// <summary>One prize drawn from a table: the draw t, then (for cards) the sandwich and the quantity, in that order.</summary>
    public Premio SortearPremio(IReadOnlyList<PrizeRow> tabela)
    {
        var random = World.Random;
        var raridade = RaridadeComSanduiches(ChestPrizes.RarityAt(tabela, random.Range(0, ChestPrizes.TableSpan)));
        var (min, max) = ChestPrizes.Quantities[raridade];
        if (raridade == ChestPrizes.Bolts)
        {
            return new Premio(random.Range(min, max), null);
        }
        var lista = PorRaridade[raridade];
        var sanduiche = lista[random.Range(0, lista.Count)];
        return new Premio(random.Range(min, max), sanduiche);
    }

    private void Abrir(ChestKind tipo, UiImage[] cards, UiImage[] imagens, UiText[] textos, GameObject? botao, Action exibir)
    {
        var store = World.Store;
        if (StoredRange.Count(store, tipo.Key) <= 0)
        {
            SoundManager.TocarSomNegativo();
            if (botao is not null)
            {
                Feedback.Shake(World.Tweens(), botao);
                RefusalNotice.NoChest(botao);
            }
            return;
        }
        StoredCounter.Raise(store, tipo.OpenedKey);
        StoredCounter.Raise(store, tipo.Key, -1);
        LevelUpManager.SomarXP(tipo.Experience);
        telaAbrirBau?.SetActive(false);
        for (var i = 0; i < tipo.Prizes; i++)
        {
            var premio = SortearPremio(tipo.Table);
            premio.RegistrarPremio();
            var cor = premio.sandPremio is null ? coresNiveisRaridade[^1] : coresNiveisRaridade[premio.sandPremio.nivelRaridadeSanduiche];
            premio.PreencherPremio(cards[i], imagens[i], textos[i], cor, sprBolts);
            cards[i].gameObject.GetComponent<NomeDoPremio>()?.Mostrar(premio);
        }
        exibir();
    }

    /// <summary>
    /// A rarity the catalogue has no sandwich of gives the nearest rarer-or-commoner one that it has, looking
    /// toward common first so an empty rank never raises the odds of a better card; with no sandwich at all, bolts.
    /// </summary>
    private int RaridadeComSanduiches(int raridade)
    {
        if (raridade == ChestPrizes.Bolts)
        {
            return raridade;
        }
        var listas = PorRaridade;
        for (var distancia = 0; distancia < listas.Length; distancia++)
        {
            foreach (var candidata in (ReadOnlySpan<int>)[raridade - distancia, raridade + distancia])
            {
                if (candidata is >= 0 and < ChestPrizes.Bolts && listas[candidata].Count > 0)
                {
                    return candidata;
                }
            }
        }
        return ChestPrizes.Bolts;
    }

    private void MostrarAbertura(GameObject? abrindo, GameObject? outro, GameObject? terceiro)
    {
        DailyMissionsCollect.ContarMissao("chestOpen", 1);
        // Off and on again, so its display restarts even when the last opening of the same kind is still on show.
        abrindo?.SetActive(false);
        abrindo?.SetActive(true);
        outro?.SetActive(false);
        terceiro?.SetActive(false);
        telaAreaBaus?.SetActive(true);
    }
}
