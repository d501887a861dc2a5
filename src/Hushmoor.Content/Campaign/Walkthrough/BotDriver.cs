using System.Collections;
using System.Numerics;
using Hushmoor.Content.Perceiving;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// The walkthrough bot's hands: it plays through the same virtual controls a player uses (the
/// stick, the look pad, Fire, Use, Crouch) and clicks buttons through the pointer, as a player's hand on the mouse would. Every step
/// is a timed sequence with a limit; a step that cannot finish throws, naming what it waited for.
/// Native dialogs are answered through <paramref name="pressDialogButton"/>, as a player's click
/// on the labelled button would.
/// </summary>
public sealed class BotDriver(ScriptedInput input, Func<string, bool>? pressDialogButton = null)
{
    const float CarefulTurnPerTick = 8f;
    const float Aligned = 0.6f;

    public ScriptedInput Input { get; } = input;

    public Temperament Temperament { get; set; }

    /// <summary>Walks upright at full pace and ignores the enemies; otherwise the bot creeps and keeps out of their way.</summary>
    public bool Careless => Temperament == Temperament.Careless;

    /// <summary>Keeps out of their way by reading the killer's round.</summary>
    public bool Careful => Temperament == Temperament.Careful;

    /// <summary>Keeps out of their way by what a player perceives.</summary>
    public bool Perceiving => Temperament == Temperament.Perceiving;

    Caution? _caution;
    PerceivingWits? _wits;
    bool _creeping;
    Caution Wary => _caution ??= new Caution(this);

    /// <summary>The perceiving bot's judgement, fed by the player's eyes and ears.</summary>
    public PerceivingWits Wits => _wits ??= new PerceivingWits(this, PerceptionSource.Attach());

    // A person turns slower than the careful bot's hand.
    float TurnPerTick => Perceiving ? PerceivingWits.TurnPerTick : CarefulTurnPerTick;

    public static FPSPlayer Player => MenuHandler.menuHandler.Player;
    public static bool HasControl => Component.IsLive(MenuHandler.menuHandler) && MenuHandler.menuHandler.cfButtons[0].ActiveSelf;

    public IEnumerator WaitUntil(Func<bool> condition, float seconds, string what)
    {
        var deadline = Time.UnscaledTime + seconds;
        while (!condition())
        {
            if (Time.UnscaledTime > deadline) throw new TimeoutException($"Walkthrough: {what}, not within {seconds} s ({Where})");
            yield return null;
        }
    }

    static string Where => Component.IsLive(MenuHandler.menuHandler) ? $"player at {Player.Transform.Position}" : "no main scene";

    public IEnumerator Wait(float seconds) => WaitUntil(Elapsed(seconds), seconds + 1f, "a pause");

    static Func<bool> Elapsed(float seconds)
    {
        var end = -1f;
        return () =>
        {
            if (end < 0f) end = Time.UnscaledTime + seconds;
            return Time.UnscaledTime >= end;
        };
    }

    public IEnumerator WaitForControl(float seconds, string what) => WaitUntil(() => HasControl, seconds, what);

    /// <summary>From the main menu: open the level list and choose the level numbered as the player sees it.</summary>
    public IEnumerator ChooseLevel(int number)
    {
        yield return WaitUntil(() => Component.IsLive(MenuHandler.menuHandler) && Component.IsLive(MenuHandler.menuHandler.SpawnedMainMenu) && !GameManager.gameManager.isLoading, 30f, "the main menu");
        // The terms shown at first start are accepted as a player would.
        pressDialogButton?.Invoke("Ok");
        yield return Click("LevelsBtn");
        yield return Click($"Level{number}");
    }

    /// <summary>
    /// Clicks a shown button, a moment after it appears, as a player's reaction would: the pointer
    /// goes to the button where it is on screen, is held for a tick and let go.
    /// </summary>
    public IEnumerator Click(string buttonName)
    {
        yield return WaitUntil(() => Shown(buttonName) is not null, 10f, $"the button {buttonName}");
        yield return Wait(0.3f);
        var button = Shown(buttonName);
        Expect(button is not null, $"the button {buttonName} still shown");
        var ui = World.Current.UI;
        var before = ui.LastClick;
        Input.PressPointer(ui.Aim(button!));
        yield return null;
        Input.ReleasePointer();
        yield return null;
        Expect(ui.LastClick != before && ui.LastClick?.Element == button, $"the click to reach {buttonName}");
    }

