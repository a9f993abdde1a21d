/*
 * Builds one car in a test world and reads its looks back from the script's list of skins. Skins
 * are grouped by name prefix to tie each paint to its body, so the checks rest on the naming as
 * well as on the colours.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Tests.Art;

/// <summary>The street car's looks: four bodies at least, each in several paints, one look shown at a time.</summary>
public sealed class CarModelTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_body_comes_in_several_distinct_paints_and_a_built_car_shows_one_look()
    {
        var car = CarModel.Build(game.World);
        var skins = car.GetComponent<CarroRuaScript>()!.skins;

        Assert.Single(skins, s => s.activeSelf);
        Assert.True(CarModel.Models.Count() >= 4);
        foreach (var model in CarModel.Models)
        {
            // The added space ends the model's name, so a body called "Van" would not also collect
            // the skins of a "Vanette".
            var paints = skins
                .Where(s => s.name.StartsWith(model + " ", StringComparison.Ordinal))
                .Select(s => s.transform.Find("Body")!.gameObject.GetComponent<MeshRenderer>()!.material.color)
                .ToList();
            Assert.True(paints.Count >= 2, model);
            Assert.Equal(paints.Count, paints.Distinct().Count());
        }
        Assert.Equal(skins.Count, skins.Select(s => s.name).Distinct().Count());
    }
}
