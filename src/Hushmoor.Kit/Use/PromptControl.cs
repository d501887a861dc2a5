namespace Hushmoor.Kit;

/// <summary>The control a prompt asks for; the desktop names the key or button bound to it.</summary>
public enum PromptControl
{
    /// <summary>Nothing to press: the thing would not act ("Locked").</summary>
    None,
    Use,
    Fire,
    Crouch,
}
