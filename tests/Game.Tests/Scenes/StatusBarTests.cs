/*
 * Checks two things StatsLoader does on a frame: lighting the notification badge from the three
 * stored mission slots, and writing the bolt count. The slots are seeded before the loader is
 * added, and a host step has to run before either result can be read.
 */
using Grillhouse.Game.Core;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Scenes;

public sealed class StatusBarTests
{
    /// <summary>
    /// A slot counts only with a non-empty id and progress at or above its target: 9 of 1 under an
    /// empty id stays dark, while upSand at 5 of 5 lights the badge although burgerSell is at 2 of
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { "", "", "" }, new[] { 0, 0, 0 }, new[] { 0, 0, 0 }, false)]
    [InlineData(new[] { "", "", "" }, new[] { 9, 9, 9 }, new[] { 1, 1, 1 }, false)]
    [InlineData(new[] { "", "burgerSell", "upSand" }, new[] { 0, 2, 5 }, new[] { 0, 10, 5 }, true)]
    [InlineData(new[] { "burgerSell", "upSand", "boostSale" }, new[] { 1, 2, 0 }, new[] { 5, 5, 3 }, false)]
    [InlineData(new[] { "burgerSell", "", "" }, new[] { 5, 0, 0 }, new[] { 5, 0, 0 }, true)]
    public void The_badge_lights_while_a_drawn_mission_has_reached_its_target(string[] ids, int[] progress, int[] targets, bool lit)
    {
        using var game = new TestGame();
        for (var k = 0; k < 3; k++)
        {
            game.Store.writeText($"idm{k}", ids[k]);
            game.Store.writeInt($"progressm{k}", progress[k]);
            game.Store.writeInt($"targetm{k}", targets[k]);
        }
        var badge = game.World.CreateObject("Badge");
        var stats = game.World.CreateObject("Bar").AddComponent(new StatsLoader
        {
            txtMoney = game.World.CreateObject("Money").AddComponent<UiText>(),
            txtQtdBolts = game.World.CreateObject("Bolts").AddComponent<UiText>(),
            imgNotificMissionAvailableToCollect = badge,
        });
        game.Store.writeInt("qtdBolts", 3);
        game.Host.Step();

        Assert.Equal(lit, badge.activeSelf);
        Assert.Equal(": 3", stats.txtQtdBolts!.text);
        game.Store.writeInt("qtdBolts", 2);
        game.Host.Step();
        Assert.Equal(": 2", stats.txtQtdBolts.text);
    }
}
