using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// What the prompt line offers, asked of the things themselves: inside a hiding place, the way
/// out; else what the use action would act on ("Open", "Pick up axe", "Hide"); else the obstacle
/// or lock whose volume the player stands in, while the first solid thing his aim meets within
/// <see cref="ObstacleReach"/> counts as aiming at it ("Break the boards", "Crouch to reach
/// it"), or what one aimed at from outside its volume says there ("Locked"); else what the use
/// ray meets that would not act ("Locked"). Which thing is met is the
/// desktop's to find; what it needs and whether it would act, only the thing says. It reads
/// the game's state and changes none, and allocates nothing: the search fills a list kept here
/// (the game runs on one thread).
/// </summary>
public static class InteractionPrompt
{
    public const float ObstacleReach = 2.5f;

    static readonly List<IVolumePrompting> Volumes = new();

    public static UsePrompt? For(FPSPlayer? player)
    {
        if (player is null || player.IsDestroyed || player.IsDead || player.Use is not { IsActiveAndEnabled: true } use) return null;
        var used = use.Prompt();
        if (used is { Acts: true } || player.IsHidden) return used;
        return VolumePrompt(player) ?? used;
    }

    static UsePrompt? VolumePrompt(FPSPlayer player)
    {
        try
        {
            Component.FindObjectsOfType(Volumes);
            GameObject? aimed = null;
            var aimTaken = false;
            UsePrompt? outside = null;
            foreach (var volume in Volumes)
            {
                if (volume is not Behaviour { IsActiveAndEnabled: true } b) continue;
                var stands = Stands(player, b);
                if ((stands ? volume.PromptFor(player) : volume.PromptFromOutside(player)) is not { } prompt) continue;
                if (!aimTaken) (aimed, aimTaken) = (FirstSolid(player), true);
                if (!volume.IsAimedAt(aimed)) continue;
                if (stands) return prompt;
                outside ??= prompt;
            }
            return outside;
        }
        finally
        {
            // Holding no components keeps an unloaded level's objects collectable.
            Volumes.Clear();
        }
    }

    /// <summary>The first solid thing along the player's aim within reach, if any.</summary>
    static GameObject? FirstSolid(FPSPlayer player)
    {
        var eye = player.Eye ?? player.Transform;
        var hit = player.GameObject.World.Physics.Raycast(eye.Position, eye.Forward, ObstacleReach, player.GetComponent<Collider>(), c => !c.IsTrigger);
        return hit?.Collider.GameObject;
    }

    /// <summary>Whether the player's body is inside the component's trigger volume, as the game's trigger checks see it.</summary>
    static bool Stands(FPSPlayer player, Behaviour volume)
    {
        if (volume.GetComponent<Collider>() is not { IsTrigger: true, IsActiveAndEnabled: true } trigger) return false;
        if (player.GetComponent<Collider>() is not { } body) return false;
        var (a, b) = (trigger.WorldBounds, body.WorldBounds);
        return Overlaps(a.Min, a.Max, b.Min, b.Max);
    }

    static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y && aMin.Z <= bMax.Z && bMin.Z <= aMax.Z;
}
