using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Progression;

/// <summary>
/// One kind of daily mission in three tiers. A tier fixes the description, the count to reach and the prize:
/// tier 0 a common chest, tier 1 1500 money, tier 2 an epic chest.
/// </summary>
public sealed class DailyMission
{
    public const int Tiers = 3;

    public DailyMission(string idMission, string[] missionDescPort, string[] missionDescIngles, int[] targetMission)
    {
        if (missionDescPort.Length != Tiers || missionDescIngles.Length != Tiers || targetMission.Length != Tiers)
        {
            throw new ArgumentException($"Mission \"{idMission}\" needs {Tiers} descriptions in each language and {Tiers} targets.");
        }
        this.idMission = idMission;
        this.missionDescPort = missionDescPort;
        this.missionDescIngles = missionDescIngles;
        this.targetMission = targetMission;
    }

    public string idMission { get; }
    public string[] missionDescPort { get; }
    public string[] missionDescIngles { get; }
    public int[] targetMission { get; }
    public string[] idPremio { get; } = ["numComum", "coins", "numEpico"];
    public int[] qtdPremios { get; } = [1, 1500, 1];

    /// <summary>Draws the tier (50 %, 30 %, 20 %) and writes this mission into a slot, its description in the device's language.</summary>
    public void CadastrarNovaMissao(int id)
    {
        var world = World.Current;
        var draw = world.Random.Range(0, 100);
        var tier = draw <= 49 ? 0 : draw <= 79 ? 1 : 2;
        var store = world.Store;
        store.writeText(MissionKeys.Id[id], idMission);
        store.writeText(MissionKeys.Description[id], Lingua.IsPortuguese ? missionDescPort[tier] : missionDescIngles[tier]);
        store.writeText(MissionKeys.Prize[id], idPremio[tier]);
        store.writeInt(MissionKeys.Target[id], targetMission[tier]);
        store.writeInt(MissionKeys.Progress[id], 0);
        store.writeInt(MissionKeys.PrizeQuantity[id], qtdPremios[tier]);
    }
}
