using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Hosting;

/// <summary>
/// Clicks a button as the player's pointer does: pressed and released at its centre on the screen, over two
/// frames, through the interface's hit test. A button that is hidden, greyed or covered by another screen
/// does not take the click, where calling <see cref="UiButton.Press"/> would have run it anyway.
/// </summary>
public static class HeadlessClicks
{
    public const float MostSecondsToSettle = 2f;

    /// <summary>Clicks the button; throws, naming what lay in its way, when the click did not reach it.</summary>
    /// <exception cref="InvalidOperationException">The button did not take the click.</exception>
    public static void Click(this HeadlessHost host, UiButton button)
    {
        if (!host.TryClick(button))
        {
            throw new InvalidOperationException($"The button \"{button.gameObject.name}\" did not take the click: {WhyNot(host, button)}.");
        }
    }

    /// <summary>
    /// Presses the pointer at the button's centre in one frame and releases it in the next (the click runs as
    /// that frame starts); false when the button did not take it. A button still growing in with its screen or
    /// list is first waited for, as a player waits, for at most <see cref="MostSecondsToSettle"/>. A button not
    /// shown gets no frames stepped.
    /// </summary>
    public static bool TryClick(this HeadlessHost host, UiButton button)
    {
        Settle(host, button);
        if (Centre(host, button) is not { } centre)
        {
            return false;
        }
        var clicked = false;
        void Listen() => clicked = true;
        button.onClick.AddListener(Listen);
        try
        {
            Feed(host, centre, PointerButtons.Left);
            Feed(host, centre, PointerButtons.None);
        }
        finally
        {
            button.onClick.RemoveListener(Listen);
        }
        return clicked;
    }

    /// <summary>
    /// Steps frames while the button or what holds it is being scaled below unit size: growing in, or the wobble of
    /// a refusal. A pop, which only swells past unit size, is not waited for.
    /// </summary>
    private static void Settle(HeadlessHost host, UiButton button)
    {
        if (!button.gameObject.activeInHierarchy)
        {
            return;
        }
        var tweens = host.World.Tweens();
        var frames = (int)(MostSecondsToSettle / HeadlessHost.DefaultFrameTime);
        for (var i = 0; i < frames && Unsettled(tweens, button.transform); i++)
        {
            host.Step();
        }
    }

    private static bool Unsettled(TweenService tweens, Transform? element)
    {
        for (; element is not null; element = element.parent)
        {
            var scale = element.localScale;
            if (MathF.Min(scale.X, scale.Y) < 1f && tweens.IsTweening(element.gameObject))
            {
                return true;
            }
        }
        return false;
    }

    private static void Feed(HeadlessHost host, Vector2 pointer, PointerButtons buttons)
    {
        var input = host.World.Input();
        input.Feed(new InputSnapshot { pointer = pointer, buttons = buttons, screenWidth = input.screenWidth, screenHeight = input.screenHeight });
        host.Step();
    }

    /// <summary>The centre of the button's rectangle as the hit test lays it out on the current screen; null when it is not shown.</summary>
    private static Vector2? Centre(HeadlessHost host, UiButton button)
    {
        foreach (var node in Shown(host))
        {
            if (node.control == button)
            {
                return node.rect.center;
            }
        }
        return null;
    }

    private static string WhyNot(HeadlessHost host, UiButton button)
    {
        if (Centre(host, button) is not { } centre)
        {
            return "it is not shown";
        }
        if (!button.IsInteractable())
        {
            return "it is greyed";
        }
        var nodes = Shown(host);
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i].raycastTarget && nodes[i].Hits(centre))
            {
                return nodes[i].control == button ? "it was hit, yet took no click" : $"\"{nodes[i].gameObject.name}\" covers its centre";
            }
        }
        return "nothing is hit at its centre (scrolled out of its list?)";
    }

    private static List<UiNode> Shown(HeadlessHost host)
    {
        var input = host.World.Input();
        var nodes = host.ShownNodes;
        nodes.Clear();
        UiTree.Collect(host.World, input.screenWidth, input.screenHeight, nodes);
        return nodes;
    }
}
