namespace Hushmoor.Engine;

/// <summary>Keys the game asks about by name (held keys of the touch joystick, Escape as Back, weapon keys).</summary>
public enum KeyCode
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Escape, Space, Return, LeftControl, LeftShift, Tab,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    F11, F12,
}
