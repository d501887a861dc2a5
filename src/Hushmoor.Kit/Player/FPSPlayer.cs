using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The player: health, the crosshair and the death operation. When health is used up the player
/// plays its death sound, loses its movement, weapons and use action, and then calls the game's
/// death step (<see cref="DeathStep"/>) once for that death. Setting the transform's position
/// moves the player at once; the walker reads it every tick.
/// </summary>
public sealed class FPSPlayer : Behaviour
{
    public float MaxHealth = 100f;
    public GameObject? Crosshair;
    public AudioSource? DeathSound;
    public Transform? Eye;
    public FPSWalker? Walker;
    public PlayerWeapons? Weapons;
    public UseAction? Use;

    /// <summary>The game's addition to the death operation, called after the death sound.</summary>
    public Action? DeathStep { get; set; }

    /// <summary>The hiding place the player is in, or null.</summary>
    public HidingPlace? HidingIn { get; internal set; }
    public bool IsHidden => HidingIn is not null;

    /// <summary>Whether the flashlight on the eye is lit.</summary>
    public bool FlashlightOn => _eyeCamera is { Flashlight: true, Enabled: true };

    public bool IsCrouching => Walker is { IsCrouching: true };

    /// <summary>The world's noise bus, which the player's body carries.</summary>
    public NoiseBus? Bus => _bus ??= GetComponent<NoiseBus>();

    NoiseBus? _bus;

    public float Health { get; private set; }
    public bool IsDead { get; private set; }

    protected override void Awake()
    {
        Health = MaxHealth;
        Walker ??= GetComponent<FPSWalker>();
        Weapons ??= GetComponent<PlayerWeapons>();
        Use ??= GetComponent<UseAction>();
        _eyeCamera = Eye?.GameObject.GetComponent<Camera>();
    }

    Camera? _eyeCamera;

    public bool CrosshairEnabled
    {
        get => Crosshair is not null && Crosshair.ActiveSelf;
        set => Crosshair?.SetActive(value);
    }

    public void ApplyDamage(float amount)
    {
        if (IsDead || amount <= 0f) return;
        Health = Math.Max(0f, Health - amount);
        if (Health <= 0f) Die();
    }

    public void Die()
    {
        if (IsDead) return;
        IsDead = true;
        Health = 0f;
        HidingIn?.Leave();
        DeathSound?.Play();
        if (Walker is not null) Walker.Enabled = false;
        if (Weapons is not null) Weapons.Enabled = false;
        if (Use is not null) Use.Enabled = false;
        DeathStep?.Invoke();
    }
}
