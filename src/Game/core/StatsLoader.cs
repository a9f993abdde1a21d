using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Core;

/// <summary>The status bar: money, bolts and the badge for a mission ready to collect, read from the store every frame.</summary>
public sealed class StatsLoader : Component
{
    private const int MissionSlots = 3;
    private static readonly string[] IdKeys = ["idm0", "idm1", "idm2"];
    private static readonly string[] ProgressKeys = ["progressm0", "progressm1", "progressm2"];
    private static readonly string[] TargetKeys = ["targetm0", "targetm1", "targetm2"];

    public UiText? txtMoney { get; set; }
    public UiText? txtQtdBolts { get; set; }
    public GameObject? imgNotificMissionAvailableToCollect { get; set; }

    private int shownBolts = -1;

    protected override void Update()
    {
        CarregarStats();
        ChecarSeTemMissaoDisponivel();
    }

    public void CarregarStats()
    {
        if (txtMoney is not null)
        {
            txtMoney.text = SanduichesManager.ListarTotal();
        }
        var bolts = World.Store.readInt("qtdBolts");
        if (txtQtdBolts is not null && (bolts != shownBolts || txtQtdBolts.text.Length == 0))
        {
            // Only the text is cached, never the count: the store is read every frame.
            shownBolts = bolts;
            txtQtdBolts.text = ": " + bolts.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void ChecarSeTemMissaoDisponivel()
    {
        var store = World.Store;
        var ready = false;
        for (var k = 0; k < MissionSlots && !ready; k++)
        {
            ready = store.readText(IdKeys[k]).Length > 0 && store.readInt(ProgressKeys[k]) >= store.readInt(TargetKeys[k]);
        }
        imgNotificMissionAvailableToCollect?.SetActive(ready);
    }
}
