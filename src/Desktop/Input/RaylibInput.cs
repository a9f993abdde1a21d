/*
 * Turns the library's device state into one InputSnapshot per call of Read. Held keys are polled
 * through a fixed key table, while presses are drained from the library's own queue, and gamepad
 * buttons are then merged into the same two key sets. The class keeps no state between reads, but
 * draining empties that queue, so a second read before the next event poll reports no keyboard
 * presses.
 */
using System.Numerics;
using Grillhouse.Platform.Input;
using Raylib_cs;

namespace Grillhouse.Desktop.Input;

/// <summary>
/// Reads the mouse, the keyboard and gamepad 0 once per frame for the world's input. Keys pressed and released
/// between two reads still show as pressed. A mouse click shorter than one frame is not seen: the library keeps
/// no queue of mouse buttons.
/// </summary>
public sealed class RaylibInput
{
    private static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeys();
    // A and B as the library names the pad's faces: the bottom one and the right one.
    private static readonly (Key key, GamepadButton button)[] Pad =
    [
        (Key.GamepadUp, GamepadButton.LeftFaceUp), (Key.GamepadDown, GamepadButton.LeftFaceDown),
        (Key.GamepadLeft, GamepadButton.LeftFaceLeft), (Key.GamepadRight, GamepadButton.LeftFaceRight),
        (Key.GamepadA, GamepadButton.RightFaceDown), (Key.GamepadB, GamepadButton.RightFaceRight),
    ];

    /// <summary>
    /// Must stay below Keys: static initialisers run in textual order, so above it Keys would still
    /// be null. A library key listed twice in Keys would make ToDictionary throw when the type
    /// initialises.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.ToDictionary(static k => k.raylib, static k => k.key);

    public InputSnapshot Read()
    {
        var down = default(KeySet);
        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyDown(raylib))
            {
                down = down.With(key);
            }
        }
        var pressed = default(KeySet);
        // Each call takes one key off the queue and 0 means it is empty. A key tapped and let go
        // between reads therefore lands in pressed although the loop above did not find it down.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // Keys missing from the table are taken off the queue and dropped.
            if (ByRaylib.TryGetValue((KeyboardKey)code, out var key))
            {
                pressed = pressed.With(key);
            }
        }
        if (Raylib.IsGamepadAvailable(0))
        {
            foreach (var (key, button) in Pad)
            {
                if (Raylib.IsGamepadButtonDown(0, button))
                {
                    down = down.With(key);
                }
                // Buttons have no queue: the library compares the last two polls, so a tap that
                // falls wholly between polls is missed.
                if (Raylib.IsGamepadButtonPressed(0, button))
                {
                    pressed = pressed.With(key);
                }
            }
        }
        return new InputSnapshot
        {
            pointer = Raylib.GetMousePosition(),
            buttons = Buttons(),
            wheel = Raylib.GetMouseWheelMove(),
            keysDown = down,
            keysPressed = pressed,
            leftStick = Stick(),
            screenWidth = Raylib.GetScreenWidth(),
            screenHeight = Raylib.GetScreenHeight(),
        };
    }

    private static PointerButtons Buttons()
    {
        var buttons = PointerButtons.None;
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            buttons |= PointerButtons.Left;
        }
        if (Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            buttons |= PointerButtons.Right;
        }
        if (Raylib.IsMouseButtonDown(MouseButton.Middle))
        {
            buttons |= PointerButtons.Middle;
        }
        return buttons;
    }

    /// <summary>The left stick with y turned to point up, as the joystick reads it.</summary>
    private static Vector2 Stick() => Raylib.IsGamepadAvailable(0)
        ? new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
        : Vector2.Zero;

    /// <summary>
    /// The loops pair keys by offset, which holds only while both enums number each run
    /// consecutively and in the same order: i = 2 pairs C with C in the first loop, and F3 with F3
    /// in the third.
    /// </summary>
    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            keys.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }
        for (var i = 0; i < 12; i++)
        {
            keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        keys.AddRange(
        [
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        ]);
        return [.. keys];
    }
}
