/*
 * Forwards static calls from scripts to the InputState of World.Current, which holds the polled
 * state and hides controls whose on-screen object is not shown.
 */
namespace Hushmoor.Engine;

/// <summary>The current process's virtual controls, as game scripts read them.</summary>
public static class Input
{
    public const string Fire = "Fire";
    public const string Use = "Use";
    public const string Crouch = "Crouch";
    public const string Jump = "Jump";
    /// <summary>
    /// InputState.DeriveJoystickKeys also reads MoveX and MoveY, so input sources must fill the
    /// axes under exactly these names.
    /// </summary>
    public const string MoveX = "Joystick Move X";
    public const string MoveY = "Joystick Move Y";
    public const string LookX = "Mouse X";
    public const string LookY = "Mouse Y";
    public const string WeaponScroll = "Weapon Scroll";

    /// <summary>
    /// Looked up on every call, so reads follow a change of World.Current.
    /// </summary>
    static InputState S => World.Current.Input;

    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);
    /// <summary>
    /// An absent or hidden axis reads 0.
    /// </summary>
    public static float GetAxis(string name) => S.GetAxis(name);
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
}
