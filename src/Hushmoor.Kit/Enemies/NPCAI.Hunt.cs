using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The hunt that <see cref="HuntPlayer"/> starts. He roars (the whole house hears it), holds
/// back for <see cref="HuntGrace"/> seconds, then goes to <see cref="HuntFrom"/> and searches
/// from there; from then on he sees wider and farther, hears farther and strides faster, and
/// when he loses the trail he walks his round at that stride. He knows only what he perceives.
/// </summary>
public sealed partial class NPCAI
{
    /// <summary>Seconds between the roar and his setting out.</summary>
    public float HuntGrace = 7f;
    public float HuntSight = 1.3f;
    public float HuntHearing = 1.5f;
    public float HuntFieldOfView = 140f;
    /// <summary>Where the hunt sets out for (where he left his prey); his own place when not given.</summary>
    public Vector3? HuntFrom;
    /// <summary>The roar that starts the hunt.</summary>
    public AudioSource? Roar;

    bool _hunting;
    bool _setOut;
    double _graceUntil;

    /// <summary>Whether a hunt has begun (roared, and holding back or out).</summary>
    public bool IsHunting => _hunting;

    /// <summary>True while he holds back after the roar.</summary>
    bool HoldingBack(FPSPlayer? player)
    {
        if (HuntPlayer != _hunting)
        {
            _hunting = HuntPlayer;
            _setOut = false;
            if (!_hunting) return false;
            _graceUntil = Time.time + HuntGrace;
            Roar?.Play();
        }
        if (!_hunting || _setOut) return false;
        if (Time.time < _graceUntil) return true;
        _setOut = true;
        if (State == Awareness.Chase || player is null) return false;
        var at = HuntFrom ?? Transform.Position;
        Stimulus = at;
        Suspicion = Math.Max(Suspicion, InvestigateAbove);
        Enter(Awareness.Investigate);
        return false;
    }
}
