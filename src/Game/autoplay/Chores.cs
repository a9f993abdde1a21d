using Grillhouse.Game.Core;


namespace Grillhouse.Game.Autoplay;

/// <summary>
/// Everything a player collects or waves away: pop-ups and hints, the tutorial's prompts, chests, missions, the
/// free-prize card and the popularity boost. Each chore runs only when the game shows that it is due; the free-prize
/// card only when <paramref name="wantsFreePrize"/> says so at that look.
/// </summary>
public sealed class Chores(BotHands hands, RestaurantView view, Errands errands, Func<bool>? wantsFreePrize = null)
{
    /// <summary>Buttons that take a prize or close a message, pressed wherever they show.</summary>
    private static readonly string[] Dismissals = ["Claim", "Hint OK", "Collect", "Rate later"];

    /// <summary>Words in the names of a tutorial's buttons that move it on or end it.</summary>
    private static readonly string[] TutorialWords = ["Skip", "Next", "Continue", "OK"];

    private const int MostPresses = 12;
    private const float Settle = 0.25f;
    private const float ChestBurst = 6;

    public void All()
    {
        Dismiss();
        OpenChests();
        CollectMissions();
        TakeFreePrize();
        Boost();
    }

    /// <summary>Presses through whatever message or prize stands over the game.</summary>
    public void Dismiss()
    {
        for (var i = 0; i < MostPresses && PressDismissal(); i++)
        {
            hands.Wait(Settle);
        }
    }

    private bool PressDismissal()
    {
        foreach (var name in Dismissals)
        {
            if (errands.PressAny(name))
            {
                return true;
            }
        }
        if (view.TutorialOver)
        {
            return false;
        }
        foreach (var button in hands.Buttons)
        {
            var name = button.gameObject.name;
            if (TutorialWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)) && hands.Press(button))
            {
                return true;
            }
        }
        return false;
    }

    private void OpenChests()
    {
        if (view.ChestsHeld() == 0)
        {
            return;
        }
        errands.CloseAll();
        if (!hands.Press("Chest button"))
        {
            return;
        }
        for (var kind = 0; kind < ChestKeys.Kinds.Count; kind++)
        {
            for (var i = 0; i < MostPresses && hands.World.Store.readInt(ChestKeys.Kinds[kind]) > 0; i++)
            {
                hands.Wait(Settle);
                if (!hands.Press("Open", under: $"Kind {kind}"))
                {
                    break;
                }
                hands.WaitFor(() => hands.Shown("Collect") is not null, ChestBurst);
                Dismiss();
            }
        }
        errands.CloseAll();
    }

    private void CollectMissions()
    {
        if (!view.MissionReady())
        {
            return;
        }
        errands.CloseAll();
        if (hands.Press("Missions button"))
        {
            hands.Wait(Settle);
            Dismiss();
        }
        errands.CloseAll();
    }

    private void TakeFreePrize()
    {
        if (hands.Shown("Free prize card") is { } card && (wantsFreePrize?.Invoke() ?? true) && hands.Press(card))
        {
            hands.Wait(Settle);
            Dismiss();
            errands.CloseAll();
        }
    }

    /// <summary>Spends a bolt on the boost whenever one is held and no boost runs.</summary>
    private void Boost()
    {
        if (hands.World.Store.readInt(MenuKeys.Bolts) > 0 && hands.World.Store.readFloat(MenuKeys.BoostTimer) <= 0 && view.MenuRate() > 0)
        {
            hands.Press("Boost button");
        }
    }
}
