using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The enemy's own record of what his senses took in, newest last, in a ring of fixed size so
/// keeping it allocates nothing. A sighting that goes on from look to look stays one entry whose
/// end moves on; so does a run of footsteps, each heard less than <see cref="StepRun"/> after
/// the last. The record says what he knew, never where the player really was unseen.
/// </summary>
public sealed class SenseLog
{
    public const int Capacity = 128;
    /// <summary>Footsteps heard within this many seconds of the last belong to one run.</summary>
    public const double StepRun = 1.5;
    /// <summary>Looks this close together belong to one sighting.</summary>
    const double SightGap = 0.25;

    readonly SenseEntry[] _ring = new SenseEntry[Capacity];
    int _lastSight = -1;
    int _lastSteps = -1;

    /// <summary>How many entries were ever written; the serial the next one gets.</summary>
    public int Written { get; private set; }

    public void Heard(NPCAI him, Noise noise, float strength)
    {
        var now = Now;
        var distance = Vector3.Distance(noise.Position, him.Transform.Position);
        if (noise.Kind == NoiseKind.Step && Extend(_lastSteps, now, StepRun)) return;
        var reach = strength < 1f ? distance / (1f - strength) : noise.Radius;
        var serial = Write(new SenseEntry(now, now, SenseKind.Heard, him.Transform.Position, Yaw(him), noise.Position, distance, reach, him.FieldOfView, noise.Kind));
        if (noise.Kind == NoiseKind.Step) _lastSteps = serial;
    }

    /// <summary>A look that saw the player: light 1 is a lit room, less the dark, more his flashlight in the eyes.</summary>
    public void Saw(NPCAI him, FPSPlayer player, float distance, float range, float light)
    {
        var now = Now;
        if (Extend(_lastSight, now, SightGap)) return;
        var lit = light > 1.01f ? SightLight.Flashlight : light >= 0.99f ? SightLight.Lamp : SightLight.Dark;
        _lastSight = Write(new SenseEntry(now, now, SenseKind.Saw, him.Transform.Position, Yaw(him), player.Transform.Position, distance, range,
            him.FieldOfView, Light: lit));
    }

    public void SawHide(NPCAI him, Vector3 place) =>
        Write(new SenseEntry(Now, Now, SenseKind.SawHide, him.Transform.Position, Yaw(him), place,
            Vector3.Distance(place, him.Transform.Position), 0f, him.FieldOfView));

    public void ChaseBegan(NPCAI him) =>
        Write(new SenseEntry(Now, Now, SenseKind.ChaseBegan, him.Transform.Position, Yaw(him), him.Stimulus,
            Vector3.Distance(him.Stimulus, him.Transform.Position), 0f, him.FieldOfView));

    public bool TryRead(int serial, out SenseEntry entry)
    {
        if (serial < 0 || serial >= Written || serial < Written - Capacity)
        {
            entry = default;
            return false;
        }
        entry = _ring[serial % Capacity];
        return true;
    }

    /// <summary>Adds the entries that were still going on at or after <paramref name="from"/>, oldest first.</summary>
    public void CopySince(double from, List<SenseEntry> into)
    {
        for (var serial = Math.Max(0, Written - Capacity); serial < Written; serial++)
            if (_ring[serial % Capacity].Until >= from) into.Add(_ring[serial % Capacity]);
    }

    bool Extend(int serial, double now, double gap)
    {
        if (!TryRead(serial, out var last) || now - last.Until > gap) return false;
        _ring[serial % Capacity] = last with { Until = now };
        return true;
    }

    int Write(SenseEntry entry)
    {
        _ring[Written % Capacity] = entry;
        return Written++;
    }

    static double Now => World.Current.Clock.ScaledTime;

    static float Yaw(NPCAI him)
    {
        var f = him.Transform.Forward;
        return MathF.Atan2(f.X, f.Z);
    }
}
