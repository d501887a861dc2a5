using Hushmoor.Engine;

namespace Hushmoor.Desktop.UI;

/// <summary>
/// Notes in the log each time the keys come to another screen or dialog ("Keys on ShopScreen/ShopUI",
/// "Keys on dialog Exit Game", "Keys on play" once play has them): where a player's keys were, for a bug report, and what the window
/// tests read to follow a route driven by keys alone. A screen is the part of a canvas directly
/// under its root, so a panel opened inside the main menu counts as a screen of its own.
/// Only what the keys were on is noted, so a screen the pointer alone works leaves no line.
/// </summary>
public sealed class FocusTrail
{
    public const string Prefix = "Keys on ";
    public const string Play = "play";

    object? _screen;
    DialogRequest? _dialog;

    public void Check(DebugLog log, UISystem ui, DialogRequest? dialog)
    {
        if (!ReferenceEquals(dialog, _dialog))
        {
            _dialog = dialog;
            if (dialog is not null) log.Info($"{Prefix}dialog {dialog.Title}");
            // Back from a dialog, the screen beneath is named again.
            _screen = null;
        }
        if (dialog is not null) return;
        object? screen = ui.Focus.Paused ? Play : ui.Focus.Current is { } focused ? ScreenOf(focused.GameObject) : null;
        if (screen is null || screen == _screen) return;
        _screen = screen;
        log.Info($"{Prefix}{(screen is GameObject o ? Name(o) : Play)}");
    }

    // A control laid straight on its canvas (a settings page's rows) belongs to the canvas itself.
    static GameObject ScreenOf(GameObject element)
    {
        var obj = element;
        while (obj.Transform.Parent?.GameObject is { } parent && parent.Transform.Parent is not null) obj = parent;
        return obj == element && obj.Transform.Parent?.GameObject is { } canvas ? canvas : obj;
    }

    static string Name(GameObject screen) =>
        screen.Transform.Parent?.GameObject is { } canvas ? $"{canvas.Name}/{screen.Name}" : screen.Name;
}
