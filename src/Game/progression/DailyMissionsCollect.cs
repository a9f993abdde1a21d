using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>
/// The missions screen: the three slots with their progress and prizes, collecting a reached mission, the big
/// prize its points lead to, and buying a new mission for an emptied slot. It also carries the mission counter
/// every countable event reports to, and the notification marker the counter replays when a mission is reached.
/// Everything shown is read from the store at each redraw; each operation writes all it changes within the
/// frame it runs in, so the save holds either none or all of a prize.
/// </summary>
public sealed class DailyMissionsCollect : Component
{
    public const int BigPrizePoints = 15;
    public const int GemsPrice = 15;
    public const int TicketsPrice = 3;

    /// <summary>The marker on the missions button; hidden and shown again to replay its appearing pop.</summary>
    public GameObject? imgNotificacao { get; set; }

    public GameObject? btnBigReward { get; set; }
    public IReadOnlyList<UiButton> btnsCollect { get; set; } = [];
    public IReadOnlyList<UiImage> slMissoes { get; set; } = [];
    public IReadOnlyList<UiImage> imgPremio { get; set; } = [];

    /// <summary>The quantity under each prize picture: the money, or the number of chests.</summary>
    public IReadOnlyList<UiText> txtPremio { get; set; } = [];

    /// <summary>Each slot's card, coloured by its prize.</summary>
    public IReadOnlyList<UiImage> crdMissao { get; set; } = [];

    public UiImage? slBigReward { get; set; }
    public UiText? txtPorcentBigPrize { get; set; }
    public IReadOnlyList<UiText> txtMissao { get; set; } = [];
    public IReadOnlyList<UiText> txtProgressMission { get; set; } = [];
    public Rgba corSemMissao { get; set; } = Rgba.Grey;
    public Rgba corMissaoComum { get; set; } = new(0.26f, 0.53f, 0.9f);

    /// <summary>The colour of a money prize.</summary>
    public Rgba corMissaoEpic { get; set; } = Rgba.Green;

    /// <summary>The colour of an epic chest prize.</summary>
    public Rgba corMissaoLendaria { get; set; } = new(0.64f, 0.33f, 0.86f);

    public IReadOnlyList<GameObject> crdsMissao { get; set; } = [];
    public IReadOnlyList<GameObject> crdsVolteAmanha { get; set; } = [];

    /// <summary>
    /// The controls on an emptied slot's card that buy a new mission with gems, and with tickets. Each shows only
    /// while its balance reaches the price, so that no player is offered a purchase that cannot succeed.
    /// </summary>
    public IReadOnlyList<GameObject> btnsNovaMissao { get; set; } = [];
    public IReadOnlyList<GameObject> btnsNovaMissaoBolts { get; set; } = [];

    public Picture? sprCoin { get; set; }
    public Picture? sprComumChest { get; set; }
    public Picture? sprEpicChest { get; set; }

    /// <summary>
    /// Counts events of a mission kind one by one; the one that reaches a target replays the marker, and
    /// the rest of the events are dropped.
    /// </summary>
    public static void ContarMissao(string idMissao, int quantidade)
    {
        for (var i = 0; i < quantidade; i++)
        {
            if (DailyMissionsManager.ContarMissao(idMissao))
            {
                // The missions screen may be closed (hidden) while its marker on the game screen is in view.
                World.Current.FindObjectOfType<DailyMissionsCollect>(includeInactive: true)?.AtivarNotificacao();
                return;
            }
        }
    }

    public void AtivarNotificacao()
    {
        if (imgNotificacao is null || imgNotificacao.IsDestroyed)
        {
            return;
        }
        imgNotificacao.SetActive(false);
        imgNotificacao.SetActive(true);
    }

