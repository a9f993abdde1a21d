/*
 * Tests that notification pop-ups take turns through FilaDePopUps. A pop-up is an inactive object:
 * Mostrar asks for its turn, the queue shows it by making it active, and making it inactive again
 * ends the turn, which the queue notices on a later frame. The first two tests drive the queue
 * alone with bare objects; the last plays the real scene, where the login card and the deliveries
 * both want to show.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Stations;
using Grillhouse.Game.Tests.Scenes;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Presentation;

/// <summary>Notification pop-ups taking turns, on their own and in the playing scene on a day that brings two.</summary>
public sealed class PopUpQueueTests
{
    /// <summary>
    /// A game holding nothing but the queue. Mostrar and Retirar are static, so the component has
    /// to exist before a test calls them.
    /// </summary>
    private sealed class Queue : IDisposable
    {
        public readonly TestGame Game = new();
        public readonly FilaDePopUps Fila;

        public Queue() => Fila = Game.World.CreateObject("Queue").AddComponent<FilaDePopUps>();

        public GameObject PopUp(string name)
        {
            var popUp = Game.World.CreateObject(name);
            // Hidden from the start, so an active pop-up is one the queue has shown.
            popUp.SetActive(false);
            return popUp;
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Pop_ups_asked_for_together_show_one_at_a_time_in_the_order_asked()
    {
        using var queue = new Queue();
        var (first, second, third) = (queue.PopUp("first"), queue.PopUp("second"), queue.PopUp("third"));
        FilaDePopUps.Mostrar(first);
        FilaDePopUps.Mostrar(second);
        FilaDePopUps.Mostrar(third);
        // Asks again for one that is still waiting; the last assertion shows that this earns no
        // second turn.
        FilaDePopUps.Mostrar(second);
        // Time alone must not end a turn, so after a second the first is still the one showing.
        queue.Game.Host.StepSeconds(1);
        Assert.Equal([true, false, false], [first.activeSelf, second.activeSelf, third.activeSelf]);

        first.SetActive(false);
        queue.Game.Host.Step();
        Assert.Equal([false, true, false], [first.activeSelf, second.activeSelf, third.activeSelf]);
        second.SetActive(false);
        queue.Game.Host.Step();
        Assert.True(third.activeSelf);
        third.SetActive(false);
        queue.Game.Host.Step();
        Assert.False(second.activeSelf, "a pop-up asked for twice shows once");
    }

    [Fact]
    public void A_card_that_waits_for_ever_gives_way_and_comes_back_unless_it_is_taken_back()
    {
        using var queue = new Queue();
        var (card, notice, later) = (queue.PopUp("card"), queue.PopUp("notice"), queue.PopUp("later"));
        FilaDePopUps.Mostrar(card, cedeVez: true);
        FilaDePopUps.Mostrar(notice);
        FilaDePopUps.Mostrar(later);
        // No frame has been stepped yet, so the card gives way within the Mostrar calls
        // themselves.
        Assert.Equal([false, true, false], [card.activeSelf, notice.activeSelf, later.activeSelf]);

        notice.SetActive(false);
        queue.Game.Host.Step();
        Assert.True(later.activeSelf, "one that stays till closed goes before the card that gave way");
        later.SetActive(false);
        queue.Game.Host.Step();
        Assert.True(card.activeSelf);

        // The notice pushes the card aside again, and Retirar takes the card back while it waits,
        // so closing the notice brings nothing up.
        FilaDePopUps.Mostrar(notice);
        FilaDePopUps.Retirar(card);
        notice.SetActive(false);
        queue.Game.Host.StepSeconds(1);
        Assert.False(card.activeSelf);
    }

    [Fact]
    public void On_a_new_day_after_time_away_the_login_card_and_the_deliveries_show_in_turn_each_until_closed()
    {
        var threeHoursAgo = new DateTime(2026, 12, 5, 7, 0, 0);
        using var play = new PlayArea(store =>
            store.writeText(DeliveyServiceManager.LastDeliveryKey, StoredDate.Moment(threeHoursAgo)));
        var login = play.Find<DailyRewardSystem>().popUpDailyReward!;
        var deliveries = play.Find<DeliveyServiceManager>().telaDelivery;

        // Both paid as the scene starts, so a game killed before any press has them.
        Assert.Equal(1, play.Store.readInt(ChestKeys.Common));
        Assert.Equal(1500, play.Money, 0);
        // Two unequal flags mean exactly one of the two is showing. Which goes first is left open,
        // and the next line sorts them out.
        Assert.NotEqual(login.activeSelf, deliveries.activeSelf);
        var (first, second) = login.activeSelf ? (login, deliveries) : (deliveries, login);
        // Far longer than a self-closing pop-up stays up, so one that closed by itself would be
        // caught.
        play.Host.StepSeconds(10);
        Assert.True(first.activeSelf, $"{first.name} closed by itself");
        Assert.False(second.activeSelf, $"{second.name} opened over {first.name}");

        play.PressEscape();
        // Gives the closed one time to go and the next one time to come up.
        play.Host.StepSeconds(0.5f);
        Assert.False(first.activeSelf);
        Assert.True(second.activeSelf);
        play.Host.StepSeconds(10);
        Assert.True(second.activeSelf, $"{second.name} closed by itself");
        play.PressEscape();
        play.Host.StepSeconds(0.5f);
        Assert.False(second.activeSelf);
    }
}
