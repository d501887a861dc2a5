/*
 * Drives DesktopDialogs without a window by calling HandleInput as a frame would, with a pointer
 * position, click and Escape flags and an optional navigation step. Show puts requests in a queue
 * and only the first is shown, so each answer brings up the next and the order of calls within a
 * test matters. Button callbacks write to a list or counter, which tells which button really ran.
 */
using System.Numerics;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

public class DialogTests
{
    /// <summary>
    /// The place of a button depends on how many share the row, so the count must match the dialog
    /// shown at that moment.
    /// </summary>
    static Vector2 CentreOf(int button, int count) => DesktopDialogs.ButtonRect(button, count).Center;

    [Fact]
    public void Dialogs_queue_and_a_click_runs_the_pressed_button_of_the_shown_one()
    {
        var calls = new List<string>();
        var dialogs = new DesktopDialogs();
        dialogs.Show(new DialogRequest("Rate", "Like it?", new[] { new DialogButton("Yes", () => calls.Add("yes")), new DialogButton("Later", () => calls.Add("later")) }, null));
        dialogs.Show(new DialogRequest("Second", "", new[] { new DialogButton("OK", () => calls.Add("ok")) }, null));

        dialogs.HandleInput(CentreOf(1, 2), clicked: false, escape: false);
        Assert.Empty(calls);
        // This point lies outside the buttons, so the click is ignored and both dialogs stay
        // queued.
        dialogs.HandleInput(new Vector2(10f, 10f), clicked: true, escape: false);
        Assert.Equal(2, dialogs.Count);
        dialogs.HandleInput(CentreOf(1, 2), clicked: true, escape: false);
        Assert.Equal(new[] { "later" }, calls);
        Assert.Equal("Second", dialogs.Shown!.Title);
        dialogs.HandleInput(CentreOf(0, 1), clicked: true, escape: false);
        Assert.Equal(new[] { "later", "ok" }, calls);
        Assert.False(dialogs.IsOpen);
    }

    [Fact]
    public void Escape_dismisses_only_a_dialog_that_has_a_dismiss_callback()
    {
        var dismissed = 0;
        var dialogs = new DesktopDialogs();
        dialogs.Show(new DialogRequest("Consent", "", new[] { new DialogButton("Accept", null) }, null));
        // With a lone Accept button and no dismiss callback, Escape has nothing to run, so the
        // dialog stays.
        dialogs.HandleInput(null, clicked: false, escape: true);
        Assert.True(dialogs.IsOpen);
        // A button with a null action still closes its dialog; this clears the queue so that the
        // exit dialog is the one shown next.
        dialogs.HandleInput(CentreOf(0, 1), clicked: true, escape: false);
        dialogs.Show(new DialogRequest("Exit", "", new[] { new DialogButton("Yes", null), new DialogButton("No", null) }, () => dismissed++));
        dialogs.HandleInput(null, clicked: false, escape: true);
        Assert.Equal(1, dismissed);
        Assert.False(dialogs.IsOpen);
    }

    [Fact]
    public void Keys_start_on_the_button_that_backs_out_move_along_the_row_and_press_the_focused_one()
    {
        var calls = new List<string>();
        var dialogs = new DesktopDialogs();
        DialogButton Button(string label) => new(label, () => calls.Add(label));
        dialogs.Show(new DialogRequest("Exit", "", [Button("Yes"), Button("No")], null));
        dialogs.Show(new DialogRequest("Link", "", [Button("Copy address"), Button("Close")], null));
        dialogs.Show(new DialogRequest("Consent", "", [Button("Ok"), Button("Terms")], null));

        // A stray Enter on the exit dialog stays in the game.
        Assert.Equal(1, dialogs.Focused);
        // The buttons form one row, so a vertical step leaves the focus on No. The Left that
        // follows moves it to Yes, which Submit presses.
        dialogs.HandleInput(null, clicked: false, escape: false, UINavigation.Down);
        Assert.Equal(1, dialogs.Focused);
        dialogs.HandleInput(null, clicked: false, escape: false, UINavigation.Left);
        dialogs.HandleInput(null, clicked: false, escape: false, UINavigation.Submit);
        // Without a dismiss callback Escape presses the button that backs out.
        dialogs.HandleInput(null, clicked: false, escape: false, UINavigation.Cancel);
        // A dialog with no such button waits for an answer; the pointer moving over a button focuses it.
        dialogs.HandleInput(null, clicked: false, escape: true);
        dialogs.HandleInput(CentreOf(1, 2), clicked: false, escape: false);
        Assert.Equal(1, dialogs.Focused);
        // Next wraps from the last button, 1, to 0. The pointer still rests on button 1 but has
        // not moved, so it must not take the focus back, and the Submit below presses Ok and not
        // Terms.
        dialogs.HandleInput(CentreOf(1, 2), clicked: false, escape: false, UINavigation.Next);
        dialogs.HandleInput(CentreOf(1, 2), clicked: false, escape: false, UINavigation.Submit);

        Assert.Equal(new[] { "Yes", "Close", "Ok" }, calls);
    }

    [Fact]
    public void Buttons_sit_side_by_side_in_order_without_overlapping()
    {
        // The strict comparison demands a gap between neighbours, not just touching edges. A count
        // of 1 has no neighbours and compares nothing.
        for (var count = 1; count <= 4; count++)
            for (var i = 1; i < count; i++)
                Assert.True(DesktopDialogs.ButtonRect(i, count).X > DesktopDialogs.ButtonRect(i - 1, count).X + DesktopDialogs.ButtonRect(i - 1, count).Width);
    }
}
