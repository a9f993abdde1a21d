using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>
/// Free prizes handed out whenever the reward-offer service has an offer ready: the free-prize card that comes up
/// some time after the scene starts once the tutorial is over, and the second payout of the delivery panel.
/// </summary>
public sealed class GoogleRewardScript : Component
{
    public const string Money = "money";
    public const string DoubleReward = "doubleReward";
    public const float MoneyPrize = 5000;

    /// <summary>A failed load is asked again after this long, doubling each time up to the longest wait.</summary>
    public const float FirstRetryDelay = 5;
    public const float LongestRetryDelay = 300;

    public IRewardOffers? rewardBasedVideo { get; set; }
    public required GameObject crdCliqueFreeChest { get; set; }
    public float tempoParaCrdAparecer { get; set; } = 30;
    public required UiImage imgReward { get; set; }

    /// <summary>Says in words what the card gives, under its picture.</summary>
    public UiText? txtReward { get; set; }
    public UiButton? btnDoubleReward { get; set; }
    public Picture? sprBauComum { get; set; }
    public Picture? sprMoney { get; set; }
    public Picture? sprBauEpico { get; set; }
    public Picture? sprBolts { get; set; }
    public string adIDAndroid { get; set; } = "grillhouse-android-reward";
    public string adIDIPhone { get; set; } = "grillhouse-iphone-reward";
    public string adIDFinal { get; set; } = "grillhouse-desktop-reward";
    public float timer { get; set; }
    public string idPremio { get; set; } = ChestKeys.Common;
    public float qtdDoubleReward { get; set; }

    /// <summary>The wait before the next load after a failure.</summary>
    public float atrasoNovaTentativa { get; private set; } = FirstRetryDelay;

    public bool OfertaPronta => rewardBasedVideo?.IsReady == true;

    private bool cartaPedida;

    protected override void Start()
    {
        crdCliqueFreeChest.SetActive(false);
        timer = tempoParaCrdAparecer;
        if (rewardBasedVideo is not null)
        {
            return;
        }
        rewardBasedVideo = World.RewardOffers();
        rewardBasedVideo.Loaded += OnLoaded;
        rewardBasedVideo.FailedToLoad += OnFailedToLoad;
        RequestRewardBasedVideo();
    }

    protected override void OnDisable() => rewardBasedVideo = null;

    /// <summary>The service outlives a scene; a destroyed card must not hear its notifications.</summary>
    protected override void OnDestroy()
    {
        World.Device.RewardOffers.Loaded -= OnLoaded;
        World.Device.RewardOffers.FailedToLoad -= OnFailedToLoad;
    }

    protected override void Update()
    {
        // A card asked for stays asked for until pressed, even while it gives way to another pop-up: it keeps its prize.
        if (MenuKeys.TutorialStep(World.Store) != MenuKeys.TutorialOver || crdCliqueFreeChest.activeSelf || cartaPedida)
        {
            return;
        }
        if (timer > 0)
        {
            timer -= World.Time.deltaTime;
        }
        if (timer <= 0 && OfertaPronta)
        {
            EscolherPremio();
            cartaPedida = true;
            FilaDePopUps.Mostrar(crdCliqueFreeChest, cedeVez: true);
        }
    }

    /// <summary>Accepts the pending offer: bound to the card. Nothing happens while no offer is ready.</summary>
    public void ShowAd()
    {
        if (!OfertaPronta)
        {
            return;
        }
        FilaDePopUps.Retirar(crdCliqueFreeChest);
        cartaPedida = false;
        timer = tempoParaCrdAparecer;
        RewardPlayer();
    }

    /// <summary>
    /// Pays the amount once more when an offer is ready, and says whether it did. Without an offer nothing changes,
    /// so a card on screen still pays the prize it pictures.
    /// </summary>
    public bool DarDoubleReward(float qtd)
    {
        if (!OfertaPronta)
        {
            return false;
        }
        qtdDoubleReward = qtd;
        idPremio = DoubleReward;
        ShowAd();
        return true;
    }

    /// <summary>Half the draws give a common chest, 30 % money, 17 % an epic chest and 3 % a bolt.</summary>
    public void EscolherPremio()
    {
        var t = World.Random.Range(0, 100);
        (idPremio, imgReward.picture, var texto) = t switch
        {
            < 50 => (ChestKeys.Common, sprBauComum, Lingua.Texto("Baú Comum!", "Common Chest!")),
            < 80 => (Money, sprMoney, SanduichesManager.FormatarValorParaString(MoneyPrize) + "!"),
            < 97 => (ChestKeys.Epic, sprBauEpico, Lingua.Texto("Baú Épico!", "Epic Chest!")),
            _ => (MenuKeys.Bolts, sprBolts, Lingua.Texto("1 raio!", "1 bolt!")),
        };
        if (txtReward is not null)
        {
            txtReward.text = texto;
        }
    }

    public void RewardPlayer()
    {
        switch (idPremio)
        {
            case DoubleReward:
                SanduichesManager.SomarAoTotal(qtdDoubleReward);
                break;
            case ChestKeys.Epic:
                Raise(ChestKeys.Epic);
                DailyMissionsCollect.ContarMissao("chestCollect", 1);
                break;
            case MenuKeys.Bolts:
                Raise(MenuKeys.Bolts);
                break;
            case Money:
                SanduichesManager.SomarAoTotal(MoneyPrize);
                DailyMissionsCollect.ContarMissao("moneyCollect", 1);
                break;
            case ChestKeys.Common:
                Raise(ChestKeys.Common);
                DailyMissionsCollect.ContarMissao("chestCollect", 1);
                break;
        }
        SoundManager.TocarDailyRewardSound();
        RequestRewardBasedVideo();
    }

    public void RequestRewardBasedVideo()
    {
        adIDFinal = World.Device.Platform switch
        {
            RunningPlatform.Android => adIDAndroid,
            RunningPlatform.IPhone => adIDIPhone,
            _ => adIDFinal,
        };
        rewardBasedVideo?.Load(adIDFinal);
    }

    private void Raise(string key) => StoredCounter.Raise(World.Store, key);

    private void OnLoaded()
    {
        atrasoNovaTentativa = FirstRetryDelay;
        if (btnDoubleReward is not null)
        {
            btnDoubleReward.interactable = true;
        }
    }

    /// <summary>Asking again at once would spin on a service that keeps failing, so each retry waits twice as long.</summary>
    private void OnFailedToLoad()
    {
        World.Scheduler.After(atrasoNovaTentativa, RequestRewardBasedVideo, this);
        atrasoNovaTentativa = Math.Min(atrasoNovaTentativa * 2, LongestRetryDelay);
    }
}
