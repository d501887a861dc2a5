using System.Numerics;
using Hushmoor.Desktop.Ads;
using Hushmoor.Desktop.Play;
using Hushmoor.Desktop.Settings;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// The window's devices as the engine's input source. The loop samples Raylib once per frame;
/// each engine tick then takes what happened since the tick before. While a dialog is open it
/// gets the pointer and keys, and the game sees no input; a popup of the game's own takes the play
/// input as <see cref="PopupInput"/> says; a house ad covering the game takes
/// them before any dialog, and a playing video (drawn over both) keeps them from everyone. The
/// menu keys (<see cref="MenuKeys"/>) go to whichever of these has the input.
/// </summary>
public sealed class RaylibInputSource(DesktopDialogs dialogs, HouseAdNetworks? houseAds = null, Func<bool>? videoPlaying = null, IPad? pad = null) : IInputSource
{
    static readonly KeyboardKey[] AllKeys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();
    static readonly MouseButton[] OtherMouseButtons = Enum.GetValues<MouseButton>().Where(b => b != MouseButton.Left).ToArray();

    static readonly GamepadButton[] PadButtons =
    {
        GamepadButton.RightFaceDown, GamepadButton.RightFaceLeft, GamepadButton.RightFaceRight,
        GamepadButton.RightFaceUp, GamepadButton.MiddleRight,
    };

    readonly DeviceState _state = new();
    readonly OverlayInputHold _hold = new();
    readonly IPad _pad = pad ?? new RaylibPad();
    MenuKeys? _menuKeys;
    UINavigation _navigation;
    bool _escapePressed;
    bool _clickPressed;
    bool _confirmPressed;
    bool _backPressed;

    /// <summary>The game's canvases, once the game runs: a popup up on them takes the play input.</summary>
    public UISystem? GameUI { get; set; }

    public bool CursorCaptured
    {
        get => _state.CursorCaptured;
        set => _state.CursorCaptured = value;
    }

    /// <summary>The game's canvas on the window: where its pointer lands, and the canvas size it lays out on.</summary>
    public ScreenScale Screen { get; set; } = ScreenScale.ForWindow(1280, 720);

    /// <summary>The dialogs' and ad cards' reference on the window.</summary>
    public ScreenScale Overlay { get; set; } = ScreenScale.For(1280, 720);

    /// <summary>The player's bindings; the window replaces it with the saved one once the preferences are read.</summary>
    public ActionMap Actions { get; set; } = new();

    public LookSettings Look { get; set; } = LookSettings.Default;

    /// <summary>Whether the pad, not the keyboard or mouse, was the last thing the player pressed: prompts name its buttons then.</summary>
    public bool PadInUse { get; private set; }

    /// <summary>Presses Back (Escape) for the game once, as leaving the window mid-level does.</summary>
    public void PressBack() => _backPressed = true;

    /// <summary>Whether a key or button of the action went down this frame (for what the window itself does: F11, F12).</summary>
    public bool Pressed(GameAction action)
    {
        for (var slot = 0; slot < ActionMap.Slots; slot++)
        {
            var b = Actions.Get(action, slot);
            if (b.IsNone) continue;
            if (b.IsMouse ? Raylib.IsMouseButtonPressed(b.MouseButton) : Raylib.IsKeyPressed(b.KeyboardKey)) return true;
        }
        return false;
    }

    /// <summary>The first key or mouse button that went down this frame, if any: what a player binds.</summary>
    public static InputBinding? FirstPressed()
    {
        var key = (KeyboardKey)Raylib.GetKeyPressed();
        if (key != KeyboardKey.Null) return InputBinding.Key(key);
        foreach (var b in Enum.GetValues<MouseButton>())
            if (Raylib.IsMouseButtonPressed(b)) return InputBinding.Mouse(b);
        return null;
    }

