/*
 * Checks ScriptedPad, which turns lines of text into gamepad input: that a bad step is refused
 * with its line number, and that good steps play out in order over the times passed to Frame. The
 * pad also watches a DebugLog, which is how a script can wait for the game.
 */
using Hushmoor.Desktop.Input;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Tests;

public class ScriptedPadTests
{
    [Theory]
    [InlineData("press Jump", "line 2 is not a step: 'press Jump'")]
    [InlineData("wait soon", "line 2 is not a step: 'wait soon'")]
    [InlineData("wait-for", "line 2 is not a step: 'wait-for'")]
    [InlineData("hold A", "line 2 is not a step: 'hold A'")]
    public void A_wrong_step_is_named_by_its_line(string step, string error)
    {
        var (pad, message) = ScriptedPad.Parse(["# a comment", step]);
        Assert.Null(pad);
        Assert.StartsWith(error, message);
    }

    [Fact]
    public void A_press_goes_down_once_holds_a_tenth_of_a_second_and_the_next_step_waits_for_its_line()
    {
        var (pad, _) = ScriptedPad.Parse(["press A", "wait-for Shop", "press B"]);
        var log = new DebugLog(null);
        pad!.Log = log;
        var frames = new List<string>();
        void Frame(double at)
        {
            pad.Frame(at);
            frames.Add(pad.IsPressed(GamepadButton.RightFaceDown) ? "A!" : pad.IsDown(GamepadButton.RightFaceDown) ? "a"
                : pad.IsPressed(GamepadButton.RightFaceRight) ? "B!" : "-");
        }

        foreach (var at in new[] { 0.0, 0.05, 0.11, 0.5, 1.0 }) Frame(at);
        // B waits for this line however late it is: the frame at 1.1 still shows nothing and the
        // press comes at 1.2.
        log.Info("Keys on ShopScreen/ShopUI");
        foreach (var at in new[] { 1.1, 1.2 }) Frame(at);

        Assert.Equal(["A!", "a", "-", "-", "-", "-", "B!"], frames);
    }
}
