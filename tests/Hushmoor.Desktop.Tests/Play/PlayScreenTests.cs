/*
 * Checks which of the level's active objects the play screen really draws. The game switches
 * objects on and off as usual, and the screen decides separately through IsHidden, so an object
 * can be active yet not drawn. Time is run after each change so that the screen takes notice of
 * it.
 */
using Hushmoor.Desktop.Play;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>The play screen on the desktop: one hint box, and the phone's touch controls drawn only when turned on.</summary>
public class PlayScreenTests
{
    [Fact]
    public void One_hint_box_shows_the_newest_hint_and_the_older_one_returns_when_it_goes()
    {
        using var s = new PlaySession();
        var door = s.Gameplay.MainDoorEnterText;
        var padlock = s.Gameplay.PadLockDoorTriggerText;
        door.SetActive(true);
        // Running between the two activations lets the screen see the door hint first, which makes
        // the padlock the newer one.
        s.RunFor(0.1f);
        padlock.SetActive(true);
        s.RunFor(0.1f);
        Assert.False(s.Screen.IsHidden(padlock));
        Assert.True(s.Screen.IsHidden(door));

        padlock.SetActive(false);
        s.RunFor(0.1f);
        Assert.False(s.Screen.IsHidden(door));
        Assert.Same(door, s.Screen.Hints.Current);
    }

    [Fact]
    public void Touch_controls_are_not_drawn_by_default_and_are_drawn_when_turned_on_while_the_crosshair_always_is()
    {
        using var s = new PlaySession();
        var menu = MenuHandler.menuHandler;
        var crosshair = menu.Player.Crosshair!;
        // The crosshair is in the same list as the touch buttons but follows another rule, so it
        // is taken out.
        var touch = menu.cfButtons.Where(b => b != crosshair).Concat(s.Gameplay.gpButtons).ToArray();
        Assert.All(touch, c => Assert.True(c.ActiveSelf, $"{c.Name} is shown by the level"));
        Assert.All(touch, c => Assert.True(s.Screen.IsHidden(c), $"{c.Name} is drawn"));
        Assert.False(s.Screen.IsHidden(crosshair));

        // The preference takes effect in the running session, with no restart.
        s.World.Prefs.SetInt(TouchControlsShown.PreferenceKey, 1);
        s.RunFor(0.1f);
        Assert.All(touch, c => Assert.False(s.Screen.IsHidden(c), $"{c.Name} is not drawn"));
    }
}
