using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>What the enemy sees and hears, and how it moves his suspicion.</summary>
public sealed partial class NPCAI
{
    const float LookSeconds = 0.1f;
    const float FloorGap = 2f;
    const float FloorMuffle = 0.35f;
    const float WallMuffle = 0.5f;
    const float NoiseWeight = 0.75f;
    const float Touch = 0.8f;
    const float Dark = 0.5f;
    const float Flashlit = 1.2f;
    const float Crouched = 0.4f;
    const float FlashlightCone = 0.87f;
    const float LampReach = 0.6f;

    /// <summary>How far he sees a player standing in a lit room, metres; darkness halves it.</summary>
    public float SightRange = 7f;
    public float FieldOfView = 110f;
    /// <summary>Seconds a glimpse at the edge of his sight takes to become certainty (less nearer, at once up close).</summary>
    public float NoticeSeconds = 1.2f;
    public float CloseRange = 1.6f;
    /// <summary>How well he hears: a noise's reach is multiplied by it.</summary>
    public float HearingScale = 1f;
    /// <summary>Suspicion lost per second with nothing to feed it.</summary>
    public float CalmPerSecond = 0.12f;
    public float EyeHeight = 1.6f;

    Predicate<Collider>? _seeThrough;
    int _heard = -1;
    double _nextLook;
    double _lastSeen = double.NegativeInfinity;
    double _lastHeard = double.NegativeInfinity;
    bool _seeing;
    bool _stirred;
    float _loudest;
    Vector3 _seenAt;
    Vector3 _seenGoing;

    public float Suspicion { get; private set; }

    /// <summary>Whether he has the player in sight at this moment.</summary>
    public bool SeesPlayer => _seeing;

    /// <summary>Where the last thing he noticed was: a sound, a glimpse, the player himself.</summary>
    public Vector3 Stimulus { get; private set; }

    void Perceive(FPSPlayer player, float dt)
    {
        _stirred = false;
        Hear(player);
        if (Time.time >= _nextLook)
        {
            _nextLook = Time.time + LookSeconds;
            Look(player, LookSeconds);
        }
        if (!_stirred && !_seeing) Settle(dt);
    }

    /// <summary>Nothing to perceive (no player, or switched off): he sees nothing and calms down.</summary>
    void Calm(float dt)
    {
        _seeing = false;
        Settle(dt);
    }

    void Settle(float dt)
    {
        Suspicion = Math.Max(0f, Suspicion - CalmPerSecond * dt);
    }

    void Hear(FPSPlayer player)
    {
        if (player.Bus is not { } bus) return;
        if (_heard < bus.Oldest) _heard = bus.Oldest;
        var ear = Transform.Position + Vector3.UnitY * EyeHeight;
        _loudest = 0f;
        for (; _heard < bus.Posted; _heard++)
        {
            if (!bus.TryRead(_heard, out var noise)) continue;
            var strength = Heard(noise, ear);
            if (strength <= 0f) continue;
            Senses.Heard(this, noise, strength);
            _stirred = true;
            Suspicion = Math.Min(1f, Suspicion + strength * NoiseWeight);
            if (strength < _loudest) continue;
            _loudest = strength;
            _lastHeard = Time.time;
            Stimulus = noise.Position;
        }
    }

    /// <summary>0 (not heard) to 1 (at his ear): a noise's reach shrinks with each wall and with a floor between.</summary>
    public float Heard(Noise noise, Vector3 ear)
    {
        var reach = noise.Radius * HearingScale * (_hunting ? HuntHearing : 1f);
        if (MathF.Abs(noise.Position.Y - (ear.Y - EyeHeight)) > FloorGap) reach *= FloorMuffle;
        else if (Grid is not null) reach *= MathF.Pow(WallMuffle, Grid.WallsBetween(noise.Position, ear));
        var distance = Vector3.Distance(noise.Position, ear - Vector3.UnitY * EyeHeight);
        return distance >= reach ? 0f : 1f - distance / reach;
    }

