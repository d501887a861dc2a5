namespace Hushmoor.Kit;

/// <summary>What a usable thing says it would do for the player: the control to press and the words ("Open", "Hide").</summary>
public readonly record struct UsePrompt(PromptControl Control, string Words)
{
    public static readonly UsePrompt Locked = new(PromptControl.None, "Locked");

    /// <summary>Whether pressing the control would do something; a locked door would not.</summary>
    public bool Acts => Control != PromptControl.None;
}
