/*
 * Checks that a button stays locked behind a card until a stored count reaches five, and that this
 * is decided when its screen opens. BuildScreen makes a closed screen whose button carries the
 * UnlockAtLevel component. A test then writes the store and activates the screen, and must close
 * and reopen it to see a later change.
 */
using Grillhouse.Game.Art;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Progression;

public sealed class LevelGateTests
{
    private sealed record Gate(GameObject Screen, UiButton Button, GameObject LockCard, UiText LockText);

    private static Gate BuildScreen(TestGame game, string key = "LVLAtual")
    {
        var canvas = UiKit.Canvas(game.World, "Canvas");
        var screen = UiKit.Fill(canvas.transform, "Screen").gameObject;
        // Switched off before the gate component is added, so the component first becomes active
        // when a test opens the screen and not during the build.
        screen.SetActive(false);
        var button = UiKit.Button(screen.transform, "Gated", "Go", UiAnchor.Centre, new(0, 0), new(200, 80), Palette.Lettuce);
        var card = UiKit.Panel(button.transform, "Lock card", UiAnchor.Centre, new(0, 0), new(200, 80), Palette.Locked);
        var text = UiKit.Caption(card.transform, "", 24, Palette.Cream);
        button.gameObject.AddComponent(new UnlockAtLevel
        {
            whatToCheck = key, btnToUnlock = button, lockedCard = card.gameObject, txtMissao = text,
        });
        return new Gate(screen, button, card.gameObject, text);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    public void A_gate_opens_at_its_level(int level, bool unlocked)
    {
        using var game = new TestGame();
        game.Store.writeInt("LVLAtual", level);
        var gate = BuildScreen(game);
        var pressed = 0;
        gate.Button.onClick.AddListener(() => pressed++);

        gate.Screen.SetActive(true);
        // The click is tried on locked gates too, where it must be refused and leave the
        // listener's count at 0.
        var clicked = game.Host.TryClick(gate.Button);

        Assert.Equal(unlocked, gate.Button.interactable);
        Assert.Equal(!unlocked, gate.LockCard.activeSelf);
        Assert.Equal(unlocked, clicked);
        Assert.Equal(unlocked ? 1 : 0, pressed);
        Assert.Equal(unlocked ? "" : "Rank 5!", gate.LockText.text);
    }

    [Fact]
    public void A_level_reached_while_the_screen_is_open_unlocks_it_when_opened_again()
    {
        using var game = new TestGame();
        game.Store.writeInt("LVLAtual", 4);
        // One point short of the next level: the unlock at the end holds only if SomarXP(1) lifts
        // the level from 4 to 5.
        game.Store.writeInt("XPAtual", 3999);
        var gate = BuildScreen(game);
        gate.Screen.SetActive(true);

        LevelUpManager.SomarXP(1);
        game.Host.Step();
        // Still locked although the level has been reached, because an open screen does not look
        // at the count again.
        Assert.False(gate.Button.interactable);

        gate.Screen.SetActive(false);
        gate.Screen.SetActive(true);
        Assert.True(gate.Button.interactable);
        Assert.False(gate.LockCard.activeSelf);
    }

    [Fact]
    public void A_gate_can_watch_another_stored_count()
    {
        using var game = new TestGame();
        // A level of 30 would open a gate that watched the level, so the locked button shows that
        // only totalSold is read.
        game.Store.writeInt("LVLAtual", 30);
        var gate = BuildScreen(game, "totalSold");

        gate.Screen.SetActive(true);

        Assert.False(gate.Button.interactable);
        game.Store.writeInt("totalSold", 5);
        gate.Screen.SetActive(false);
        gate.Screen.SetActive(true);
        Assert.True(gate.Button.interactable);
    }
}
