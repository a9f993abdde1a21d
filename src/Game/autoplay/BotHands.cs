using System.Numerics;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Autoplay;

/// <summary>
/// What the bot can do with the game, and nothing more than a player can: click a button it sees through the real
/// hit test, push the stick, and wait. Every frame it runs passes through here, so that the time it took is known.
/// </summary>
public sealed class BotHands(HeadlessHost host)
{
    /// <summary>Close enough to a spot to stop walking, in world units.</summary>
    private const float Near = 0.25f;

    /// <summary>Below this distance the stick is pushed only part way, so the cook does not overshoot a small zone.</summary>
    private const float SlowDown = 1.5f;

    /// <summary>The least deflection of the stick while slowing down, so the cook still arrives.</summary>
    private const float LeastPush = 0.3f;

    /// <summary>A cook that comes no closer than this, in world units, in <see cref="StuckFrames"/> frames is stuck.</summary>
    private const float StuckStep = 0.05f;

    private const int StuckFrames = 20;

    /// <summary>The spot, a corner on the way and the open floor: a walk takes no more detours than that.</summary>
    private const int MostLegs = 3;

    public HeadlessHost Host { get; } = host;

    public World World => Host.World;

    /// <summary>Every button of the scene, shown or not, found again when the scene was rebuilt.</summary>
    public IReadOnlyList<UiButton> Buttons
    {
        get
        {
            if (buttons.Count == 0 || buttons[0].gameObject.IsDestroyed)
            {
                buttons = World.FindObjectsOfType<UiButton>(includeInactive: true);
            }
            return buttons;
        }
    }

    private IReadOnlyList<UiButton> buttons = [];

    /// <summary>The first button of that name, under an object of the given name when one is given, that the player sees and may press now.</summary>
    public UiButton? Shown(string name, string? under = null)
    {
        foreach (var button in Buttons)
        {
            if (button.gameObject.name == name && button.gameObject.activeInHierarchy && button.IsInteractable() && (under is null || Under(button.gameObject, under)))
            {
                return button;
            }
        }
        return null;
    }

    /// <summary>Clicks the named button when the player could; false when it is not there or the click did not reach it.</summary>
    public bool Press(string name, string? under = null) => Shown(name, under) is { } button && Press(button);

    public bool Press(UiButton? button) =>
        button is not null && button.gameObject.activeInHierarchy && button.IsInteractable() && Host.TryClick(button);

    /// <summary>Lets the game run with the stick and pointer at rest.</summary>
    public void Wait(float seconds)
    {
        Feed(Vector2.Zero);
        Host.StepSeconds(seconds);
    }

    /// <summary>Steps until the condition holds or the seconds run out; says whether it held.</summary>
    public bool WaitFor(Func<bool> condition, float seconds)
    {
        Feed(Vector2.Zero);
        for (var waited = 0f; waited < seconds; waited += HeadlessHost.DefaultFrameTime)
        {
            if (condition())
            {
                return true;
            }
            Host.Step();
        }
        return condition();
    }

    /// <summary>
    /// Walks the cook toward a spot on the floor with the stick until the condition holds. A cook that stops
    /// against a counter or a table goes round it, first by a corner (straight along one axis, then the other), then
    /// by the open floor where it started, as a player steers round. The stick is let go at the end. Says whether
    /// the condition held.
    /// </summary>
    public bool WalkTo(Vector3 spot, Func<bool> arrived, float seconds)
    {
        var cook = World.FindObjectOfType<PlayerControl>();
        if (cook is null)
        {
            return false;
        }
        var legs = new Stack<Vector3>([spot]);
        var stuckFrames = 0;
        var closest = float.MaxValue;
        for (var walked = 0f; walked < seconds && !arrived() && legs.Count > 0; walked += HeadlessHost.DefaultFrameTime)
        {
            var position = cook.transform.position;
            var leg = legs.Peek();
            var way = new Vector2(leg.X - position.X, leg.Z - position.Z);
            var distance = way.Length();
            if (distance < Near)
            {
                legs.Pop();
                closest = float.MaxValue;
                continue;
            }
            // Pushed back out of a counter each step, a blocked cook jiggles in place rather than standing still.
            if (distance < closest - StuckStep)
            {
                closest = distance;
                stuckFrames = 0;
            }
            else if (++stuckFrames > StuckFrames && legs.Count < MostLegs)
            {
                // First round the corner (up or down the room, then across), unless the cook is already level with
                // the spot; failing that, by the open floor.
                var corner = new Vector3(position.X, 0, leg.Z);
                legs.Push(legs.Count == 1 && Vector3.Distance(corner, position with { Y = 0 }) > SlowDown ? corner : CookBuilder.Start);
                closest = float.MaxValue;
                stuckFrames = 0;
            }
            Feed(way / distance * MathF.Min(1, MathF.Max(LeastPush, distance / SlowDown)));
            Host.Step();
        }
        Feed(Vector2.Zero);
        Host.Step();
        return arrived();
    }

    private void Feed(Vector2 stick)
    {
        var input = World.Input();
        input.Feed(new InputSnapshot { leftStick = stick, screenWidth = input.screenWidth, screenHeight = input.screenHeight });
    }

    private static bool Under(GameObject item, string ancestor)
    {
        for (var parent = item.transform.parent; parent is not null; parent = parent.parent)
        {
            if (parent.gameObject.name == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}
