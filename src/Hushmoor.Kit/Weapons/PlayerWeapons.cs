using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The player's weapons by slot, counted from 0 in the weapon order. Keys 1–9 pick the n-th
/// owned weapon and the scroll axis steps through the owned ones; "Fire" swings the held weapon.
/// </summary>
public sealed class PlayerWeapons : Behaviour
{
    public Weapon[] Slots = [];
    public Transform? Eye;
    /// <summary>Cosine of the half-angle in front of the player that a swing reaches.</summary>
    public float SwingCone = 0.6f;

    float _readyAt;
    float[] _designedDamage = [];

    public int CurrentSlot { get; private set; } = -1;

    /// <summary>Scaled time of the last swing of a held weapon (NaN before the first), for whoever draws it.</summary>
    public double LastSwingAt { get; private set; } = double.NaN;
    public Weapon? Current => CurrentSlot >= 0 ? Slots[CurrentSlot] : null;

    /// <summary>The weapon in a slot (a missing slot is a designer error and throws).</summary>
    public Weapon Slot(int slot) => Slots[slot];

    public bool Owns(int slot) => slot >= 0 && slot < Slots.Length && Slots[slot].Owned;

    protected override void Awake()
    {
        foreach (var w in Slots) w.GameObject.SetActive(false);
        _designedDamage = Slots.Select(w => w.Damage).ToArray();
    }

    /// <summary>Back to the weapons as designed: none owned, none in hand, every damage as it was made.</summary>
    public void Disarm()
    {
        if (Current is { } held) held.GameObject.SetActive(false);
        CurrentSlot = -1;
        for (var slot = 0; slot < Slots.Length; slot++)
        {
            Slots[slot].Owned = false;
            if (slot < _designedDamage.Length) Slots[slot].Damage = _designedDamage[slot];
        }
    }

    /// <summary>Makes a slot owned and takes it in hand.</summary>
    public void Give(int slot)
    {
        Slots[slot].Owned = true;
        Select(slot);
    }

    public bool Select(int slot)
    {
        if (!Owns(slot)) return false;
        if (Current is { } held) held.GameObject.SetActive(false);
        CurrentSlot = slot;
        Slots[slot].GameObject.SetActive(true);
        return true;
    }

    protected override void Update()
    {
        for (var n = 1; n <= 9; n++)
            if (Input.GetKeyDown(KeyCode.Alpha0 + n)) SelectOwned(n - 1);
        var scroll = Input.GetAxis(Input.WeaponScroll);
        if (scroll != 0f) Step(scroll > 0f ? 1 : -1);
        if (Input.GetButtonDown(Input.Fire)) Swing();
    }

    void SelectOwned(int index)
    {
        for (var slot = 0; slot < Slots.Length; slot++)
        {
            if (!Slots[slot].Owned) continue;
            if (index-- == 0) { Select(slot); return; }
        }
    }

    void Step(int direction)
    {
        for (var i = 1; i <= Slots.Length; i++)
        {
            var slot = ((CurrentSlot + direction * i) % Slots.Length + Slots.Length) % Slots.Length;
            if (Select(slot)) return;
        }
    }

    /// <summary>Swings the held weapon; the nearest enemy in reach and in front takes its damage.</summary>
    public NPCAI? Swing()
    {
        if (Current is not { } weapon || Time.time < _readyAt) return null;
        _readyAt = Time.time + weapon.SwingSeconds;
        LastSwingAt = Time.time;
        if (weapon.SwingSound is not null) OneShotSound.Play(weapon.SwingSound, Transform.Position);
        NoiseBus.PostAt(Transform.Position, Loudness.Swing, NoiseKind.Swing);
        var target = EnemyInReach(weapon.Reach);
        target?.ApplyDamage(weapon.Damage);
        return target;
    }

    NPCAI? EnemyInReach(float reach)
    {
        var eye = Eye ?? Transform;
        var forward = eye.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return null;
        forward = Vector3.Normalize(forward);
        NPCAI? best = null;
        var bestDistance = float.MaxValue;
        foreach (var npc in Component.FindObjectsOfType<NPCAI>())
        {
            var to = npc.Transform.Position - Transform.Position;
            to.Y = 0f;
            var distance = to.Length();
            if (distance > reach || distance >= bestDistance) continue;
            if (distance > 0.01f && Vector3.Dot(to / distance, forward) < SwingCone) continue;
            best = npc;
            bestDistance = distance;
        }
        return best;
    }
}
