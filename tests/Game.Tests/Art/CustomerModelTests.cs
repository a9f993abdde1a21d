using Grillhouse.Game.Art;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Tests.Art;

/// <summary>A customer is drawn as one of the crowd, whichever look it wears.</summary>
public sealed class CustomerModelTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_part_of_every_look_is_drawn_as_one_of_the_crowd()
    {
        var parts = CustomerModel.Build(game.World).GetComponentsInChildren<MeshRenderer>(includeInactive: true);

        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.True(part.crowd, part.gameObject.name));
    }
}
