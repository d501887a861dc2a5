namespace Hushmoor.Engine;

/// <summary>
/// What the keys and the pad asked of the menus this tick, as edges: move the focus, press the
/// focused element, or back out. Devices map onto these; the focus acts on them.
/// </summary>
[Flags]
public enum UINavigation
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
    Next = 16,
    Previous = 32,
    Submit = 64,
    Cancel = 128,
    Moves = Up | Down | Left | Right | Next | Previous,
}
