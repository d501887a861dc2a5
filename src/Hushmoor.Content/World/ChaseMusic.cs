using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// Music that follows the killer: while Mournwick chases the player the chase music swells in
/// over the level's own, and when he loses him it fades away again.
/// </summary>
public sealed class ChaseMusic : Behaviour
{
    const float FadePerSecond = 0.8f;
    const float Full = 0.8f;

    public AudioSource Music = null!;

    protected override void Update()
    {
        var target = KillerChasing() ? Full : 0f;
        var step = FadePerSecond * Time.UnscaledDeltaTime;
        Music.Volume = Music.Volume < target ? MathF.Min(target, Music.Volume + step) : MathF.Max(target, Music.Volume - step);
        if (Music.Volume > 0f && !Music.IsPlaying) Music.Play();
        else if (Music.Volume <= 0f && Music.IsPlaying) Music.Stop();
    }

    static bool KillerChasing()
    {
        if (!Component.IsLive(MenuHandler.menuHandler) || MenuHandler.menuHandler.gameplayHandler is not { } gameplay || !Component.IsLive(gameplay)) return false;
        if (gameplay.SpawnedLevel is null || gameplay.SpawnedLevel.IsDestroyed) return false;
        var killer = gameplay.SpawnedLevel.GetComponent<LevelManager>()?.MournwickNPC;
        return killer is { IsDestroyed: false, ActiveInHierarchy: true } && killer.GetComponent<NPCAI>() is { IsChasing: true };
    }
}