    static Button? Shown(string name)
    {
        foreach (var o in World.Current.Objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is { Interactable: true } b) return b;
        return null;
    }

    /// <summary>Walks (strafing as needed) until the feet are within <paramref name="within"/> of the point.</summary>
    public IEnumerator WalkTo(Vector3 target, float within = 0.15f, float seconds = 30f) =>
        Steer(() => target, within, seconds, $"walking to {target}");

    /// <summary>Walks toward a scene's volume until the scene takes the controls away.</summary>
    public IEnumerator WalkInto(Vector3 target, string what) =>
        Steer(() => target, -1f, 30f, what, () => !HasControl);

    /// <summary>Walks at something that moves until <paramref name="done"/> holds.</summary>
    public IEnumerator Chase(Func<Vector3> target, Func<bool> done, float seconds, string what) =>
        Steer(target, -1f, seconds, what, done, wary: false);

    IEnumerator Steer(Func<Vector3> target, float within, float seconds, string what, Func<bool>? done = null, bool wary = true)
    {
        var deadline = Time.UnscaledTime + seconds;
        var careful = wary && Careful;
        var perceiving = wary && Perceiving;
        if (careful && HasControl) Wary.Begin();
        if (perceiving && HasControl) Wits.Begin();
        while (true)
        {
            if (done?.Invoke() == true) break;
            var to = target() - Player.Transform.Position;
            to.Y = 0f;
            var distance = to.Length();
            if (distance <= within) break;
            if (Time.UnscaledTime > deadline)
            {
                // A dash that finds its way blocked gives up where it is; the careful steps go on from there.
                if (!wary && !Careless) break;
                throw new TimeoutException($"Walkthrough: {what}, not within {seconds} s ({Where})");
            }
            if (!HasControl && !wary) break;
            if (wary && !Careless && HasControl)
            {
                if (perceiving ? Wits.MustStop(target()) : Wary.MustStop(target()))
                {
                    Stand();
                    yield return perceiving ? Wits.Evade(target()) : Wary.Evade(target());
                    deadline = Time.UnscaledTime + seconds;
                    continue;
                }
                // Creeping while no one hunts it; once hunted, it stands and runs (a crouch the route asks for stays).
                var hunted = perceiving ? Wits.Hunted : Danger.Hunted;
                if (!hunted && !Player.Walker!.IsCrouching || hunted && _creeping && Player.Walker!.IsCrouching)
                {
                    _creeping = !hunted;
                    yield return Press(Engine.Input.Crouch);
                    continue;
                }
            }
            Push(to, distance);
            // A person looks where he walks.
            if (perceiving && HasControl) Wits.Face(to);
            yield return null;
        }
        Stand();
        if (careful) Wary.End();
        if (perceiving) Wits.End();
    }

    void Push(Vector3 to, float distance)
    {
        var forward = Player.Transform.Forward;
        forward.Y = 0f;
        forward = Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var push = distance > 0f ? to / distance * Math.Min(1f, distance / 0.6f) : Vector3.Zero;
        Input.SetAxis(Engine.Input.MoveX, Vector3.Dot(push, right));
        Input.SetAxis(Engine.Input.MoveY, Vector3.Dot(push, forward));
    }

    /// <summary>Lets go of the stick and the look pad.</summary>
    public void Stand()
    {
        Input.SetAxis(Engine.Input.MoveX, 0f);
        Input.SetAxis(Engine.Input.MoveY, 0f);
        Input.SetAxis(Engine.Input.LookX, 0f);
        Input.SetAxis(Engine.Input.LookY, 0f);
    }

    /// <summary>Turns a step so the view (and the flashlight) points away from <paramref name="point"/>.</summary>
    public void TurnAwayFrom(Vector3 point)
    {
        var away = Player.Transform.Position - point;
        var yawError = Wrap(Degrees(MathF.Atan2(away.X, away.Z)) - Degrees(MathF.Atan2(Player.Transform.Forward.X, Player.Transform.Forward.Z)));
        Input.SetAxis(Engine.Input.LookX, MathF.Abs(yawError) < 20f ? 0f : Math.Clamp(yawError, -TurnPerTick, TurnPerTick));
    }

    /// <summary>Walks straight to a point with no regard for the enemies (to a hiding place and back).</summary>
    public IEnumerator Dash(Vector3 point) => Steer(() => point, 0.25f, 10f, $"getting to {point}", wary: false);

