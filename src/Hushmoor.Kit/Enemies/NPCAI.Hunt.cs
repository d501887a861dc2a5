using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The hunt that <see cref="HuntPlayer"/> starts. He roars (the whole house hears it), holds
/// back for <see cref="HuntGrace"/> seconds (unless the player walks into his sight), then goes to <see cref="HuntFrom"/> and searches
/// from there; from then on he sees wider and farther, hears farther and strides faster. A
/// player he chases out of his sight he runs to cut off at the way out; when he loses the trail
/// he walks his round at that stride. He knows only what he perceives.
/// </summary>
public sealed partial class NPCAI
{
    /// <summary>Seconds between the roar and his setting out.</summary>
    public float HuntGrace = 7f;
    public float HuntSight = 1.3f;
    public float HuntHearing = 2f;
    public float HuntFieldOfView = 140f;
    /// <summary>Where the hunt sets out for (where he left his prey); his own place when not given.</summary>
    public Vector3? HuntFrom;
    /// <summary>The way out he makes for when a player he hunts gets out of his sight (he may cut him off there).</summary>
    public Vector3? CutOff;
    /// <summary>The roar that starts the hunt.</summary>
    public AudioSource? Roar;

    bool _hunting;
    bool _setOut;
    bool _cuttingOff;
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
            // Whatever he was looking into, he drops it to roar and listen.
            if (State is Awareness.Search or Awareness.Investigate) Enter(Awareness.Patrol);
        }
        if (!_hunting || _setOut) return false;
        // The grace is his holding back from the hunt; a player who walks into his sight is chased as ever.
        if (Time.time < _graceUntil) return State != Awareness.Chase && !(_seeing && Suspicion >= 1f);
        _setOut = true;
        if (State == Awareness.Chase || player is null) return false;
        var at = HuntFrom ?? Transform.Position;
        Stimulus = at;
        Suspicion = Math.Max(Suspicion, InvestigateAbove);
        Enter(Awareness.Investigate);
        return false;
    }

    /// <summary>Losing a player he hunts, he runs for the way out; true while he is on his way there.</summary>
    bool CuttingOff()
    {
        if (!_cuttingOff)
        {
            if (!_hunting || !_setOut || CutOff is not { } exit) return false;
            _cuttingOff = true;
            LastKnown = exit;
            return true;
        }
        if (AtPoint(LastKnown, 1.5f) || _going == Going.NoWay) Enter(Awareness.Search);
        return true;
    }
}
