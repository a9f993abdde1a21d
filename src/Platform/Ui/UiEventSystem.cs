using System.Numerics;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// Delivers the pointer and the keys to the interface at the start of each frame, before any Update.
/// <list type="bullet">
/// <item>The pointer hits the topmost node under it that stops the pointer (see <see cref="UiNode.raycastTarget"/>);
/// the nearest control on that object or above it takes the press. Nothing beneath is reached, so a greyed
/// button or a faded group still shields what lies under it, unless a group above lets the pointer through.</item>
/// <item>A click is a press and a release over the same usable button. Sliders and the joystick follow the pointer
/// from the press on; moving a press inside a scroll list further than <see cref="DragThreshold"/> scrolls the
/// list instead and cancels the click. The wheel scrolls the list under the pointer.</item>
/// <item>A key binding presses its button when its key goes down; when several bindings share a key, the one
/// whose button is drawn on top (the last-opened screen) decides, and if its button is greyed nothing happens.
/// The gamepad's B counts as Esc.</item>
/// <item>Tab, the arrows over a screen and the D-pad move a focus among the buttons a click could reach; Enter, Space
/// and A press it (see <see cref="UiFocus"/>). It runs after the pointer, before the key bindings.</item>
/// </list>
/// </summary>
public sealed class UiEventSystem : WorldSystem
{
    /// <summary>Design units a press must travel before it counts as a drag of a scroll list.</summary>
    public const float DragThreshold = 8;

    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> ordered = [];
    private readonly List<Joystick> joysticks = [];
    private readonly List<KeyBinding> bindings = [];
    private readonly List<UiNode> nodes = [];
    private readonly List<UiButton> toPress = [];
    private readonly UiFocus focus;
    private UiControl? pressed;
    private UiControl? dragging;
    private UiControl? hovered;
    private ScrollList? scrollCandidate;
    private Vector2 pressedAt;
    private Vector2 laidOutPointer = new(float.NaN);
    private Vector2 laidOutScreen;

    /// <summary>
    /// Whether the pointer was over something of the interface that stops it, as of the last frame that laid the
    /// interface out: every drawn frame, and any in which the pointer moved, pressed or let go.
    /// </summary>
    public bool pointerOverUi { get; private set; }

    public UiEventSystem() => focus = new UiFocus(HitIndex);

    /// <summary>The button the keyboard and the gamepad would press, if any (see <see cref="UiFocus"/>).</summary>
    public UiButton? focusedButton => focus.Focused;

    /// <summary>Whether the focus ring is to be drawn: the player is working the interface by keys.</summary>
    public bool focusRingShown => focus.RingShown && focus.Focused is not null;

    /// <summary>Where the ring goes, in window pixels, as of the last layout.</summary>
    public Rect focusRect => focus.FocusedRect;

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Add(Joystick joystick) => joysticks.Add(joystick);

    internal void Remove(Joystick joystick) => joysticks.Remove(joystick);

    internal void Add(KeyBinding binding) => bindings.Add(binding);

    internal void Remove(KeyBinding binding) => bindings.Remove(binding);

