using Hushmoor.Content;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The current objective as one line of the HUD: the level's next step for what the player has
/// and where he is, so it moves on the moment he takes an item, opens a lock or breaks through,
/// and back when a catch costs him what he carried. The level's objective popups still come as
/// they are designed; this line is the desktop's own. Its words are worked out when the step
/// changes, and only once the player has control, after the lives table has moved the hammer.
/// </summary>
public sealed class ObjectiveLine
{
    LevelManager? _level;
    LevelGuide? _guide;
    int _step = -2;

    public string? Text { get; private set; }

    public void Update(LevelManager? level, bool inPlay)
    {
        if (level is null || level.IsDestroyed) return;
        if (level != _level)
        {
            _level = level;
            _guide = level.GetComponent<LevelGuide>();
            _step = -2;
            Text = null;
        }
        if (_guide is null || !inPlay) return;
        var step = _guide.Current();
        if (step == _step) return;
        _step = step;
        Text = step >= 0 ? _guide.Steps[step].Words() : null;
    }
}
