using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>A door shut for good: nothing opens it, and to a player who tries it says so. It never moves, so it can stay merged with the house.</summary>
public sealed class ShutDoor : Component, IPrompting
{
    public UsePrompt? PromptFor(FPSPlayer player) => UsePrompt.Locked;
}
