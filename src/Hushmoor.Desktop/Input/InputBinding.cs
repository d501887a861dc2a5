using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// One key or mouse button, as one int: a key by its physical position (Raylib names keys by where
/// they sit on a US keyboard, whatever the layout prints on them), a mouse button from 1000 up,
/// 0 for none. The int is what the preferences keep.
/// </summary>
public readonly record struct InputBinding(int Code)
{
    const int MouseBase = 1000;

    public static readonly InputBinding None = new(0);

    public static InputBinding Key(KeyboardKey key) => new((int)key);

    public static InputBinding Mouse(MouseButton button) => new(MouseBase + (int)button);

    public bool IsNone => Code == 0;
    public bool IsMouse => Code >= MouseBase;
    public KeyboardKey KeyboardKey => IsMouse ? KeyboardKey.Null : (KeyboardKey)Code;
    public MouseButton MouseButton => (MouseButton)(Code - MouseBase);

    /// <summary>Whether a saved int names a key or button Raylib knows; anything else is read as none.</summary>
    public bool IsValid => Code == 0
        || (IsMouse ? Enum.IsDefined(MouseButton) : Enum.IsDefined(KeyboardKey));
}
