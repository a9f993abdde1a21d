/*
 * Lets sandwiches prepare in a built menu scene and checks the amount label that floats over a
 * slot when it sells. Slots are loaded through store keys before Build, the clock is stepped just
 * past the preparation time, and the labels still active are then read. Both tests share the
 * ten-second sandwich and the Floating filter.
 */
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Tests.Menu;

public sealed class SaleFloaterTests
{
    private static readonly TestSandwich TenSeconds = new(0, 100, 10);

    /// <summary>
    /// Faded labels can stay in rotulos while inactive, so only the active ones count as floating.
    /// </summary>
    private static List<FadingLabel> Floating(MenuScene scene) =>
        [.. scene.Slots.flutuantesVenda!.rotulos.Where(l => l.gameObject.activeSelf)];

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_sale_floats_its_value_over_its_slot_except_at_the_lowest_quality(int quality, int floating)
    {
        using var scene = new MenuScene(TenSeconds);
        scene.Store.writeInt("sandCarregado2", 0);
        scene.Store.writeInt("ownCard2", 1);
        scene.Build();
        scene.World.Quality().level = quality;

        // The sandwich takes 10 s, so 10.05 s gives exactly one sale, with the label barely
        // started.
        scene.StepSeconds(10.05f);

        Assert.Equal(1, scene.Store.readInt("totalSold"));
        var labels = Floating(scene);
        Assert.Equal(floating, labels.Count);
        if (floating == 0)
        {
            return;
        }
        var label = labels[0];
        Assert.Equal("+$100.00", label.texto.text);
        Assert.Equal(scene.Slots.imgFundoCrd[2].transform.localPosition.X, label.transform.localPosition.X);
        var start = label.transform.localPosition.Y;
        scene.StepSeconds(0.6f);
        // Y grows downwards here, so a smaller Y means higher on the screen.
        Assert.True(label.transform.localPosition.Y < start, "it rises");
        Assert.InRange(label.grupo.alpha, 0.1f, 0.95f);
        // About 1.3 s after the sale the label must be gone.
        scene.StepSeconds(0.65f);
        Assert.Empty(Floating(scene));
    }

    [Fact]
    public void Slots_selling_together_float_one_label_each()
    {
        using var scene = new MenuScene(TenSeconds);
        for (var i = 0; i < 4; i++)
        {
            scene.Store.writeInt("sandCarregado" + i, 0);
            scene.Store.writeInt("ownCard" + i, 1);
        }
        scene.Build();

        scene.StepSeconds(10.05f);

        // Four distinct X positions prove one label per slot, not four stacked over one.
        Assert.Equal(4, Floating(scene).Select(l => l.transform.localPosition.X).Distinct().Count());
    }
}
