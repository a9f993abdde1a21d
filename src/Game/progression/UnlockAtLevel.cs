using System.Globalization;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>
/// A level gate on a screen element: its button stays locked under a "Rank n!" card until a stored int
/// (the level by default) reaches a value. It is checked each time the element is shown.
/// </summary>
public sealed class UnlockAtLevel : Component
{
    public int levelToReach { get; set; } = 5;
    public string whatToCheck { get; set; } = LevelUpManager.LevelKey;
    public UiButton? btnToUnlock { get; set; }
    public UiText? txtMissao { get; set; }
    public GameObject? lockedCard { get; set; }

    protected override void OnEnable() => ChecarUnlock();

    public void ChecarUnlock()
    {
        var store = World.Store;
        var reached = whatToCheck == LevelUpManager.LevelKey ? LevelUpManager.Nivel(store) : StoredRange.Count(store, whatToCheck);
        var unlocked = reached >= levelToReach;
        lockedCard?.SetActive(!unlocked);
        if (btnToUnlock is not null)
        {
            btnToUnlock.interactable = unlocked;
        }
        if (!unlocked && txtMissao is not null)
        {
            txtMissao.text = "Rank " + levelToReach.ToString(CultureInfo.InvariantCulture) + "!";
        }
    }
}
