using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The current objective as one line of the HUD. A level's first objective stands there from
/// its start, so a player who arrives knows what to do before any popup; each "Level Objective"
/// popup then replaces it, and so does the hint to leave the house once it shows, since that is
/// what the player must do from then on. A respawn keeps the line the run had reached; a new run of a level
/// (no lives lost) starts again from its first objective.
/// </summary>
public sealed class ObjectiveLine
{
    const string ObjectiveHeading = "Level Objective";

    LevelManager? _level;
    readonly HashSet<DialougPopupHandler> _seen = new();
    int _levelIndex = -1;
    bool _leaveShown;

    public string? Text { get; private set; }

    public void Update(World world, LevelManager? level, GameObject? leaveHouseHint)
    {
        if (level is null || level.IsDestroyed) return;
        if (level != _level)
        {
            _level = level;
            _seen.Clear();
            var newRun = GameConstants.PlayerLifes == 0 || GameConstants.CurrentLevel != _levelIndex;
            _levelIndex = GameConstants.CurrentLevel;
            if (newRun || Text is null) Text = level.SecondaryObjectives.Length > 0 ? level.SecondaryObjectives[0] : null;
        }
        FollowLeaveHint(leaveHouseHint);
        // Popups in the order they came, so the newest objective wins even over an older one still up.
        var canvases = world.UI.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].GameObject.GetComponent<DialougPopupHandler>() is { } popup && _seen.Add(popup) && popup.HeadingText.Value == ObjectiveHeading)
                Text = popup.MessageText.Value;
    }

    void FollowLeaveHint(GameObject? hint)
    {
        var shown = hint is { IsDestroyed: false, ActiveInHierarchy: true };
        if (shown && !_leaveShown && hint!.GetComponentInChildren<Text>() is { } words) Text = words.Value;
        _leaveShown = shown;
    }
}
