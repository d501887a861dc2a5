using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>The first game pad as the input source reads it: the real one, or a script's (a test's pad).</summary>
public interface IPad
{
    bool Available { get; }
    bool IsDown(GamepadButton button);

    /// <summary>Whether the button went down this frame.</summary>
    bool IsPressed(GamepadButton button);

    float Axis(GamepadAxis axis);

    /// <summary>The window's name for the pad, when one is there.</summary>
    string? Name { get; }

    /// <summary>Called once a frame before the pad is read, with the time in seconds.</summary>
    void Frame(double now);
}
