using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The player's heartbeat and breathing, which rise as an enemy gets near and grows aware of
/// him: silent while no one is about, a quick loud beat with him close and sure. Read from the
/// enemies listening on the noise bus, so it costs no search.
/// </summary>
public sealed class Heartbeat : Behaviour
{
    const float Reach = 15f;

    public AudioSource? Beat;
    public AudioSource? Breath;
    public NoiseBus? Bus;

    /// <summary>0 (no one about) to 1 (he is upon the player and knows it).</summary>
    public float Fear { get; private set; }

    protected override void Update()
    {
        if (Time.DeltaTime <= 0f || Bus is null) return;
        var fear = 0f;
        var listeners = Bus.Listeners;
        for (var i = 0; i < listeners.Count; i++)
        {
            var enemy = listeners[i];
            if (!enemy.IsAwake || !enemy.GameObject.ActiveInHierarchy) continue;
            var near = 1f - System.Numerics.Vector3.Distance(enemy.Transform.Position, Transform.Position) / Reach;
            if (near <= 0f) continue;
            var sure = enemy.IsChasing ? 1f : enemy.Suspicion;
            fear = Math.Max(fear, near * (0.35f + 0.65f * sure));
        }
        // It quickens at once and settles slowly.
        Fear = fear > Fear ? fear : Math.Max(fear, Fear - 0.25f * Time.DeltaTime);
        Sound(Beat, Fear * 0.9f, 0.8f + 0.7f * Fear);
        Sound(Breath, Math.Clamp((Fear - 0.3f) / 0.7f, 0f, 1f) * 0.6f, 1f);
    }

    static void Sound(AudioSource? source, float volume, float pitch)
    {
        if (source is null) return;
        source.Volume = volume;
        source.Pitch = pitch;
        if (volume > 0.02f && !source.IsPlaying) source.Play();
        else if (volume <= 0.02f && source.IsPlaying) source.Stop();
    }
}
