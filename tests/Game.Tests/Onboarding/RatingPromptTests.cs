/*
 * Tests when the rating card comes up by replaying whole starts of the game. Each Start builds a
 * new one-scene headless world, steps one frame, notes whether the card is up, clicks an answer if
 * one was given, and returns the links the device recorded. Only the store field outlives a start,
 * so the "RateUs" number carries from one call to the next, and how many starts a test makes, and
 * in what order, is part of what it checks.
 */
using Grillhouse.Game.Content;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Onboarding;

/// <summary>Starts of the game, each a fresh world with the rating card over one lasting store.</summary>
public sealed class RatingPromptTests
{
    private const string StorePage = "https://example.com/store/grillhouse";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case begins with an
    /// empty store.
    /// </summary>
    private readonly MemoryStateStore store = new();

    private sealed record Started(bool CardShown, IReadOnlyList<string> Opened);

    /// <summary>One start of the game; when the card comes up, the named answer, if any, is clicked.</summary>
    private Started Start(string storePage = StorePage, string? answer = null)
    {
        var content = new OnboardingEntries(storePage, [], []);
        var scene = new SceneDefinition("Rating", world => RateUsBuilder.Build(world, UiKit.Canvas(world, "Screens", sortOrder: 10).transform, content));
        var device = Devices.Headless(new DateTime(2026, 12, 5, 10, 0, 0));
        using var host = new HeadlessHost(new WorldSetup { Store = store, Device = device, RethrowErrors = true }, [scene]);
        host.Load(scene.Name);
        host.Step();
        var card = host.World.FindObjectOfType<RateUsScreen>()!.crdRateUs!;
        // Read before any click, because answering hides the card.
        var shown = card.activeInHierarchy;
        if (shown && answer is not null)
        {
            host.Click(Button(host.World, answer));
            Assert.False(card.activeInHierarchy);
        }
        // The device is made anew in each call, so the list holds this start's links alone.
        return new Started(shown, [.. ((RecordingWebLinks)device.WebLinks).Opened]);
    }

    private static UiButton Button(World world, string name) =>
        world.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == name);

    [Fact]
    public void The_card_comes_up_on_every_fifth_start_while_the_player_answers_later()
    {
        // Each element runs one start, in order, so the number is also the start's number; ToList
        // makes them run once. The answer is clicked just on starts 5, 10 and 15, and the final 15
        // shows that answering later does not reset the count.
        var shownOn = Enumerable.Range(1, 15).Where(_ => Start(answer: "Rate later").CardShown).ToList();

        Assert.Equal([5, 10, 15], shownOn);
        Assert.Equal(15, store.readInt("RateUs"));
    }

    [Theory]
    [InlineData("Rate now", new[] { StorePage })]
    [InlineData("Star 0", new[] { StorePage })]
    [InlineData("Star 4", new[] { StorePage })]
    [InlineData("Never ask", new string[0])]
    public void After_rating_or_never_again_the_card_never_comes_back(string answer, string[] opened)
    {
        // Four starts without the card bring the count to 4, so the next one is the fifth.
        Assert.DoesNotContain(Enumerable.Range(1, 4), _ => Start().CardShown);
        var fifth = Start(answer: answer);
        Assert.True(fifth.CardShown);
        Assert.Equal(opened, fifth.Opened);

        Assert.DoesNotContain(Enumerable.Range(6, 20), _ => Start().CardShown);
        // Still -1 after twenty more starts, so a settled answer also stops the counting.
        Assert.Equal(-1, store.readInt("RateUs"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    public void Without_a_store_page_the_card_never_shows_though_the_starts_are_counted(string storePage)
    {
        // Stands for four earlier starts, which makes the next one due for the card.
        store.writeInt("RateUs", 4);

        Assert.False(Start(storePage: storePage).CardShown);
        Assert.Equal(5, store.readInt("RateUs"));
        // Starts 6 to 15 take in the tenth and fifteenth, which would be due as well.
        Assert.DoesNotContain(Enumerable.Range(6, 10), _ => Start(storePage: storePage).CardShown);
    }
}
