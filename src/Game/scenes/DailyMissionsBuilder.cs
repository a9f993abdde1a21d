using Grillhouse.Game.Progression;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes;

/// <summary>The object that carries the daily missions manager; each load of the playing scene builds one.</summary>
public static class DailyMissionsBuilder
{
    /// <summary>Builds the manager's object and returns the manager that lives on: this one, or the one kept from an earlier load.</summary>
    public static DailyMissionsManager Build(World world)
    {
        var holder = world.CreateObject("Daily missions");
        holder.tag = DailyMissionsManager.Tag;
        var built = holder.AddComponent<DailyMissionsManager>();
        return world.FindWithTag(DailyMissionsManager.Tag)?.GetComponent<DailyMissionsManager>() ?? built;
    }
}
