using System.Diagnostics;
using System.Globalization;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.EndToEnd;

/// <summary>
/// A new player's first hour with the real game, played only with the X display's pointer and keyboard and
/// checked on the screen and in the save: the tutorial, a second slot and sandwich, a station bought by walking
/// into its zone, the day's delivery mission collected, the uncommon burgers unlocked, the chests these give opened
/// and their cards seen on the menu, the settings switches, and a restart after time away that finds everything
/// where it was. Money beyond the tutorial's comes from the
/// deliveries that pay while the game is away: the window is minimised and the wall clock moved on, as a player
/// leaves the game in the background until the deliveries have paid for what it wants next.
/// </summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class FirstHourJourneyTests : IDisposable
{
    /// <summary>
    /// The first day's three missions are drawn at random from eleven kinds; this seed's draw, the same on every
    /// run, holds "collect delivery money 1 time" for a common chest, which the journey's first time away fills.
    /// </summary>
    private const int Seed = 2;

    private const string DeliveryMission = "deliveryCollect";

    /// <summary>What the deliveries earn an hour while the game is away, before any delivery upgrade.</summary>
    private const double HourlyPay = 500;

    /// <summary>The longest time away that pays in full: the deliveries fill the stock of level 0 in 10 hours.</summary>
    private static readonly TimeSpan LongestStay = TimeSpan.FromHours(StockManager.MaximoEntregas(0) / HourlyPay);

    /// <summary>The shortest time away that pays at all, with a little over the least payout.</summary>
    private static readonly TimeSpan ShortestStay = TimeSpan.FromHours(DeliveyServiceManager.SmallestPayout / HourlyPay + 0.1);

    /// <summary>Time away over what a price asks, so that the payout is not a hair short of it.</summary>
    private static readonly TimeSpan StayMargin = TimeSpan.FromMinutes(3);

    /// <summary>The most stays away the journey makes to afford one purchase: more means prices far beyond a first hour's.</summary>
    private const int MostStays = 4;

    /// <summary>The time the game stays closed before the restart.</summary>
    private static readonly TimeSpan Closed = TimeSpan.FromMinutes(40);

    /// <summary>What a few seconds of selling from two slots and the coffee station can add to a payout before the test reads it.</summary>
    private const double FewSecondsOfSales = 60;

    // A minimise or restore reaches the game at its next frame; slow drawing stretches that.
    private static readonly TimeSpan AwayLimit = TimeSpan.FromSeconds(20);

    /// <summary>Far longer than a minimised game takes to notice it and pause.</summary>
    private static readonly TimeSpan PauseSettles = TimeSpan.FromSeconds(1);

    // The walk from the cook's start to the coffee station's zone, at 7 world units a second, led by what stops the
    // cook rather than by how long a key is held: up until the counter stops it, 6.8 units from the start; right
    // along the counter until the wall does, 9.6 units on, between the fries station's zone and the coffee
    // station's; a step up to the height of the coffee station's zone, 1.4 units where 0.1 to 2.7 would do; then
    // left until its button shows.
    private static readonly TimeSpan ToTheCounter = TimeSpan.FromSeconds(1.4);
    private static readonly TimeSpan ToTheWall = TimeSpan.FromSeconds(1.7);
    private static readonly TimeSpan ToTheZone = TimeSpan.FromSeconds(0.2);

    private readonly string folder = Directory.CreateTempSubdirectory("grillhouse-journey-").FullName;
    private readonly PlayingSceneLayout layout = PlayingSceneLayout.For(NewGame.Width, NewGame.Height);
    private readonly JourneyLayout journey = JourneyLayout.For(NewGame.Width, NewGame.Height);
    private readonly FakeWallClock clock;

    public FirstHourJourneyTests() => clock = new FakeWallClock(folder);

    private string Save => Path.Combine(folder, "save.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_new_player_plays_the_first_hour_and_a_restart_after_time_away_finds_it_all_where_it_was()
    {
        using var screen = NewGame.Prerequisites();
        FakeWallClock.Require();
        // The game's day starts at midnight, so that the hours moved on below stay within it: a new day would bring
        // a new login reward and new missions to the restart.
        var now = DateTime.Now;
        clock.Set(now.Date.AddMinutes(1) - now);
        var day = GameNow().Date;

        IReadOnlyDictionary<string, (string Type, object Value)> before;
        using (var game = Start())
        {
            var view = NewGame.Play(screen, game, layout);
            NewGame.FollowTutorial(view, layout, Save);
            Assert.True(Money() >= 250, $"The tutorial paid {Money()}, not 250.");
            var mission = MissionSlot(DeliveryMission);

            StayAway(view, ShortestStay);
            Assert.True(Ready(mission), $"The delivery did not count for the mission: {Describe(mission)}.");
            EarnFor(view, journey.Slot1Price);
            BuySlot1(view);
            EarnFor(view, journey.Sandwich1Price);
            BuyAndPlaceSandwich1(view);
            EarnFor(view, journey.CoffeePrice);
            BuyCoffeeStation(view);
            CollectMission(view, mission);
            EarnFor(view, journey.UncommonPrice);
            UnlockUncommonForLevel5(view);
            OpenChestsAndSeeTheirCards(view);
            SwitchSettings(view);

            NewGame.Quit(game, "TERM");
            before = LiveSave.ReadAll(Save);
        }

        clock.Move(Closed);
        // With a minute or two for the restart itself.
        var restart = GameNow() + TimeSpan.FromMinutes(2);
        Assert.True(restart.Date == day, $"The journey's purchases asked for more time away than its day holds: the restart would come on {restart:g}.");
        using (var game = Start())
        {
            var window = game.AwaitWindow(NewGame.WindowLimit);
            Assert.True(window is not null, $"The game showed no window on the restart. {game.Output}");
            var view = new GameView(screen, window, game);
            view.Await("the delivery panel paying for the time closed", NewGame.LoadingLimit, new Look(PlayingSceneLayout.Inside(journey.DeliveryPanel), Palette.PanelDark));
            var closedPay = Closed.TotalHours * HourlyPay;
            NewGame.AwaitSaved(game, () => Money() >= Money(before) + closedPay, "payment for the time closed", AwayLimit);
            Assert.InRange(Money() - Money(before), closedPay, closedPay + FewSecondsOfSales);
            var after = LiveSave.ReadAll(Save);
            Assert.Empty(Differences(before, after));
            Assert.Equal((long)before[OnboardingKeys.RateUs].Value + 1, (long)after[OnboardingKeys.RateUs].Value);

            view.Tap("Escape");
            view.Await("game screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.MenuButton), Palette.Lettuce));
            // The switches are the launch's own, never stored: every start has sound and music on.
            view.Click(layout.SettingsButton.center);
            view.Await("settings with both switches on again", NewGame.ScreenLimit,
                new Look(PlayingSceneLayout.Inside(journey.EffectsSwitch), Palette.Lettuce), new Look(PlayingSceneLayout.Inside(layout.MusicSwitch), Palette.Lettuce));
            NewGame.Quit(game, "TERM");
        }
    }

    private RunningGame Start() =>
        RunningGame.Start(clock.Environment, "--save", Save, "--size", $"{NewGame.Width}x{NewGame.Height}", "--seed", Seed.ToString(CultureInfo.InvariantCulture));

    private DateTime GameNow() => DateTime.Now + clock.Offset;

    /// <summary>Minimises the window for a while of the game's clock and restores it: the deliveries pay for it, and the panel that says so is closed.</summary>
    private void StayAway(GameView view, TimeSpan away)
    {
        var money = Money();
        var written = LiveSave.ReadText(Save, DeliveyServiceManager.LastDeliveryKey);
        XIconify.Minimise(view.Window);
        AwaitPauseWrite(view, written);
        clock.Move(away);
        XIconify.Restore(view.Window);
        view.Await("the delivery panel", AwayLimit, new Look(PlayingSceneLayout.Inside(journey.DeliveryPanel), Palette.PanelDark));
        NewGame.AwaitSaved(view.Game, () => Money() >= money + away.TotalHours * HourlyPay, $"deliveries for {away.TotalHours:0.##} h away", AwayLimit);
        view.Tap("Escape");
        view.Await("game screen once Esc closed the delivery panel", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.MenuButton), Palette.Lettuce));
    }

    /// <summary>
    /// Waits for the delivery clock the pause writes; moving the clock before it would pay nothing. The game also
    /// writes that clock once a minute while it plays, so a change is the pause's only once it holds: a paused game
    /// writes it no more.
    /// </summary>
    private void AwaitPauseWrite(GameView view, string? before)
    {
        var last = before;
        var held = Stopwatch.StartNew();
        NewGame.AwaitSaved(view.Game, () =>
        {
            var text = LiveSave.ReadText(Save, DeliveyServiceManager.LastDeliveryKey);
            if (text != last)
            {
                last = text;
                held.Restart();
            }
            return text != before && held.Elapsed >= PauseSettles;
        }, "delivery clock written at the pause", AwayLimit);
    }

    /// <summary>Stays away as long as the deliveries take to pay what a price asks over the money held.</summary>
    private void EarnFor(GameView view, double price)
    {
        for (var stay = 0; Money() < price; stay++)
        {
            Assert.True(stay < MostStays, $"{MostStays} stays away did not pay for {price}: the money is {Money()}.");
            var away = TimeSpan.FromHours((price - Money()) / HourlyPay) + StayMargin;
            StayAway(view, away < ShortestStay ? ShortestStay : away > LongestStay ? LongestStay : away);
        }
    }

    private void BuySlot1(GameView view)
    {
        view.Click(journey.BuySlot1.center);
        NewGame.AwaitSaved(view.Game, () => LiveSave.ReadInt(Save, MenuKeys.OwnCard(1)) == 1, "slot 1 bought", NewGame.ScreenLimit);
    }

    private void BuyAndPlaceSandwich1(GameView view)
    {
        var buy = PlayingSceneLayout.Inside(journey.BuySandwich1);
        view.Click(layout.MenuButton.center);
        view.Await("menu screen with sandwich 1 affordable", NewGame.ScreenLimit, new Look(buy, Palette.Affordable));
        view.Click(journey.BuySandwich1.center);
        NewGame.AwaitSaved(view.Game, () => LiveSave.ReadInt(Save, MenuKeys.OwnSand(1)) == 1, "sandwich 1 bought", NewGame.ScreenLimit);
        view.Click(journey.BuySandwich1.center);
        view.Await("slot-choice screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(journey.ChooseSlot1), Palette.Bun));
        view.Click(journey.ChooseSlot1.center);
        NewGame.AwaitSaved(view.Game, () => LiveSave.ReadRow(Save, MenuKeys.SandCarregado(1)) is ("int", 1L), "sandwich 1 in slot 1", NewGame.ScreenLimit);
        view.Await("game screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.MenuButton), Palette.Lettuce));
    }

    private void BuyCoffeeStation(GameView view)
    {
        var zoneButton = PlayingSceneLayout.Inside(journey.ZoneButton);
        view.Hold("Up", ToTheCounter);
        view.Hold("Right", ToTheWall);
        view.Hold("Up", ToTheZone);
        view.HoldUntil("Left", "the coffee station's zone button", NewGame.StepLimit, new Look(zoneButton, Palette.Mustard));
        view.Click(journey.ZoneButton.center);
        view.Await("the station's buy card", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(journey.BuyStation), Palette.Ink));
        view.Click(journey.BuyStation.center);
        NewGame.AwaitSaved(view.Game, () => LiveSave.ReadInt(Save, StationKeys.OwnStation(JourneyLayout.Coffee)) == 1, "coffee station bought", NewGame.ScreenLimit);
        view.Tap("Escape");
        view.Await("game screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.MenuButton), Palette.Lettuce), new Look(zoneButton, Palette.Mustard));
    }

    private void CollectMission(GameView view, int slot)
    {
        var chests = LiveSave.ReadInt(Save, ChestKeys.Common);
        view.Click(journey.MissionsButton.center);
        view.Await("the mission's Collect button", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(journey.CollectMission[slot]), Palette.Ketchup));
        view.Click(journey.CollectMission[slot].center);
        NewGame.AwaitSaved(view.Game, () => LiveSave.ReadInt(Save, MissionKeys.CompletedMissions) == 1, "mission collected", NewGame.ScreenLimit);
        Assert.Equal(chests + 1, LiveSave.ReadInt(Save, ChestKeys.Common));
        view.Tap("Escape");
        view.Await("game screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.MenuButton), Palette.Lettuce));
    }

    /// <summary>
    /// Unlocking the uncommon burgers takes the player past level 5, which gives an epic chest, and opens the menu's
    /// second tab: the mission's common chest and the epic one make eight prizes, among which a card of a sandwich on
    /// an open tab that had none is all but sure.
    /// </summary>
    private void UnlockUncommonForLevel5(GameView view)
    {
        var unlock = PlayingSceneLayout.Inside(journey.UnlockTier);
        view.Click(layout.MenuButton.center);
        view.Await("menu screen on its common tab", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(journey.Tabs[0]), Palette.Mustard));
        view.Click(journey.Tabs[1].center);
        view.Await("the uncommon burgers' unlock card, affordable", NewGame.ScreenLimit, new Look(unlock, Palette.Lettuce));
        view.Click(journey.UnlockTier.center);
        NewGame.AwaitSaved(view.Game, () => LiveSave.ReadInt(Save, MenuKeys.OwnBurgerLevel(0)) == 1, "uncommon burgers unlocked", NewGame.ScreenLimit);
        view.Tap("Escape");
        view.Await("game screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.MenuButton), Palette.Lettuce));
        Assert.True(LiveSave.ReadInt(Save, LevelUpManager.LevelKey) >= 5, $"The player is at level {LiveSave.ReadInt(Save, LevelUpManager.LevelKey)}, not past 5.");
        Assert.True(LiveSave.ReadInt(Save, ChestKeys.Epic) >= 1, "Level 5 gave no epic chest.");
    }

    /// <summary>
    /// Opens the common and the epic chest, and finds on the menu screen, on the first two tabs, the bars of cards
    /// that were empty before and that the chests filled.
    /// </summary>
    private void OpenChestsAndSeeTheirCards(GameView view)
    {
        var empty = journey.CardsByTab.Select(cards => cards.Keys.Where(id => LiveSave.ReadInt(Save, MenuKeys.CrdSand(id)) == 0).ToList()).ToList();
        SeeCardBars(view, empty, filled: false);

        var held = Chests();
        view.Click(layout.ChestButton.center);
        OpenChest(view, "common", layout.OpenCommonChest, layout.CollectPrizes);
        OpenChest(view, "epic", journey.OpenEpicChest, journey.CollectEpicPrizes);
        view.Tap("Escape");
        view.Await("game screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.MenuButton), Palette.Lettuce));
        Assert.Equal((held.Common - 1, held.Epic - 1), Chests());

        var filled = empty.Select(ids => ids.Where(id => LiveSave.ReadInt(Save, MenuKeys.CrdSand(id)) > 0).ToList()).ToList();
        Assert.True(filled.Any(ids => ids.Count > 0), $"The chests gave no card of a sandwich that had none ({string.Join(", ", empty.SelectMany(ids => ids))}).");
        SeeCardBars(view, filled, filled: true);
    }

    /// <summary>
    /// Opens the menu and each of its first tabs, and sees the bars of the given sandwiches empty or filled once
    /// every card of the tab has grown in.
    /// </summary>
    private void SeeCardBars(GameView view, List<List<int>> sandwichesByTab, bool filled)
    {
        view.Click(layout.MenuButton.center);
        // The menu opens on the tab last shown, growing from the middle: its close button in place says it has grown.
        view.Await("menu screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(journey.CloseMenu), Palette.Ketchup));
        for (var tab = 0; tab < sandwichesByTab.Count; tab++)
        {
            var cards = journey.CardsByTab[tab];
            view.Click(journey.Tabs[tab].center);
            view.Await($"tab {tab} with the card bars of sandwiches {string.Join(", ", sandwichesByTab[tab])} {(filled ? "filled" : "empty")}", NewGame.ScreenLimit,
                [new Look(PlayingSceneLayout.Inside(journey.Tabs[tab]), Palette.Mustard), .. cards.Values.Select(card => new Look(card.Border, Palette.Rarities[tab])),
                 .. sandwichesByTab[tab].Select(id => new Look(PlayingSceneLayout.Inside(cards[id].Bar), Palette.Lettuce, filled))]);
        }
        view.Tap("Escape");
        view.Await("game screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.MenuButton), Palette.Lettuce));
    }

    private (long Common, long Epic) Chests() => (LiveSave.ReadInt(Save, ChestKeys.Common), LiveSave.ReadInt(Save, ChestKeys.Epic));

    private static void OpenChest(GameView view, string kind, Rect open, Rect collect)
    {
        view.Await($"chest screen with the {kind} chest to open", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(open), Palette.Lettuce));
        view.Click(open.center);
        view.Await($"the {kind} chest's prizes", NewGame.StepLimit, new Look(PlayingSceneLayout.Inside(collect), Palette.Lettuce));
        view.Click(collect.center);
    }

    private void SwitchSettings(GameView view)
    {
        var effects = PlayingSceneLayout.Inside(journey.EffectsSwitch);
        var music = PlayingSceneLayout.Inside(layout.MusicSwitch);
        view.Click(layout.SettingsButton.center);
        view.Await("settings with both switches on", NewGame.ScreenLimit, new Look(effects, Palette.Lettuce), new Look(music, Palette.Lettuce));
        view.Click(journey.EffectsSwitch.center);
        view.Click(layout.MusicSwitch.center);
        view.Await("both switches off", NewGame.ScreenLimit, new Look(effects, Palette.Locked), new Look(music, Palette.Locked));
        view.Tap("Escape");
        view.Await("game screen", NewGame.ScreenLimit, new Look(PlayingSceneLayout.Inside(layout.MenuButton), Palette.Lettuce));
    }

    /// <summary>The slot holding the day's mission of a kind; fails, saying what the day gave, when none does.</summary>
    private int MissionSlot(string kind)
    {
        var slot = Enumerable.Range(0, MissionKeys.Slots).FirstOrDefault(s => LiveSave.ReadText(Save, MissionKeys.Id[s]) == kind, -1);
        Assert.True(slot >= 0 && LiveSave.ReadInt(Save, MissionKeys.Target[slot]) == 1,
            $"The first day's missions hold no \"{kind}\" of target 1: {string.Join("; ", Enumerable.Range(0, MissionKeys.Slots).Select(Describe))}.");
        return slot;
    }

    private bool Ready(int slot) => LiveSave.ReadInt(Save, MissionKeys.Progress[slot]) >= LiveSave.ReadInt(Save, MissionKeys.Target[slot]);

    private string Describe(int slot) =>
        $"{LiveSave.ReadText(Save, MissionKeys.Id[slot])} {LiveSave.ReadInt(Save, MissionKeys.Progress[slot])}/{LiveSave.ReadInt(Save, MissionKeys.Target[slot])}";

    private double Money() => LiveSave.ReadText(Save, SanduichesManager.TotalKey) is { } text ? MoneyText.Read(text) ?? 0 : 0;

    private static double Money(IReadOnlyDictionary<string, (string Type, object Value)> rows) =>
        rows.TryGetValue(SanduichesManager.TotalKey, out var row) ? MoneyText.Read((string)row.Value) ?? 0 : 0;

    /// <summary>
    /// The rows of a save that a restart changed, as "key: before → after", but those that move while the game
    /// merely runs or starts: the money, the sales it counts, the delivery clock and its paid mark, and the starts the
    /// rating prompt counts.
    /// </summary>
    private static List<string> Differences(IReadOnlyDictionary<string, (string Type, object Value)> before, IReadOnlyDictionary<string, (string Type, object Value)> after) =>
        [.. before.Keys.Union(after.Keys).Where(key => !Moving.Contains(key)).Order(StringComparer.Ordinal)
            .Select(key => (key, was: before.GetValueOrDefault(key), now: after.GetValueOrDefault(key)))
            .Where(row => !Equals(row.was, row.now))
            .Select(row => $"{row.key}: {row.was} → {row.now}")];

    private static readonly HashSet<string> Moving = [SanduichesManager.TotalKey, MenuKeys.TotalSold, DeliveyServiceManager.LastDeliveryKey, DeliveyServiceManager.PaidUntilKey, OnboardingKeys.RateUs];
}
