namespace Quorvane.Engine.Input;

/// <summary>A place on the keyboard, named after what a US layout prints there.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    Space, Tab, Enter, Escape, Backspace, Delete, Insert, Home, End,
    LeftShift, RightShift, LeftControl, RightControl, LeftCommand, RightCommand,
}
