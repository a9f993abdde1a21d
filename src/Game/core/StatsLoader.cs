using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Core;

/// <summary>The status bar: money, bolts and the badge for a mission ready to collect, read from the store every frame.</summary>
public sealed class StatsLoader : Component
{
    public UiText? txtMoney { get; set; }
    public UiText? txtQtdBolts { get; set; }
    public GameObject? imgNotificMissionAvailableToCollect { get; set; }

    // Only the texts shown are kept, never the amounts: the store is read every frame, and a label is
    // rewritten when what the store holds has changed.
    private int shownBolts = -1;
    private string shownMoney = "";

    protected override void Update()
    {
        CarregarStats();
        ChecarSeTemMissaoDisponivel();
    }

    public void CarregarStats()
    {
        var money = World.Store.readText(SanduichesManager.TotalKey, "0");
        if (txtMoney is not null && (money != shownMoney || txtMoney.text.Length == 0))
        {
            shownMoney = money;
            txtMoney.text = SanduichesManager.ListarTotal();
        }
        var bolts = StoredRange.Count(World.Store, MenuKeys.Bolts);
        if (txtQtdBolts is not null && (bolts != shownBolts || txtQtdBolts.text.Length == 0))
        {
            shownBolts = bolts;
            txtQtdBolts.text = ": " + bolts.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void ChecarSeTemMissaoDisponivel()
    {
        var store = World.Store;
        var ready = false;
        for (var k = 0; k < MissionKeys.Slots && !ready; k++)
        {
            ready = store.readText(MissionKeys.Id[k]).Length > 0 && MissionCounts.Reached(store, k);
        }
        imgNotificMissionAvailableToCollect?.SetActive(ready);
    }
}