    void Look(FPSPlayer player, float seconds)
    {
        var distance = 0f;
        var range = 0f;
        _seeing = !player.IsHidden && InSight(player, out distance, out range);
        if (!_seeing) return;
        Senses.Saw(this, player, distance, range, Light(player, Transform.Position + Vector3.UnitY * EyeHeight));
        // Two sightings close together tell him which way the player is going.
        var at = player.Transform.Position;
        var since = (float)(Time.time - _lastSeen);
        _seenGoing = since <= LookSeconds * 3f && since > 0f ? Flat(at - _seenAt) / since : Vector3.Zero;
        _seenAt = at;
        _lastSeen = Time.time;
        Stimulus = at;
        if (distance <= CloseRange || State is Awareness.Chase)
        {
            Suspicion = 1f;
            return;
        }
        var nearness = 1f - distance / range;
        var alert = State is Awareness.Search or Awareness.Investigate ? 2f : 1f;
        Suspicion = Math.Min(1f, Suspicion + seconds / NoticeSeconds * (0.4f + 2f * nearness) * alert);
    }

    /// <summary>The player in his cone, within the reach the light and the player's stance allow, and nothing solid between.</summary>
    bool InSight(FPSPlayer player, out float distance, out float range)
    {
        var eye = Transform.Position + Vector3.UnitY * EyeHeight;
        var target = player.Transform.Position + Vector3.UnitY * (player.IsCrouching ? 0.6f : 1.1f);
        var to = target - eye;
        distance = to.Length();
        range = SightReach * Light(player, eye) * (player.IsCrouching ? Crouched : 1f);
        if (distance > Math.Max(range, Touch)) return false;
        if (distance > Touch && !InCone(to)) return false;
        var hit = GameObject.World.Physics.Raycast(eye, to, distance + 0.5f, _ownBody, _seeThrough);
        return hit is { } h && h.Collider.GetComponentInParent<FPSPlayer>() == player;
    }

    float SightReach => SightRange * (_hunting ? HuntSight : 1f);

    bool InCone(Vector3 to)
    {
        var flat = Flat(to);
        if (flat.LengthSquared() < 1e-6f) return true;
        var forward = Flat(Transform.Forward);
        var cone = _hunting ? MathF.Max(FieldOfView, HuntFieldOfView) : FieldOfView;
        return Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(forward)) >= MathF.Cos(cone * 0.5f * EulerMath.DegToRad);
    }

    /// <summary>A hiding place in his cone and reach with a clear line to it (what is in front of it blocks the view, it does not).</summary>
    bool InView(HidingPlace place)
    {
        var eye = Transform.Position + Vector3.UnitY * EyeHeight;
        var to = place.Transform.Position + Vector3.UnitY - eye;
        var distance = to.Length();
        if (distance > Touch && (!InCone(to) || distance > SightReach)) return false;
        var hit = GameObject.World.Physics.Raycast(eye, to, distance, _ownBody, _seeThrough);
        return hit is not { } h || h.Distance >= distance - 0.9f || h.Collider.GetComponentInParent<HidingPlace>() == place
            || h.Collider.GetComponentInParent<FPSPlayer>() is not null;
    }

    /// <summary>1 in a lit room, less in the dark, more when the player's flashlight shines in his face.</summary>
    float Light(FPSPlayer player, Vector3 eye)
    {
        if (player.FlashlightOn && player.Eye is { } look)
        {
            var toMe = eye - look.Position;
            if (toMe.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(toMe), look.Forward) >= FlashlightCone) return Flashlit;
        }
        var at = player.Transform.Position;
        var lights = GameObject.World.Rendering.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var lamp = lights[i];
            var from = lamp.Transform.Position;
            if (Carries(lamp.Transform)) continue;
            if (lamp.Intensity > 0.2f && MathF.Abs(from.Y - at.Y) < 3f && Vector3.Distance(from, at) < lamp.Range * LampReach) return 1f;
        }
        return Dark;
    }

    // His own lantern lights the floor at his feet, not the rooms he looks into.
    bool Carries(Transform lamp)
    {
        for (var t = lamp.Parent; t is not null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }
}
