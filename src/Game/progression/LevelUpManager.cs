using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>
/// Experience and the player's level. Both live only in the store; every award in the game goes through
/// <see cref="SomarXP"/>, and the labels and bar are refreshed from the store every frame. A level higher than
/// the last frame's shows the level moment, whatever raised it; the level found on the first frame shows none.
/// </summary>
public sealed class LevelUpManager : Component
{
    public const string LevelKey = "LVLAtual";
    public const string XpKey = "XPAtual";
    private const int EpicChestEvery = 5;

    public UiText? txtLevelAtual { get; set; }
    public UiImage? slXP { get; set; }

    /// <summary>The experience against the next level, written on the bar.</summary>
    public UiText? txtXP { get; set; }

    public int LevelCap { get; set; } = ProgressionState.DefaultLevelCap;

    /// <summary>The cap <see cref="SomarXP"/> stops at: the level bar's <see cref="LevelCap"/>, copied before its first frame.</summary>
    public static int LevelCapXP
    {
        get => World.Current.GetSystem<ProgressionState>().LevelCapXP;
        set => World.Current.GetSystem<ProgressionState>().LevelCapXP = value;
    }

    /// <summary>Experience needed to leave the current level, as of the last refresh.</summary>
    public float xpTotalNivel { get; private set; }

    /// <summary>The level read by the last refresh.</summary>
    public int lvlAtual { get; private set; }

    // Only what the labels show and the last level seen are kept: the store is read every frame.
    private int labelLevel = -1;
    private int xpLabelLevel = -1;
    private int xpLabelXp = -1;
    private int seenLevel = -1;

    protected override void Start() => LevelCapXP = LevelCap;

    protected override void Update() => PreencherUI();

    /// <summary>The player's level as stored, from 0 to the cap.</summary>
    public static int Nivel(IStateStore store) => StoredRange.Level(store, LevelKey, LevelCapXP);

    /// <summary>Experience needed to leave a level: 500 for level 0, level × 1000 after.</summary>
    public static int XpParaSairDoNivel(int level) => level == 0 ? 500 : level * 1000;

    /// <summary>
    /// Adds experience, gaining every level it pays for; each level gained plays the level-up cue, and each
    /// multiple of 5 reached gives an epic chest. At the cap the rest of the award is dropped.
    /// </summary>
    public static void SomarXP(int quantidade)
    {
        var store = World.Current.Store;
        var cap = LevelCapXP;
        // A level above the cap (a cap lowered after it was reached) reads as the cap, which stops awards.
        if (quantidade <= 0 || StoredRange.Level(store, LevelKey, cap) >= cap)
        {
            return;
        }
        var xp = quantidade;
        while (xp != 0)
        {
            var level = StoredRange.Level(store, LevelKey, cap);
            var gathered = StoredRange.Count(store, XpKey);
            var remainder = Math.Max(0, XpParaSairDoNivel(level) - gathered);
            if (xp < remainder)
            {
                store.writeInt(XpKey, gathered + xp);
                return;
            }
            level++;
            store.writeInt(LevelKey, level);
            store.writeInt(XpKey, 0);
            SoundManager.TocarLevelUp();
            xp = level >= cap ? 0 : xp - remainder;
            if (level % EpicChestEvery == 0)
            {
                StoredCounter.Raise(store, ChestKeys.Epic);
            }
        }
    }

    /// <summary>Shows the stored level as "LvL n" and the experience inside it on the bar, as "x / y XP"; full at the cap.</summary>
    public void PreencherUI()
    {
        var store = World.Store;
        lvlAtual = StoredRange.Level(store, LevelKey, LevelCap);
        var xp = StoredRange.Count(store, XpKey);
        if (seenLevel >= 0 && lvlAtual > seenLevel)
        {
            World.FindObjectOfType<LevelMoment>()?.Mostrar(lvlAtual);
        }
        seenLevel = lvlAtual;
        if (txtLevelAtual is not null && lvlAtual != labelLevel)
        {
            labelLevel = lvlAtual;
            txtLevelAtual.text = "LvL " + lvlAtual.ToString(CultureInfo.InvariantCulture);
        }
        xpTotalNivel = XpParaSairDoNivel(lvlAtual);
        var atCap = lvlAtual >= LevelCap;
        if (slXP is not null)
        {
            slXP.fillAmount = atCap ? 1f : xp / xpTotalNivel;
        }
        if (txtXP is not null && (lvlAtual != xpLabelLevel || xp != xpLabelXp))
        {
            xpLabelLevel = lvlAtual;
            xpLabelXp = xp;
            txtXP.text = atCap
                ? Lingua.Texto("MÁX", "MAX")
                : xp.ToString(CultureInfo.InvariantCulture) + " / " + XpParaSairDoNivel(lvlAtual).ToString(CultureInfo.InvariantCulture) + " XP";
        }
    }
}
