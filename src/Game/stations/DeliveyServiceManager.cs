using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Stations;

/// <summary>
/// The delivery service: pays for the hours the game was away, at an hourly rate raised by the delivery level and
/// capped by the stock level, and shows what it paid on a panel whose button may pay it once more through a
/// reward offer. The clock is written on pause and quit and once a minute while the game runs, so a game that was
/// killed pays only for the time it was really closed.
/// </summary>
public sealed class DeliveyServiceManager : Component
{
    public const string LastDeliveryKey = "ultimoDelivery";

    /// <summary>
    /// The latest moment the delivery clock ever stood at: time up to it is paid for (or was forfeited), so a clock
    /// set back, which restarts the delivery clock earlier, never pays that span again when set forward.
    /// </summary>
    public const string PaidUntilKey = "ultimoDeliveryPago";

    /// <summary>Below this a settlement pays nothing and the time away is lost.</summary>
    public const double SmallestPayout = 250;

    /// <summary>Seconds between writes of the clock while the game runs: the most a killed game can overpay.</summary>
    public const float ClockInterval = 60;

    public required GameObject telaDelivery { get; set; }
    public required UiText txtTantoGanho { get; set; }
    public float pricePerHour { get; set; } = 500;

    /// <summary>Each delivery level raises the hourly rate by this share of <see cref="pricePerHour"/>.</summary>
    public const double BonusPorNivel = 0.05;

    /// <summary>What one more delivery level adds to the hourly rate.</summary>
    public double GanhoPorNivel => BonusPorNivel * pricePerHour;

    /// <summary>What the last settlement came to, paid or not.</summary>
    public double TotalGanho { get; private set; }

    /// <summary>The panel's double-reward button: usable while an offer is ready and this payout is not yet doubled.</summary>
    public UiButton? btnDoubleReward { get; set; }

    /// <summary>The double-reward button's words, which say when this payout has been doubled.</summary>
    public UiText? txtDobrar { get; set; }

    /// <summary>The panel's line that says how long the player was away.</summary>
    public UiText? txtTempoFora { get; set; }

    /// <summary>The panel's line that says the stock's cap was reached and how to raise it; empty when it was not.</summary>
    public UiText? txtLimite { get; set; }

    /// <summary>The payout on the panel, the one its button doubles; 0 before any payout.</summary>
    public double ultimoPagamento { get; private set; }

    /// <summary>True once the payout on the panel was doubled, and before any payout: one double per payout.</summary>
    public bool jaDobrado { get; private set; } = true;

    protected override void Start()
    {
        VerificarTempo();
        World.Scheduler.Every(ClockInterval, ClockInterval, GravarRelogio, this);
    }

    protected override void Update()
    {
        if (btnDoubleReward is not null && telaDelivery.activeInHierarchy)
        {
            btnDoubleReward.interactable = !jaDobrado && World.FindObjectOfType<GoogleRewardScript>()?.OfertaPronta == true;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            GravarRelogio();
        }
        else
        {
            VerificarTempo();
        }
    }

    protected override void OnApplicationQuit() => GravarRelogio();

    /// <summary>
    /// Settles the time since the clock last restarted, or since the latest moment already paid for when that is
    /// later, and restarts it. A text that reads as no date counts as no clock: nothing is paid and the clock starts
    /// again from now.
    /// </summary>
    public void VerificarTempo()
    {
        var store = World.Store;
        var texto = store.readText(LastDeliveryKey);
        if (texto.Length == 0)
        {
            return;
        }
        var agora = World.Device.Clock.Now;
        if (!StoredDate.TryReadMoment(texto, World.Device.Culture, agora, out var desde))
        {
            store.ReportUnreadable(LastDeliveryKey, "\"" + texto + "\" is no date");
            GravarRelogio();
            return;
        }
        if (PagoAte(agora) is { } pago && pago > desde)
        {
            desde = pago;
        }
        var horas = (agora - desde).TotalHours;
        TotalGanho = horas * ((1 + StoredRange.Level(store, ManagementKeys.DeliveryLevel, ManagementKeys.LevelCap) * BonusPorNivel) * pricePerHour);
        GravarRelogio();
        double teto = StockManager.MaximoEntregas(StoredRange.Level(store, StockManager.LevelKey, StockManager.DefaultLevelCap));
        var cheio = TotalGanho > teto;
        if (cheio)
        {
            TotalGanho = teto;
        }
        if (TotalGanho <= SmallestPayout)
        {
            return;
        }
        SanduichesManager.SomarAoTotal((float)TotalGanho);
        txtTantoGanho.text = SanduichesManager.FormatarValorParaString((float)TotalGanho);
        Explicar(horas, cheio, teto);
        ultimoPagamento = TotalGanho;
        MarcarDobrado(false);
        FilaDePopUps.Mostrar(telaDelivery);
        DailyMissionsCollect.ContarMissao("deliveryCollect", 1);
    }

    /// <summary>
    /// Bound to the panel's double-reward button: pays the payout on the panel once more when an offer is ready,
    /// at most once per payout, so pressing again cannot mint money.
    /// </summary>
    public void CliqueDoubleReward()
    {
        if (jaDobrado)
        {
            return;
        }
        var ofertas = World.FindObjectOfType<GoogleRewardScript>();
        if (ofertas is not null && ofertas.DarDoubleReward((float)ultimoPagamento))
        {
            MarcarDobrado(true);
        }
    }

    /// <summary>Fills the panel's lines on the time away and, when the payout hit the stock's cap, on that cap.</summary>
    private void Explicar(double horas, bool cheio, double teto)
    {
        if (txtTempoFora is not null)
        {
            var tempo = AwayTime.Words(horas);
            txtTempoFora.text = Lingua.Texto($"Você ficou fora por {tempo}. As entregas renderam:", $"You were away for {tempo}. Deliveries earned:");
        }
        if (txtLimite is not null)
        {
            var maximo = SanduichesManager.FormatarValorParaString(teto);
            txtLimite.text = cheio
                ? Lingua.Texto($"O estoque encheu em {maximo}: melhore o Estoque para guardar mais.", $"The stock was full at {maximo}: upgrade the Stock to hold more.")
                : "";
        }
    }

    /// <summary>Doubled, the panel shows the total paid, twice the payout.</summary>
    private void MarcarDobrado(bool dobrado)
    {
        jaDobrado = dobrado;
        if (dobrado)
        {
            txtTantoGanho.text = SanduichesManager.FormatarValorParaString((float)(2 * ultimoPagamento));
        }
        if (txtDobrar is not null)
        {
            txtDobrar.text = dobrado ? Lingua.Texto("Dobrado!", "Doubled!") : Lingua.Texto("Dobrar!", "Double it!");
        }
    }

    /// <summary>Restarts the delivery clock from now, and moves the paid mark up to now unless it already stands later.</summary>
    private void GravarRelogio()
    {
        var agora = World.Device.Clock.Now;
        World.Store.writeText(LastDeliveryKey, StoredDate.Moment(agora));
        if (PagoAte(agora) is not { } pago || pago < agora)
        {
            World.Store.writeText(PaidUntilKey, StoredDate.Moment(agora));
        }
    }

    private DateTime? PagoAte(DateTime agora) =>
        StoredDate.TryReadMoment(World.Store.readText(PaidUntilKey), World.Device.Culture, agora, out var pago) ? pago : null;
}
