/*
 * Checks that a menu slot acts as a way into the menu screen only while it is empty. The slot is
 * clicked when empty, when loaded from the store and after being filled by play; where the click
 * must be refused the tests use TryClick, since Click would fail the test.
 */
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Menu;

public sealed class EmptySlotTests
{
    private static readonly TestSandwich Starter = new(0, 5, 3);

    [Fact]
    public void The_plus_of_an_empty_slot_opens_the_menu_screen_as_the_menu_button_does()
    {
        using var scene = new MenuScene(Starter).Build();
        var slot = scene.Find<UiButton>("Menu slots/Slot 0");

        scene.Click(slot);

        Assert.True(scene.MenuScreen.activeSelf);
        Assert.Equal(1, scene.Played("select"));
        Assert.True(scene.IsTweening(slot.gameObject), "the slot pops");
    }

    [Fact]
    public void A_loaded_slot_takes_no_click()
    {
        using var scene = new MenuScene(Starter);
        scene.Store.writeInt("sandCarregado0", 0);
        scene.Build();

        Assert.False(scene.TryClick(scene.Find<UiButton>("Menu slots/Slot 0")));
        Assert.False(scene.MenuScreen.activeSelf);
    }

    [Fact]
    public void A_slot_filled_from_the_menu_stops_opening_it()
    {
        using var scene = new MenuScene(Starter).Build();
        var slot = scene.Find<UiButton>("Menu slots/Slot 0");
        scene.Click(slot);
        scene.Click(scene.Card(0).btnSelecionar);
        scene.Click(scene.Slots.botoesPosicaoParaCarregar[0]);

        // The menu must be closed before the slot is tried again, because an open screen would
        // cover the slot and block the click for another reason.
        Assert.False(scene.MenuScreen.activeSelf);
        Assert.False(scene.TryClick(slot));
        Assert.False(scene.MenuScreen.activeSelf);
    }
}
