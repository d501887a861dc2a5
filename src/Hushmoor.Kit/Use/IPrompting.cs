namespace Hushmoor.Kit;

/// <summary>Something the player can use, asked what it would do for him now; null when it offers nothing.</summary>
public interface IPrompting
{
    UsePrompt? PromptFor(FPSPlayer player);
}
