/*
 * Checks that input which began before or during an overlay does not leak into the game once the
 * overlay is gone. Each test feeds a sequence of frames to one OverlayInputHold, which remembers
 * between them what is still held. Frame imitates the loop: overlay frames record what is down,
 * game frames filter it out and map the rest to RawInput.
 */
using System.Numerics;
using Hushmoor.Desktop.Input;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Tests;

public class OverlayInputHoldTests
{
    static readonly ScreenScale Window = ScreenScale.For(1280, 720);

    /// <summary>One frame: read the devices, then one tick for the game (or for an overlay when one is up).</summary>
    static RawInput Frame(OverlayInputHold hold, bool overlayUp, bool mouse, params KeyboardKey[] down)
    {
        var state = new DeviceState { MouseLeft = mouse, PointerWindow = new Vector2(640f, 360f) };
        state.Keys.UnionWith(down);
        // Runs first in both kinds of frame, so that a key or button no longer down is released
        // from the hold and its next press counts.
        hold.Forget(state.Keys, mouse);
        var raw = new RawInput();
        if (overlayUp)
        {
            // Everything down now belongs to the overlay; the game gets an empty input for this
            // frame.
            hold.Take(state);
            return raw;
        }
        // Has to come before Map, which would otherwise turn the held keys into game input.
        hold.Apply(state);
        InputMapping.Map(state, Window, raw, new ActionMap(), LookSettings.Default);
        return raw;
    }

    [Fact]
    public void The_escape_that_closed_an_overlay_reaches_the_game_only_as_a_new_press()
    {
        var hold = new OverlayInputHold();
        Frame(hold, overlayUp: true, mouse: false, KeyboardKey.Escape);

        // The ad closed on that press; the key is still down for a few frames.
        Assert.DoesNotContain(KeyCode.Escape, Frame(hold, overlayUp: false, mouse: false, KeyboardKey.Escape).Keys);
        Assert.DoesNotContain(KeyCode.Escape, Frame(hold, overlayUp: false, mouse: false, KeyboardKey.Escape).Keys);

        // This frame without Escape is what ends the hold; without it the next press would still
        // look like the old one.
        Frame(hold, overlayUp: false, mouse: false);
        Assert.Contains(KeyCode.Escape, Frame(hold, overlayUp: false, mouse: false, KeyboardKey.Escape).Keys);
    }

    [Fact]
    public void A_click_on_a_dialog_button_does_not_press_what_lies_beneath_it()
    {
        var hold = new OverlayInputHold();
        Frame(hold, overlayUp: true, mouse: true);

        Assert.False(Frame(hold, overlayUp: false, mouse: true).PointerHeld);
        Frame(hold, overlayUp: false, mouse: false);
        Assert.True(Frame(hold, overlayUp: false, mouse: true).PointerHeld);
    }

    [Fact]
    public void Keys_held_from_before_an_overlay_wait_for_their_release_but_others_pass()
    {
        var hold = new OverlayInputHold();
        Frame(hold, overlayUp: false, mouse: false, KeyboardKey.W);
        Frame(hold, overlayUp: true, mouse: false, KeyboardKey.W);

        var after = Frame(hold, overlayUp: false, mouse: false, KeyboardKey.W, KeyboardKey.E);
        // W was down under the overlay and gives no movement, while E, first pressed afterwards,
        // already acts as Use.
        Assert.Equal(0f, after.Axes[Engine.Input.MoveY]);
        Assert.Contains(Engine.Input.Use, after.Buttons);
    }
}
