/*
 * Runs one seeded bot game through a simulated day and checks the state after each minute rather
 * than only at the end, so a failure names the minute in which a rule first broke. Each round has
 * a fixed order: Interrupt may disturb the game, the bot plays for sixty seconds, then the checks
 * read the store, the spawners and the log. The store, the log and the highest counts carry over
 * between rounds, so damage done in one minute still shows in later ones.
 */
using System.Globalization;
using Grillhouse.Game.Autoplay;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;

namespace Grillhouse.Game.Tests.Autoplay;

/// <summary>
/// The bot playing the real scene for a whole game day, interrupted at random as players interrupt it: sent to the
/// background and back, the scene loaded again, the thread's culture switched. After every game minute nothing
/// the game keeps has gone wrong.
/// </summary>
public sealed class SoakTests
{
    private const int Minutes = 24 * 60;
    private static readonly string[] Cultures = ["en-US", "pt-BR", "de-DE", "ar-SA", "fa-IR"];

    [Fact]
    public void A_game_day_of_interrupted_play_keeps_money_key_types_counts_pools_and_the_log_sound()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            var store = new TypeKeepingStore();
            using var game = new BotGame(new GreedyStrategy(), seed: 11, store: store);
            var random = new Random(11);
            var view = game.Bot.View;
            // These counts may only grow. The order matters to the last assertion, which reads
            // index 0 as the number sold.
            var counts = new[]
            {
                MenuKeys.TotalSold, ChestKeys.OpenedCommon, ChestKeys.OpenedEpic, ChestKeys.OpenedLegendary, MissionKeys.CompletedMissions, LevelUpManager.LevelKey,
            };
            var highest = new int[counts.Length];

            for (var minute = 1; minute <= Minutes; minute++)
            {
                Interrupt(game, random);
                game.Bot.Play(60);

                var money = view.Money;
                // NaN fails the first comparison and positive infinity the second.
                Assert.True(money >= 0 && double.IsFinite(money), $"money {money} at minute {minute}");
                Assert.True(store.Mixed.Count == 0, $"keys used as two types by minute {minute}: {string.Join("; ", store.Mixed)}");
                for (var i = 0; i < counts.Length; i++)
                {
                    var count = game.Store.readInt(counts[i]);
                    Assert.True(count >= highest[i], $"{counts[i]} fell from {highest[i]} to {count} at minute {minute}");
                    highest[i] = count;
                }
                Assert.All(game.World.FindObjectsOfType<SpawnerClientes>(includeInactive: true), s => Assert.InRange(s.clientesDisponiveis.Count, 0, 250));
                Assert.All(game.World.FindObjectsOfType<SpawnerCarros>(includeInactive: true), s => Assert.InRange(s.carrosDisponiveis.Count, 0, SpawnerCarros.PoolSize));
                var logged = (MemoryLog)game.World.Device.Log;
                Assert.DoesNotContain(logged.Entries, e => e.Level == LogLevel.Error);
            }
            // Guards against an empty pass: a bot that sold and bought nothing would satisfy the
            // checks above.
            Assert.True(highest[0] > 0 && game.Bot.Purchases > 0, "the bot hardly played");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static void Interrupt(BotGame game, Random random)
    {
        // Only 0, 1 and 2 of the twelve values interrupt, so about one minute in four is
        // disturbed, some 360 of the 1440.
        switch (random.Next(12))
        {
            case 0:
                game.Host.Pause();
                game.Host.Step();
                game.Host.Resume();
                break;
            case 1:
                game.Host.Load(GameScenes.Playing);
                game.Host.Step();
                break;
            case 2:
                // The culture stays switched for the following minutes, until another draw
                // replaces it or the test restores the first one.
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(Cultures[random.Next(Cultures.Length)]);
                break;
        }
    }
}
