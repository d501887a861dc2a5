/*
 * Raises popups in a running level and checks who gets the pointer, the keys and the drawing while
 * they are up. Objective creates a popup through GameManager; PopupStack then finds, confirms and
 * reports the top one, and PopupInput.Apply filters a frame's raw input in place, returning true
 * when it pressed a popup. A confirmed popup closes over time and counts as up until it is
 * destroyed, so tests run about 1.1 s before they expect it gone.
 */
using Hushmoor.Desktop.Play;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>Popups in play never trap the player: the pointer is free while one is up, the confirm keys press it, the newest is the one drawn.</summary>
public class PopupPresentationTests
{
    /// <summary>
    /// Focus and overlay are held fixed, so the answer turns only on whether the player has control
    /// and whether a popup is up.
    /// </summary>
    static bool PointerCaptured(PlaySession s) =>
        PointerCapture.Wanted(focused: true, s.InPlay, PopupStack.IsUp(s.World.UI), overlayUp: false);

    /// <summary>
    /// Takes the top of the stack straight after creating, so the popup returned is the new one
    /// even when an older one is still up.
    /// </summary>
    static GameObject Objective(string message)
    {
        GameManager.gameManager.CreateDialoug("Level Objective", message);
        return PopupStack.Top(World.Current.UI)!.GameObject;
    }

    [Fact]
    public void The_pointer_is_released_while_a_popup_is_up_and_captured_again_when_the_last_one_closes()
    {
        using var s = new PlaySession();
        Assert.True(PointerCaptured(s));

        Objective("Go in.");
        s.RunFor(0.1f);
        Assert.False(PointerCaptured(s));

        Assert.True(PopupStack.Confirm(s.World.UI));
        s.RunFor(1.1f);
        Assert.False(PopupStack.IsUp(s.World.UI));
        Assert.True(PointerCaptured(s));
    }

    [Theory]
    [InlineData(KeyCode.Return, null)]
    [InlineData(KeyCode.Space, Engine.Input.Jump)]
    [InlineData(KeyCode.E, Engine.Input.Use)]
    public void A_confirm_key_presses_the_popups_button_and_does_not_reach_the_game(KeyCode key, string? alsoMapsTo)
    {
        using var s = new PlaySession();
        var popup = Objective("Go in.");
        s.RunFor(0.1f);
        var raw = new RawInput();
        raw.Keys.Add(key);
        // Space and E also stand for game actions, so the frame carries both the key and its
        // button, as a real press would. Return has no second meaning here.
        if (alsoMapsTo is not null) raw.Buttons.Add(alsoMapsTo);
        raw.Axes[Engine.Input.MoveY] = 1f;

        Assert.True(PopupInput.Apply(s.World.UI, raw, confirmPressed: true));

        // The walking axis goes as well as the button, so nothing from this frame moves the player
        // behind the popup.
        Assert.Empty(raw.Buttons);
        Assert.Empty(raw.Axes);
        Assert.True(popup.GetComponent<DialougPopupHandler>()!.DialougRef.GetComponent<AnimatedView>()!.IsHiding);
        s.RunFor(1.1f);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void Back_still_reaches_the_game_under_a_popup_and_no_popup_leaves_the_input_alone()
    {
        using var s = new PlaySession();
        var raw = new RawInput();
        raw.Buttons.Add(Engine.Input.Jump);
        // With no popup up, even a confirm press is refused and the jump stays in the input for
        // the game.
        Assert.False(PopupInput.Apply(s.World.UI, raw, confirmPressed: true));
        Assert.Contains(Engine.Input.Jump, raw.Buttons);

        Objective("Go in.");
        raw.Keys.Add(KeyCode.Escape);
        // No confirm key was pressed, so the popup stays up and Escape is left in Keys for the
        // game to act on.
        PopupInput.Apply(s.World.UI, raw, confirmPressed: false);
        Assert.Equal([KeyCode.Escape], raw.Keys);
        Assert.True(PopupStack.IsUp(s.World.UI));
    }

    [Fact]
    public void The_newest_popup_is_drawn_on_top_and_the_older_one_only_once_the_newer_has_closed()
    {
        using var s = new PlaySession();
        var older = Objective("First.");
        var newer = Objective("Second.");
        s.RunFor(0.1f);
        Assert.True(s.Screen.IsHidden(older));
        Assert.False(s.Screen.IsHidden(newer));
        Assert.True(older.ActiveSelf, "the older popup's object stays shown");

        PopupStack.Confirm(s.World.UI);
        Assert.False(PopupStack.Confirm(s.World.UI), "a closing popup takes no second press, and the one beneath is not drawn yet");
        s.RunFor(0.5f);
        // Half a second into the closing the newer popup still holds the top, so the older one
        // stays undrawn; by 1.1 s it is destroyed and the older one takes its place.
        Assert.True(s.Screen.IsHidden(older));
        s.RunFor(0.6f);
        Assert.True(newer.IsDestroyed);
        Assert.False(s.Screen.IsHidden(older));

        PopupStack.Confirm(s.World.UI);
        s.RunFor(1.1f);
        Assert.True(older.IsDestroyed);
    }

    [Fact]
    public void Escape_under_a_popup_puts_the_pause_screen_in_front_and_the_popup_waits_until_resume()
    {
        using var s = new PlaySession();
        var popup = Objective("Go in.");
        s.RunFor(1f);
        var ok = popup.GetComponent<DialougPopupHandler>()!.OkBtn;
        // Measured after a second's run, and kept so that the same point can be tested with the
        // pause screen up and again after resuming.
        var okAt = ok.GetComponent<UIRect>()!.ScreenRect().Center;

        s.Host.Input.PressKey(KeyCode.Escape);
        s.RunFor(1f);
        Assert.Contains(s.World.UI.Canvases, c => c.GameObject.GetComponentInChildren<PauseMenuUIHandler>() is not null);
        Assert.True(s.Screen.IsHidden(popup), "the popup waits undrawn behind the pause screen");
        Assert.False(s.Screen.PopupUp);
        Assert.NotEqual(ok, s.World.UI.HitTest(okAt));
        var raw = new RawInput();
        raw.Keys.Add(KeyCode.Return);
        // A false result and the key left in place show that Enter was not used up by the waiting
        // popup.
        Assert.False(PopupInput.Apply(s.World.UI, raw, confirmPressed: true), "Enter is the pause screen's, not the popup's");
        Assert.Contains(KeyCode.Return, raw.Keys);

        s.Host.Input.PressKey(KeyCode.Escape);
        s.RunFor(1.5f);
        Assert.DoesNotContain(s.World.UI.Canvases, c => c.GameObject.GetComponentInChildren<PauseMenuUIHandler>() is not null);
        Assert.False(popup.IsDestroyed);
        Assert.False(s.Screen.IsHidden(popup));
        // The same point finds the OK button again, so the popup has come back in its old place
        // and can be confirmed.
        Assert.Equal(ok, s.World.UI.HitTest(okAt));
        Assert.True(PopupStack.Confirm(s.World.UI));
    }
}
