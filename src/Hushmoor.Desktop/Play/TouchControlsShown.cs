using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The phone's touch controls (joystick, fire, use, crouch, jump, look pad and the pause button)
/// are not drawn on the desktop unless the player turns "On-screen controls" on. The level's logic
/// still shows and hides them as groups, and the controls they stand for answer only while they
/// are shown, on every device; only their drawing is the desktop's. The crosshair, kept in the
/// same group, is part of the desktop's HUD and always drawn.
/// </summary>
public sealed class TouchControlsShown
{
    public static readonly string PreferenceKey = DesktopSettings.OnscreenControls.Key;

    readonly HashSet<GameObject> _controls = new();

    public bool Drawn { get; private set; }

    public void Update(World world)
    {
        Drawn = DesktopSettings.OnscreenControls.IsOn(world.Prefs);
        _controls.Clear();
        if (!Component.IsLive(MenuHandler.menuHandler)) return;
        var menu = MenuHandler.menuHandler;
        var crosshair = Component.IsLive(menu.Player) ? menu.Player.Crosshair : null;
        foreach (var control in menu.cfButtons)
            if (control != crosshair) _controls.Add(control);
        // A loop, not UnionWith: that would box the array's enumerator every frame.
        if (menu.gameplayHandler is { IsDestroyed: false } gameplay)
            foreach (var button in gameplay.gpButtons) _controls.Add(button);
    }

    public bool IsHidden(GameObject obj) => !Drawn && _controls.Contains(obj);
}
