using Grillhouse.Game.Content;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Store;

namespace Grillhouse.Bench;

/// <summary>The save the playing-scene benchmarks start from: a sandwich selling in slot 0 and every station owned.</summary>
public static class BenchSave
{
    public static void Playing(IStateStore store)
    {
        store.writeInt("sandCarregado0", 0);
        foreach (var station in StationContent.BuiltIn)
        {
            store.writeInt(StationKeys.OwnStation(station.Id), 1);
        }
    }
}
