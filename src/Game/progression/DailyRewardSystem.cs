using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>
/// The login reward: on the first start of each new calendar day the next reward of a cycle of login days is paid
/// and its pop-up shows. The day, the count and the reward are written in the one frame before the first, so a
/// save holds all of a login or none of it.
/// </summary>
public sealed class DailyRewardSystem : Component
{
    public const int DefaultLoop = 7;

    public Picture? sprDinheiro { get; set; }
    public Picture? sprBauNormal { get; set; }
    public Picture? sprBauEpico { get; set; }
    public Picture? sprBauLendario { get; set; }
    public Picture? sprBolt { get; set; }
    public GameObject? popUpDailyReward { get; set; }
    public UiImage? imgReward { get; set; }
    public UiText? txtRewardGanho { get; set; }
    public UiText? txtDiasLogados { get; set; }

    /// <summary>The cycle length in login days; at least 1.</summary>
    public int loopDeDias { get; set; } = DefaultLoop;

    /// <summary>The device's system language, read before the first frame.</summary>
    public string lingua { get; set; } = "";

    protected override void Start()
    {
        lingua = World.Device.SystemLanguage;
        if (LogouOutroDia())
        {
            DarRewardPlayer();
        }
    }

    /// <summary>True on the first start of a day later than every day already rewarded; a clock set back gives nothing.</summary>
    public bool LogouOutroDia()
    {
        if (!DayMark.Claim(World, DailyRewardKeys.LastDay))
        {
            return false;
        }
        StoredCounter.Raise(World.Store, DailyRewardKeys.DiasLogados);
        // The pop-up's own animation buzzes and plays the reward cue as it opens, when its turn comes.
        if (popUpDailyReward is not null)
        {
            FilaDePopUps.Mostrar(popUpDailyReward);
        }
        return true;
    }

    public void DarRewardPlayer()
    {
        Picture? picture;
        switch (StoredRange.Count(World.Store, DailyRewardKeys.DiasLogados) % loopDeDias)
        {
            case 0:
                DarItem(ChestKeys.Legendary, "Baú Lendário", "Legendary Chest");
                picture = sprBauLendario;
                break;
            case 1 or 3:
                DarItem(ChestKeys.Common, "Baú Comum", "Common Chest");
                picture = sprBauNormal;
                break;
            case 2:
                DarDinheiro(World.Random.Range(800, 1500));
                picture = sprDinheiro;
                break;
            case 4:
                DarDinheiro(World.Random.Range(5000, 10000));
                picture = sprDinheiro;
                break;
            case 5:
                DarItem(ChestKeys.Epic, "Baú Épico", "Epic Chest");
                picture = sprBauEpico;
                break;
            case 6:
                DarItem(MenuKeys.Bolts, "Bolt", "Bolt");
                picture = sprBolt;
                break;
            default:
                // Only a cycle set longer than seven days reaches here: those days give nothing.
                return;
        }
        PreencherUI(picture);
    }

    /// <summary>Adds one to a held count and names the reward.</summary>
    public void DarItem(string key, string nomePortugues, string nomeIngles)
    {
        StoredCounter.Raise(World.Store, key);
        SetText(txtRewardGanho, (IsPortuguese ? nomePortugues : nomeIngles) + "!");
    }

    public void DarDinheiro(double valor)
    {
        SanduichesManager.SomarAoTotal((float)valor);
        SetText(txtRewardGanho, SanduichesManager.FormatarValorParaString(valor) + "!");
    }

    public void PreencherUI(Picture? sprReward)
    {
        var days = StoredRange.Count(World.Store, DailyRewardKeys.DiasLogados).ToString(CultureInfo.InvariantCulture);
        SetText(txtDiasLogados, (IsPortuguese ? "Dia " : "Day ") + days + "!");
        if (imgReward is not null)
        {
            imgReward.picture = sprReward;
        }
    }

    private bool IsPortuguese => lingua == SystemLanguage.Portuguese;

    private static void SetText(UiText? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
