namespace Grillhouse.Platform.Input;

/// <summary>The keyboard keys the game and its desktop conveniences look at.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    Escape, Space, Enter, Tab, Backspace,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>The gamepad's buttons that work the interface: the D-pad moves the focus, A presses, B closes.</summary>
    GamepadUp, GamepadDown, GamepadLeft, GamepadRight, GamepadA, GamepadB,
}
