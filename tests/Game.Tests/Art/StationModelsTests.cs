/*
 * Both name lists are sorted ordinally before comparison, so order is ignored but a missing, extra
 * or repeated name fails.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;

namespace Grillhouse.Game.Tests.Art;

public sealed class StationModelsTests
{
    [Fact]
    public void The_art_builds_a_model_for_every_name_a_stations_file_may_use_and_for_no_other()
    {
        Assert.Equal(StationModelKinds.All.Order(StringComparer.Ordinal), StationModels.Kinds.Order(StringComparer.Ordinal));
    }
}
