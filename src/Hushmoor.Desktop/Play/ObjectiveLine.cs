using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The current objective as one line of the HUD. A level's first objective stands there from
/// its start, so a player who arrives knows what to do before any popup; each "Level Objective"
/// popup then replaces it. A respawn keeps the line the run had reached; a new run of a level
/// (no lives lost) starts again from its first objective.
/// </summary>
public sealed class ObjectiveLine
{
    const string ObjectiveHeading = "Level Objective";

    LevelManager? _level;
    readonly HashSet<DialougPopupHandler> _seen = new();
    int _levelIndex = -1;

    public string? Text { get; private set; }

    public void Update(World world, LevelManager? level)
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
        // Popups in the order they came, so the newest objective wins even over an older one still up.
        var canvases = world.UI.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].GameObject.GetComponent<DialougPopupHandler>() is { } popup && _seen.Add(popup) && popup.HeadingText.Value == ObjectiveHeading)
                Text = popup.MessageText.Value;
    }
}
