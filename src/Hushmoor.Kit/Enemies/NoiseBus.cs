using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The noises of the last moments, in the order they were made. Whoever makes a sound posts it;
/// each listener reads on from the last one it read, once a tick. A ring of fixed size, so
/// posting allocates nothing; a listener that falls more than a ring behind misses the oldest.
/// </summary>
public sealed class NoiseBus : Component
{
    const int Capacity = 64;

    readonly Noise[] _ring = new Noise[Capacity];
    readonly List<NPCAI> _listeners = new(8);

    /// <summary>The enemies listening, for what the player feels of them (his heartbeat).</summary>
    public IReadOnlyList<NPCAI> Listeners => _listeners;

    public void Listen(NPCAI enemy)
    {
        if (!_listeners.Contains(enemy)) _listeners.Add(enemy);
    }

    public void Leave(NPCAI enemy) => _listeners.Remove(enemy);

    /// <summary>How many noises were ever posted; the serial the next one gets.</summary>
    public int Posted { get; private set; }

    /// <summary>The loudest noise of the last tick or so, 0..1 of a loud one, for the player's own gauge.</summary>
    public float LastRadius { get; private set; }
    public double LastAt { get; private set; } = double.NegativeInfinity;

    public void Post(Vector3 at, float radius, NoiseKind kind = NoiseKind.Step)
    {
        if (radius <= 0f) return;
        _ring[Posted % Capacity] = new Noise(at, radius, kind);
        Posted++;
        LastRadius = radius;
        LastAt = GameObject.World.Clock.ScaledTime;
    }

    public bool TryRead(int serial, out Noise noise)
    {
        if (serial < 0 || serial >= Posted || serial < Posted - Capacity)
        {
            noise = default;
            return false;
        }
        noise = _ring[serial % Capacity];
        return true;
    }

    /// <summary>The first serial a listener can still read.</summary>
    public int Oldest => Math.Max(0, Posted - Capacity);

    /// <summary>Posts to the world's bus, when there is one (there is while a player exists).</summary>
    public static void PostAt(Vector3 at, float radius, NoiseKind kind) => FindObjectOfType<NoiseBus>()?.Post(at, radius, kind);
}
