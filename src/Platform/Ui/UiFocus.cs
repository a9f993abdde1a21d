using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// The keyboard's and the gamepad's way through the interface: a focus among the buttons a click could reach now
/// (so only the open screen's, above its shade). Tab and Shift+Tab step through them in reading order; the arrows
/// (while a screen covers the game, since on the game itself they walk the cook) and the D-pad move to the nearest
/// one that way; Enter, Space and A press the focused one. The focus starts on the screen's main button each time
/// a screen opens or closes. The ring shows from the first of these keys until the pointer moves or presses.
/// </summary>
internal sealed class UiFocus(Func<Vector2, int> hitIndex)
{
    // Reading order goes by rows this many pixels high, then left to right.
    private const float RowHeight = 24;

    private readonly List<UiButton> reachable = [];
    private readonly List<Rect> rects = [];
    private GameObject? screen;
    private bool screenKnown;

    public UiButton? Focused { get; private set; }

    public bool RingShown { get; private set; }

    /// <summary>The focused button's window pixels, as of the last layout.</summary>
    public Rect FocusedRect { get; private set; }

    /// <summary>Whether a key of the focus went down; the arrows count only when <paramref name="arrows"/> says they are the focus's.</summary>
    public static bool IsNavigationKey(InputSystem input, bool arrows = true) =>
        input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)
        || (arrows && (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right)))
        || input.GetKeyDown(Key.GamepadUp) || input.GetKeyDown(Key.GamepadDown) || input.GetKeyDown(Key.GamepadLeft) || input.GetKeyDown(Key.GamepadRight)
        || input.GetKeyDown(Key.GamepadA);

    /// <summary>Whether a screen covers the game, as of the last layout: then the arrows are the focus's, not the cook's.</summary>
    public bool ScreenOpen => screen is not null;

    /// <summary>After the pointer's turn in a laid-out frame: follows the open screen, then the keys. Returns the button to press, if any.</summary>
    public UiButton? Frame(List<UiNode> nodes, InputSystem input, bool pointerActive)
    {
        var top = TopScreen(nodes, input);
        var changed = !screenKnown || top != screen;
        screen = top;
        screenKnown = true;
        if (pointerActive)
        {
            RingShown = false;
        }
        var navigating = IsNavigationKey(input, arrows: ScreenOpen);
        if (!changed && !navigating)
        {
            Track(nodes);
            return null;
        }
        Collect(nodes);
        var landed = changed || Focused is null || !reachable.Contains(Focused);
        if (landed)
        {
            Focused = Main();
        }
        UiButton? press = null;
        if (navigating && Focused is not null)
        {
            // A key that finds the ring hidden, or a screen new to it, only shows where the focus is.
            if (!RingShown || landed)
            {
                RingShown = true;
            }
            else if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.GamepadA))
            {
                press = Focused;
            }
            else
            {
                Move(input);
            }
        }
        Track(nodes);
        return press;
    }

    /// <summary>The topmost node that stops the pointer across the whole window: a screen's shade.</summary>
    private static GameObject? TopScreen(List<UiNode> nodes, InputSystem input)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var rect = nodes[i].rect;
            if (nodes[i].raycastTarget && rect.x <= 0 && rect.y <= 0 && rect.xMax >= input.screenWidth && rect.yMax >= input.screenHeight)
            {
                return nodes[i].gameObject;
            }
        }
        return null;
    }

    /// <summary>The usable buttons a click at their centre would reach, in reading order.</summary>
    private void Collect(List<UiNode> nodes)
    {
        reachable.Clear();
        rects.Clear();
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].control is not UiButton button || !button.IsInteractable() || reachable.Contains(button))
            {
                continue;
            }
            var hit = hitIndex(nodes[i].rect.center);
            if (hit >= 0 && Owner(nodes[hit].gameObject) == button)
            {
                reachable.Add(button);
                rects.Add(nodes[i].rect);
            }
        }
        var order = Enumerable.Range(0, reachable.Count)
            .OrderBy(i => MathF.Floor(rects[i].center.Y / RowHeight)).ThenBy(i => rects[i].center.X).ToList();
        var buttons = order.Select(i => reachable[i]).ToList();
        var places = order.Select(i => rects[i]).ToList();
        reachable.Clear();
        reachable.AddRange(buttons);
        rects.Clear();
        rects.AddRange(places);
    }

    /// <summary>The button marked as the screen's main one, else the largest, the first in reading order among equals.</summary>
    private UiButton? Main()
    {
        var best = -1;
        for (var i = 0; i < reachable.Count; i++)
        {
            if (reachable[i].isMainButton)
            {
                return reachable[i];
            }
            if (best < 0 || Area(rects[i]) > Area(rects[best]) + 0.5f)
            {
                best = i;
            }
        }
        return best < 0 ? null : reachable[best];
    }

    private void Move(InputSystem input)
    {
        var at = reachable.IndexOf(Focused!);
        if (input.GetKeyDown(Key.Tab))
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            Focused = reachable[(at + (back ? reachable.Count - 1 : 1)) % reachable.Count];
            return;
        }
        var arrows = ScreenOpen;
        var direction =
            (arrows && input.GetKeyDown(Key.Up)) || input.GetKeyDown(Key.GamepadUp) ? new Vector2(0, -1)
            : (arrows && input.GetKeyDown(Key.Down)) || input.GetKeyDown(Key.GamepadDown) ? new Vector2(0, 1)
            : (arrows && input.GetKeyDown(Key.Left)) || input.GetKeyDown(Key.GamepadLeft) ? new Vector2(-1, 0)
            : (arrows && input.GetKeyDown(Key.Right)) || input.GetKeyDown(Key.GamepadRight) ? new Vector2(1, 0)
            : Vector2.Zero;
        if (direction == Vector2.Zero)
        {
            return;
        }
        var from = rects[at].center;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < reachable.Count; i++)
        {
            var offset = rects[i].center - from;
            var ahead = Vector2.Dot(offset, direction);
            if (i == at || ahead <= 1)
            {
                continue;
            }
            // Straight ahead beats a little nearer but off to the side.
            var score = ahead + (2 * MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X)));
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        if (best >= 0)
        {
            Focused = reachable[best];
        }
    }

    private void Track(List<UiNode> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].control == Focused && Focused is not null)
            {
                FocusedRect = nodes[i].rect;
                return;
            }
        }
        Focused = null;
        RingShown = false;
    }

    private static UiButton? Owner(GameObject gameObject)
    {
        for (var t = gameObject.transform; t is not null; t = t.parent)
        {
            foreach (var component in t.gameObject.Components)
            {
                if (component is UiControl { enabled: true, IsDestroyed: false } control)
                {
                    return control as UiButton;
                }
            }
        }
        return null;
    }

    private static float Area(Rect rect) => rect.width * rect.height;
}
