using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// Brings the comfort settings to the live player, once a frame: the eye camera's field of view,
/// crouch held or toggled, and the eye's bob and shake. A respawn builds a new player; it gets
/// them on its first frame.
/// </summary>
public static class PlayerComfort
{
    public static void Apply(PreferenceStore prefs)
    {
        if (Component.IsLive(MenuHandler.menuHandler) && MenuHandler.menuHandler.Player is { } player && Component.IsLive(player)) Apply(prefs, player);
    }

    public static void Apply(PreferenceStore prefs, FPSPlayer player)
    {
        if (player.Walker is not { } walker || player.Eye is not { } eye) return;
        if (eye.GameObject.GetComponent<Camera>() is { } camera) camera.FieldOfView = DesktopSettings.FieldOfView.Read(prefs);
        walker.HoldToCrouch = DesktopSettings.CrouchHold.IsOn(prefs);
        var motion = eye.GameObject.GetComponent<ViewMotion>() ?? eye.GameObject.AddComponent(new ViewMotion { Walker = walker, Player = player });
        motion.Bob = DesktopSettings.HeadBob.IsOn(prefs);
        motion.Shake = DesktopSettings.CameraShake.IsOn(prefs);
    }
}