    /// <summary>The shown root canvases by sort order, ties in the order they were shown.</summary>
    internal List<Canvas> CanvasesInDrawOrder()
    {
        ordered.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.isActiveAndEnabled || UiLayout.RootCanvasObject(canvas.transform) != canvas.transform)
            {
                continue;
            }
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].sortOrder > canvas.sortOrder)
            {
                at--;
            }
            ordered.Insert(at, canvas);
        }
        return ordered;
    }

    protected internal override void BeginFrame()
    {
        var input = World.Input();
        input.TakeSnapshot();
        if (!NeedsLayout(input))
        {
            RefreshJoysticks(input);
            return;
        }
        var pointerActive = input.pointerPosition != laidOutPointer || input.GetPointerDown();
        laidOutPointer = input.pointerPosition;
        laidOutScreen = new Vector2(input.screenWidth, input.screenHeight);
        nodes.Clear();
        UiTree.Collect(World, input.screenWidth, input.screenHeight, nodes);
        var frame = World.Time.frameCount;
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].control is UiButton button)
            {
                button.drawIndex = i;
                button.drawFrame = frame;
            }
        }
        HandlePointer(input);
        if (focus.Frame(nodes, input, pointerActive) is { } focused)
        {
            toPress.Add(focused);
        }
        RefreshJoysticks(input);
        HandleKeys(input);
        foreach (var button in toPress)
        {
            button.Press();
        }
        toPress.Clear();
    }

    /// <summary>
    /// Whether this frame needs the interface laid out: it draws (hover tints follow the layout), the pointer moved
    /// or is pressed, held or released, the wheel turned, the screen changed, or a bound key went down. A headless
    /// frame with a still, idle pointer skips the walk, and keeps the hover it had.
    /// </summary>
    private bool NeedsLayout(InputSystem input)
    {
        if (World.IsDrawingFrame || pressed is not null || dragging is not null || scrollCandidate is not null
            || input.GetPointer() || input.GetPointerUp() || input.wheelDelta != 0
            || input.pointerPosition != laidOutPointer
            || laidOutScreen != new Vector2(input.screenWidth, input.screenHeight)
            || UiFocus.IsNavigationKey(input) || input.GetKeyDown(Key.GamepadB))
        {
            return true;
        }
        for (var i = 0; i < bindings.Count; i++)
        {
            if (input.GetKeyDown(bindings[i].key))
            {
                return true;
            }
        }
        return false;
    }

    private void RefreshJoysticks(InputSystem input)
    {
        for (var i = 0; i < joysticks.Count; i++)
        {
            joysticks[i].Refresh(input, arrows: !focus.ScreenOpen);
        }
    }

    private void HandlePointer(InputSystem input)
    {
        var pointer = input.pointerPosition;
        var hit = HitIndex(pointer);
        pointerOverUi = hit >= 0;
        var hitObject = hit >= 0 ? nodes[hit].gameObject : null;
        var control = hitObject is null ? null : Nearest<UiControl>(hitObject);
        SetHovered(control);

        if (input.GetPointerDown())
        {
            Release();
            pressedAt = pointer;
            scrollCandidate = hitObject is null ? null : NearestUsableScroll(hitObject);
            if (control is not null and not ScrollList && control.IsInteractable() && TryNode(control, out var node))
            {
                pressed = control;
                control.PointerDown(node, pointer);
                if (control is not UiButton)
                {
                    dragging = control;
                }
            }
        }
        else if (input.GetPointer())
        {
            ContinueDrag(input, pointer);
        }
        else if (input.GetPointerUp())
        {
            if (pressed is UiButton button && dragging is null && control == button)
            {
                toPress.Add(button);
            }
            Release();
        }

        if (input.wheelDelta != 0 && hitObject is not null)
        {
            NearestUsableScroll(hitObject)?.Scroll(input.wheelDelta);
        }
    }

    private void ContinueDrag(InputSystem input, Vector2 pointer)
    {
        if (dragging is not null)
        {
            if (dragging.isActiveAndEnabled && TryNode(dragging, out var node))
            {
                dragging.PointerDrag(node, pointer);
            }
            else
            {
                Release();
            }
            return;
        }
        if (scrollCandidate is null || Vector2.Distance(pointer, pressedAt) <= DragThreshold * input.canvasScale)
        {
            return;
        }
        if (!scrollCandidate.isActiveAndEnabled || !TryNode(scrollCandidate, out var list))
        {
            scrollCandidate = null;
            return;
        }
        pressed?.PointerUp();
        pressed = null;
        dragging = scrollCandidate;
        scrollCandidate.BeginDrag(pressedAt);
        scrollCandidate.PointerDrag(list, pointer);
    }

    private void Release()
    {
        pressed?.PointerUp();
        if (dragging != pressed)
        {
            dragging?.PointerUp();
        }
        pressed = null;
        dragging = null;
        scrollCandidate = null;
    }

    private void SetHovered(UiControl? control)
    {
        if (hovered == control)
        {
            return;
        }
        if (hovered is UiButton before)
        {
            before.isHovered = false;
        }
        hovered = control;
        if (control is UiButton now)
        {
            now.isHovered = true;
        }
    }

    private void HandleKeys(InputSystem input)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (IsCandidate(binding, input) && Outranks(i, binding, input) && binding.target!.IsInteractable())
            {
                toPress.Add(binding.target);
            }
        }
    }

    /// <summary>The gamepad's B is one more Esc: it closes the open screen.</summary>
    private static bool IsCandidate(KeyBinding binding, InputSystem input) =>
        binding.isActiveAndEnabled && (input.GetKeyDown(binding.key) || (binding.key == Key.Escape && input.GetKeyDown(Key.GamepadB)))
        && binding.target is { isActiveAndEnabled: true };

    /// <summary>Drawn above every other binding of the same key; among equals the later-shown binding wins.</summary>
    private bool Outranks(int index, KeyBinding binding, InputSystem input)
    {
        var order = DrawIndex(binding.target!);
        for (var j = 0; j < bindings.Count; j++)
        {
            var other = bindings[j];
            if (j == index || other.key != binding.key || !IsCandidate(other, input))
            {
                continue;
            }
            var otherOrder = DrawIndex(other.target!);
            if (otherOrder > order || (otherOrder == order && j > index))
            {
                return false;
            }
        }
        return true;
    }

    private int DrawIndex(UiButton button) => button.drawFrame == World.Time.frameCount ? button.drawIndex : -1;

    private int HitIndex(Vector2 pointer)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i].raycastTarget && nodes[i].Hits(pointer))
            {
                return i;
            }
        }
        return -1;
    }

    private bool TryNode(UiControl control, out UiNode node)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i].control == control)
            {
                node = nodes[i];
                return true;
            }
        }
        node = default;
        return false;
    }

    /// <summary>The first enabled component of a kind on the object or its ancestors.</summary>
    private static T? Nearest<T>(GameObject gameObject) where T : Component
    {
        for (var t = gameObject.transform; t is not null; t = t.parent)
        {
            foreach (var component in t.gameObject.Components)
            {
                if (component is T { enabled: true, IsDestroyed: false } match)
                {
                    return match;
                }
            }
        }
        return null;
    }

    private static ScrollList? NearestUsableScroll(GameObject gameObject)
    {
        var list = Nearest<ScrollList>(gameObject);
        return list is not null && list.IsInteractable() ? list : null;
    }
}
