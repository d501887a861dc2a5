using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// Closes the messages a losing bot walks into as a player would: the pointer goes to the OK of
/// the message on top, is held for one tick and let go the next. Each OK is clicked once, so a
/// message already closing is left to go.
/// </summary>
public sealed class MessageCloser
{
    readonly HashSet<Button> _clicked = new();
    bool _held;

    /// <summary>One tick of closing: lets go of a held click, or presses the OK on top; false when there was nothing to do.</summary>
    public bool Step(ScriptedInput input)
    {
        if (_held)
        {
            Finish(input);
            return true;
        }
        if (TopOk() is not { } ok) return false;
        _clicked.Add(ok);
        input.PressPointer(ok.GetComponent<UIRect>()!.ScreenRect().Center);
        _held = true;
        return true;
    }

    /// <summary>Lets go of the pointer if a click is half done.</summary>
    public void Finish(ScriptedInput input)
    {
        if (_held) input.ReleasePointer();
        _held = false;
    }

    /// <summary>Closes every message on screen, one click after another.</summary>
    public static IEnumerator CloseAll(ScriptedInput input)
    {
        var closer = new MessageCloser();
        while (closer.Step(input)) yield return null;
    }

    // A shown OK not yet clicked that a click at its centre would reach, so the one on top.
    Button? TopOk()
    {
        var ui = World.Current.UI;
        foreach (var o in World.Current.Objects)
        {
            if (o.IsDestroyed || o.Name != "OkBtn" || !o.ActiveInHierarchy || o.GetComponent<Button>() is not { Interactable: true } ok || _clicked.Contains(ok)) continue;
            if (o.GetComponent<UIRect>() is { } rect && ui.HitTest(rect.ScreenRect().Center) == ok) return ok;
        }
        return null;
    }
}