    public void PreencherUI()
    {
        var store = World.Store;
        for (var s = 0; s < MissionKeys.Slots; s++)
        {
            var empty = store.readText(MissionKeys.Id[s]).Length == 0;
            Show(At(crdsVolteAmanha, s), empty);
            Show(At(crdsMissao, s), !empty);
            Show(At(btnsNovaMissao, s), empty && StoredRange.Count(store, MissionKeys.Gems) >= GemsPrice);
            Show(At(btnsNovaMissaoBolts, s), empty && StoredRange.Count(store, MissionKeys.Tickets) >= TicketsPrice);
            if (empty)
            {
                Show(At(btnsCollect, s)?.gameObject, false);
                SetColour(At(crdMissao, s), corSemMissao);
                continue;
            }
            var progress = MissionCounts.Progress(store, s);
            var target = MissionCounts.Target(store, s);
            if (At(txtMissao, s) is { } description)
            {
                description.text = store.readText(MissionKeys.Description[s]);
            }
            if (At(slMissoes, s) is { } bar)
            {
                bar.fillAmount = target > 0 ? (float)progress / target : 0;
            }
            if (At(txtProgressMission, s) is { } count)
            {
                count.text = progress.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);
            }
            Show(At(btnsCollect, s)?.gameObject, progress >= target);
            ShowPrize(s, store.readText(MissionKeys.Prize[s]), StoredRange.Count(store, MissionKeys.PrizeQuantity[s]));
        }
        var points = StoredRange.Count(store, MissionKeys.RewardProgress);
        if (slBigReward is not null)
        {
            slBigReward.fillAmount = (float)points / BigPrizePoints;
        }
        Show(btnBigReward, points >= BigPrizePoints);
        if (txtPorcentBigPrize is not null)
        {
            txtPorcentBigPrize.text = PorcentagemBigPrize(points);
        }
    }

    public void ColetarMissao(int id)
    {
        var store = World.Store;
        if (id < 0 || id >= MissionKeys.Slots || store.readText(MissionKeys.Id[id]).Length == 0
            || !MissionCounts.Reached(store, id))
        {
            return;
        }
        // Emptied first, so a chest prize counts toward a chest mission held in another slot, not this one.
        store.writeText(MissionKeys.Id[id], "");
        var quantity = StoredRange.Count(store, MissionKeys.PrizeQuantity[id]);
        switch (store.readText(MissionKeys.Prize[id]))
        {
            case MissionKeys.CoinsPrize:
                SanduichesManager.SomarAoTotal(quantity);
                AddPoints(2);
                break;
            case ChestKeys.Common:
                StoredCounter.Raise(store, ChestKeys.Common, quantity);
                AddPoints(3);
                ContarMissao("chestCollect", 1);
                break;
            case ChestKeys.Epic:
                StoredCounter.Raise(store, ChestKeys.Epic, quantity);
                AddPoints(5);
                ContarMissao("chestCollect", 1);
                break;
        }
        SoundManager.TocarUpStand();
        World.Device.Vibrator.Vibrate();
        StoredCounter.Raise(store, MissionKeys.CompletedMissions);
        PreencherUI();
    }

    /// <summary>One legendary chest for 15 points or more; points above 15 are not carried over.</summary>
    public void CollectBigReward()
    {
        var store = World.Store;
        if (StoredRange.Count(store, MissionKeys.RewardProgress) < BigPrizePoints)
        {
            return;
        }
        StoredCounter.Raise(store, ChestKeys.Legendary);
        store.writeInt(MissionKeys.RewardProgress, 0);
        SoundManager.TocarLevelUp();
        World.Device.Vibrator.Vibrate();
        ContarMissao("chestCollect", 1);
        PreencherUI();
    }

    public void PedirNovaMissao(int id) => ComprarMissao(id, MissionKeys.Gems, GemsPrice);

    public void PedirNovaMissaoBolts(int id) => ComprarMissao(id, MissionKeys.Tickets, TicketsPrice);

    /// <summary>"93.33%" below the big prize's points, with a point for decimals in every language; "Max!" from there on.</summary>
    public static string PorcentagemBigPrize(float qtdTop) =>
        qtdTop < BigPrizePoints ? (qtdTop / BigPrizePoints * 100).ToString("F2", CultureInfo.InvariantCulture) + "%" : "Max!";

    /// <summary>
    /// Draws a new mission into an empty slot and charges the balance. A slot that holds a mission, or a draw that
    /// found no free kind, is refused and charges nothing.
    /// </summary>
    private void ComprarMissao(int id, string balanceKey, int price)
    {
        var store = World.Store;
        var manager = World.FindWithTag(DailyMissionsManager.Tag)?.GetComponent<DailyMissionsManager>();
        if (manager is null || id < 0 || id >= MissionKeys.Slots || StoredRange.Count(store, balanceKey) < price || store.readText(MissionKeys.Id[id]).Length > 0)
        {
            SoundManager.TocarSomNegativo();
            return;
        }
        manager.RegistrarMissaoEm(id);
        if (store.readText(MissionKeys.Id[id]).Length == 0)
        {
            SoundManager.TocarSomNegativo();
            return;
        }
        StoredCounter.Raise(store, balanceKey, -price);
        SoundManager.TocarSomCompra();
        PreencherUI();
    }

    private void AddPoints(int points) => StoredCounter.Raise(World.Store, MissionKeys.RewardProgress, points);

    private void ShowPrize(int slot, string prize, int quantity)
    {
        var (picture, colour, amount) = prize switch
        {
            MissionKeys.CoinsPrize => (sprCoin, corMissaoEpic, SanduichesManager.FormatarValorParaString(quantity)),
            ChestKeys.Epic => (sprEpicChest, corMissaoLendaria, "x" + quantity.ToString(CultureInfo.InvariantCulture)),
            _ => (sprComumChest, corMissaoComum, "x" + quantity.ToString(CultureInfo.InvariantCulture)),
        };
        if (At(imgPremio, slot) is { } image)
        {
            image.picture = picture;
        }
        if (At(txtPremio, slot) is { } label)
        {
            label.text = amount;
        }
        SetColour(At(crdMissao, slot), colour);
    }

    private static T? At<T>(IReadOnlyList<T> list, int index) where T : class => index < list.Count ? list[index] : null;

    private static void Show(GameObject? target, bool shown) => target?.SetActive(shown);

    private static void SetColour(UiImage? image, Rgba colour)
    {
        if (image is not null)
        {
            image.colour = colour;
        }
    }
}