    /// <summary>Reads the devices after the window polled its events; presses stay until a tick takes them.</summary>
    public void Sample()
    {
        _pad.Frame(Raylib.GetTime());
        var keyPressed = false;
        foreach (var key in AllKeys)
        {
            var pressed = Raylib.IsKeyPressed(key);
            keyPressed |= pressed;
            if (Raylib.IsKeyDown(key) || pressed) _state.Keys.Add(key);
            else _state.Keys.Remove(key);
        }
        _escapePressed |= Raylib.IsKeyPressed(KeyboardKey.Escape);
        _confirmPressed |= Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)
            || Pressed(GameAction.Jump) || Pressed(GameAction.Use)
            || (_pad.Available && _pad.IsPressed(GamepadButton.RightFaceDown));
        _navigation |= (_menuKeys ??= new MenuKeys(_pad)).Read(Raylib.GetTime());
        var left = Raylib.IsMouseButtonDown(MouseButton.Left);
        _clickPressed |= Raylib.IsMouseButtonPressed(MouseButton.Left);
        _state.MouseLeft = left || _clickPressed;
        foreach (var b in OtherMouseButtons)
        {
            if (Raylib.IsMouseButtonDown(b) || Raylib.IsMouseButtonPressed(b)) _state.MouseButtons.Add(b);
            else _state.MouseButtons.Remove(b);
        }
        _state.MouseDelta += Raylib.GetMouseDelta();
        _state.Wheel += Raylib.GetMouseWheelMove();
        _state.PointerWindow = Raylib.IsCursorOnScreen() ? Raylib.GetMousePosition() : null;
        _hold.Forget(_state.Keys, left);
        if (keyPressed || _clickPressed) PadInUse = false;
        _state.PadButtons.Clear();
        if (_pad.Available)
        {
            foreach (var b in PadButtons)
                if (_pad.IsDown(b)) _state.PadButtons.Add(b);
            PadInUse |= _state.PadButtons.Count > 0;
            _state.LeftStick = new Vector2(_pad.Axis(GamepadAxis.LeftX), _pad.Axis(GamepadAxis.LeftY));
            _state.RightStick = new Vector2(_pad.Axis(GamepadAxis.RightX), _pad.Axis(GamepadAxis.RightY));
        }
        else
        {
            _state.LeftStick = _state.RightStick = Vector2.Zero;
        }
    }

    public void Poll(RawInput into)
    {
        into.CanvasSize = Screen.Canvas;
        var pointer = _state.PointerWindow is { } p ? Overlay.ToReference(p) : (Vector2?)null;
        if (videoPlaying?.Invoke() == true)
        {
            KeepFromGame(into);
        }
        else if (houseAds is { Covering: true })
        {
            KeepFromGame(into);
            // The card has one button, Close: every key that presses or backs out presses it.
            houseAds.HandleInput(pointer, _clickPressed, _escapePressed || (_navigation & (UINavigation.Submit | UINavigation.Cancel)) != 0);
        }
        else if (dialogs.IsOpen)
        {
            KeepFromGame(into);
            dialogs.HandleInput(pointer, _clickPressed, _escapePressed, _navigation);
        }
        else if (GameUI is { } capturing && SettingsPagesHost.Capturing(capturing) is not null)
        {
            KeepFromGame(into);
        }
        else
        {
            _hold.Apply(_state);
            InputMapping.Map(_state, Screen, into, Actions, Look);
            if (_backPressed) into.Keys.Add(KeyCode.Escape);
            _backPressed = false;
            into.Navigation = _navigation;
            if (GameUI is { } ui && !BrightnessKeys(ui, into)) PopupInput.Apply(ui, into, _confirmPressed);
        }
        _escapePressed = false;
        _navigation = UINavigation.None;
        _clickPressed = false;
        _confirmPressed = false;
        _state.MouseLeft = Raylib.IsMouseButtonDown(MouseButton.Left);
        _state.ClearEdges();
    }

    /// <summary>
    /// The Controls page waits for a key: the first pressed this frame is bound, and stays away
    /// from the page's own buttons until it is let go.
    /// </summary>
    public void FeedCapture(UISystem ui)
    {
        if (SettingsPagesHost.Capturing(ui) is not { } holder || FirstPressed() is not { } pressed) return;
        holder.Take(pressed);
        _hold.Take(_state);
        // The press was the capture's, Escape that cancels it included: it moves and presses nothing in the menus.
        _navigation = UINavigation.None;
    }

    /// <summary>
    /// The brightness screen takes the keys (Enter, Escape and the confirm keys keep its choice) and
    /// leaves the pointer to its slider and button; the screen beneath sees no key.
    /// </summary>
    bool BrightnessKeys(UISystem ui, RawInput into)
    {
        if (BrightnessScreen.Find(ui) is not { } screen) return false;
        into.Buttons.Clear();
        into.Keys.Clear();
        into.Axes.Clear();
        // Its slider moves by the arrows; Enter and Escape are its own.
        into.Navigation &= UINavigation.Moves;
        _hold.TakeKeys(_state);
        if (_escapePressed || _confirmPressed) screen.Done();
        return true;
    }

    /// <summary>An overlay has the input this tick: the game sees none, and what is held stays with the overlay.</summary>
    void KeepFromGame(RawInput into)
    {
        into.Clear();
        into.Pointer = null;
        into.PointerHeld = false;
        _hold.Take(_state);
    }
}