    /// <summary>Turns the body and tilts the eye until the view's centre is on the point.</summary>
    public IEnumerator Look(Vector3 point, float seconds = 5f)
    {
        var deadline = Time.UnscaledTime + seconds;
        while (true)
        {
            var eye = Player.Eye!;
            var to = point - eye.Position;
            var flat = new Vector2(to.X, to.Z);
            var yawError = Wrap(Degrees(MathF.Atan2(to.X, to.Z)) - Degrees(MathF.Atan2(Player.Transform.Forward.X, Player.Transform.Forward.Z)));
            var pitchError = Degrees(MathF.Atan2(-to.Y, flat.Length())) - Degrees(MathF.Asin(Math.Clamp(-eye.Forward.Y, -1f, 1f)));
            if (MathF.Abs(yawError) < Aligned && MathF.Abs(pitchError) < Aligned) break;
            if (Time.UnscaledTime > deadline) throw new TimeoutException($"Walkthrough: looking at {point}, not within {seconds} s");
            Input.SetAxis(Engine.Input.LookX, Math.Clamp(yawError, -TurnPerTick, TurnPerTick));
            Input.SetAxis(Engine.Input.LookY, -Math.Clamp(pitchError, -TurnPerTick, TurnPerTick));
            yield return null;
        }
        Input.SetAxis(Engine.Input.LookX, 0f);
        Input.SetAxis(Engine.Input.LookY, 0f);
    }

    static float Degrees(float radians) => radians * EulerMath.RadToDeg;

    static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    /// <summary>One press of a virtual button, held for one tick and let go for one.</summary>
    public IEnumerator Press(string button)
    {
        Input.Press(button);
        yield return null;
        yield return null;
    }

    public IEnumerator Fire() => Loud(Engine.Input.Fire, Loudness.Swing);

    public IEnumerator Use() => Loud(Engine.Input.Use, Loudness.Door);

    /// <summary>A careful bot gets into the hiding place named, watches from it a while and comes out when the way is clear.</summary>
    public IEnumerator WatchFrom(string place, float seconds)
    {
        if (Careless || !HasControl) yield break;
        var hiding = GameObject.Find(place)!.GetComponent<HidingPlace>()!;
        yield return Perceiving ? Wits.Watch(hiding, seconds) : Wary.Watch(hiding, seconds);
        Expect(!Player.IsHidden, $"the player out of {place}");
    }

    /// <summary>A careful bot waits here until no one awake is within <paramref name="range"/> metres (or as far as his round goes) and no one comes by.</summary>
    public IEnumerator WaitForDistance(float range)
    {
        if (!Careless && HasControl) yield return Perceiving ? Wits.Settle(range) : Wary.Clear(range);
    }

    /// <summary>
    /// A press that makes a noise carrying <paramref name="radius"/> metres: a careful bot first
    /// waits until no one would hear it, then comes back to where it stood and aims as it did.
    /// </summary>
    IEnumerator Loud(string button, float radius)
    {
        if (!Careless && HasControl)
        {
            var stand = Player.Transform.Position;
            var aim = Player.Eye!.Position + Player.Eye.Forward * 1.5f;
            var crouched = Player.Walker!.IsCrouching;
            yield return Perceiving ? Wits.Quiet(radius) : Wary.Quiet(radius);
            if (Flat(Player.Transform.Position - stand).Length() > 0.1f) yield return Steer(() => stand, 0.1f, 10f, $"back to {stand}", wary: false);
            if (Player.Walker!.IsCrouching != crouched) yield return Press(Engine.Input.Crouch);
            yield return Look(aim);
        }
        yield return Press(button);
    }

    /// <summary>Crouches to creep on, unless it already is; a crouch it stands up from once hunted.</summary>
    public IEnumerator Creep()
    {
        if (Player.Walker!.IsCrouching) yield break;
        yield return Press(Engine.Input.Crouch);
        _creeping = true;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public IEnumerator Crouch(bool crouch)
    {
        _creeping = false;
        if (Player.Walker!.IsCrouching == crouch) yield break;
        yield return Press(Engine.Input.Crouch);
        yield return WaitUntil(() => Player.Walker!.IsCrouching == crouch, 1f, crouch ? "crouching" : "standing up");
    }

    /// <summary>Fails the walkthrough at once when something the route needs did not happen.</summary>
    public static void Expect(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException($"Walkthrough: expected {what}");
    }
}
