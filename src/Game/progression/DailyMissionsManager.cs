using Grillhouse.Game.Core;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Progression;

/// <summary>
/// The daily missions: the catalogue, the day check that fills empty slots on a new day, and the count of events.
/// One lives for the whole run. Each load of the playing scene brings a copy that runs the day check and goes.
/// The missions themselves live only in the store, one group of keys per slot.
/// </summary>
public sealed class DailyMissionsManager : Component
{
    public const string Tag = "dailyMission";

    public List<DailyMission> listaMissoes { get; } = [];

    protected override void Awake()
    {
        // The day check below is the reason the scene holds a copy at all, so a copy that goes still makes it.
        World.KeepFirstWithTag(gameObject);
        CriarMissoes();
        if (LogouOutroDia())
        {
            RegistrarNovasMissoes();
        }
    }

    public void CriarMissoes()
    {
        listaMissoes.Clear();
        listaMissoes.AddRange(MissionCatalogue.Create());
    }

    /// <summary>True, and today is stored, on the first load of a day later than every day missions were drawn for.</summary>
    public bool LogouOutroDia() => DayMark.Claim(World, MissionKeys.LastDay);

    /// <summary>Draws a mission into every empty slot, 0 to 2; slots holding a mission keep it and its progress.</summary>
    public void RegistrarNovasMissoes()
    {
        for (var s = 0; s < MissionKeys.Slots; s++)
        {
            RegistrarMissaoEm(s);
        }
    }

    /// <summary>Draws a mission into slot <paramref name="i"/> if it is empty, of a kind no slot holds.</summary>
    public void RegistrarMissaoEm(int i)
    {
        var store = World.Store;
        if (i < 0 || i >= MissionKeys.Slots || store.readText(MissionKeys.Id[i]).Length > 0)
        {
            return;
        }
        // Uniform over the kinds no slot holds: the same odds as drawing any kind and drawing again on a held one.
        var free = listaMissoes.FindAll(m => !IsHeld(store, m.idMission));
        if (free.Count == 0)
        {
            return;
        }
        free[World.Random.Range(0, free.Count)].CadastrarNovaMissao(i);
    }

    private static bool IsHeld(IStateStore store, string idMission)
    {
        for (var s = 0; s < MissionKeys.Slots; s++)
        {
            if (store.readText(MissionKeys.Id[s]) == idMission)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Counts one event for the first slot holding this kind below its target; true when that reached the target.
    /// A reached mission is never counted past it.
    /// </summary>
    public static bool ContarMissao(string idMissao)
    {
        if (idMissao.Length == 0)
        {
            return false;
        }
        var store = World.Current.Store;
        for (var s = 0; s < MissionKeys.Slots; s++)
        {
            if (store.readText(MissionKeys.Id[s]) != idMissao)
            {
                continue;
            }
            var progress = MissionCounts.Progress(store, s);
            var target = MissionCounts.Target(store, s);
            if (progress >= target)
            {
                continue;
            }
            store.writeInt(MissionKeys.Progress[s], progress + 1);
            if (progress + 1 == target)
            {
                return true;
            }
        }
        return false;
    }
}
