using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The desktop's rules for what of the play screen is drawn, brought up to date once a frame:
/// only the newest popup, one hint box, and the touch controls only when turned on. Objects stay
/// as the game left them; the UI renderer asks <see cref="IsHidden"/> before drawing each one.
/// </summary>
public sealed class PlayScreen
{
    readonly HintBox _hints = new();
    readonly TouchControlsShown _touch = new();
    DialougPopupHandler? _topPopup;

    public HintBox Hints => _hints;
    public TouchControlsShown TouchControls => _touch;

    public void Update(World world)
    {
        _topPopup = PopupStack.Top(world.UI);
        _hints.Update(Component.IsLive(MenuHandler.menuHandler) ? MenuHandler.menuHandler.gameplayHandler : null);
        _touch.Update(world);
    }

    public bool IsHidden(GameObject obj) =>
        _touch.IsHidden(obj) || _hints.IsCovered(obj)
        || (obj.GetComponent<DialougPopupHandler>() is { } popup && popup != _topPopup);
}
