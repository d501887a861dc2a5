using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// Something used by standing in its trigger volume (an obstacle, a lock) rather than by aiming
/// the use ray at it. <see cref="IsAimedAt"/> says whether the first solid thing the player's aim
/// meets is a piece of it; <see cref="PromptFromOutside"/> is what it says to a player who aims
/// at it from outside its volume, where no press acts (a lock says it is locked).
/// </summary>
public interface IVolumePrompting : IPrompting
{
    bool IsAimedAt(GameObject? firstSolid);

    UsePrompt? PromptFromOutside(FPSPlayer player) => null;

    /// <summary>Whether <paramref name="obj"/> is <paramref name="piece"/> or a part of it.</summary>
    static bool IsPartOf(GameObject? obj, GameObject piece)
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == piece) return true;
        return false;
    }
}
