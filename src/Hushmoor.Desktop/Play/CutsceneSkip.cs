using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// A level's opening and its entrance at the main door may be skipped by holding the skip key,
/// once the player has seen that cutscene of that level in this session. A skip plays the rest
/// of it out in many ticks a frame, so it ends in exactly the state that watching it reaches;
/// unskipped, it keeps its own timing. Brought up to date after every tick; the window says
/// whether the key is held and how many ticks a frame to run.
/// </summary>
public sealed class CutsceneSkip
{
    public const float HoldSeconds = 0.75f;
    public const int TicksPerFrame = 30;
    const int HoldTicks = (int)(HoldSeconds * 60f);

    enum Scene { Opening, Entrance }

    readonly HashSet<(int Level, Scene Scene)> _seen = new();
    LevelManager? _level;
    int _levelIndex;
    Scene? _playing;
    int _heldTicks;

    /// <summary>Set by the window each frame: whether the skip key is held.</summary>
    public bool Held { get; set; }

    /// <summary>A cutscene seen before is playing: the player may hold the key to skip it.</summary>
    public bool Offered => _playing is { } scene && _seen.Contains((_levelIndex, scene));

    /// <summary>How far the hold has gone, 0 to 1.</summary>
    public float Progress => Math.Min(1f, _heldTicks / (float)HoldTicks);

    /// <summary>The rest of the cutscene is being played out fast.</summary>
    public bool Skipping { get; private set; }

    public void Update(LevelManager? level, bool inPlay)
    {
        if (level != _level)
        {
            _level = level;
            _levelIndex = GameConstants.CurrentLevel;
            // A respawn gives control without the opening.
            _playing = level is { ContainsCutScene: true } && GameConstants.PlayerLifes == 0 ? Scene.Opening : null;
            Reset();
        }
        if (level is null || level.IsDestroyed) return;
        if (_playing is null && !inPlay && EntranceRunning(level)) _playing = Scene.Entrance;
        if (_playing is { } scene && inPlay)
        {
            _seen.Add((_levelIndex, scene));
            _playing = null;
            Reset();
            return;
        }
        if (!Offered || Skipping) return;
        _heldTicks = Held ? _heldTicks + 1 : 0;
        Skipping = _heldTicks >= HoldTicks;
    }

    void Reset()
    {
        _heldTicks = 0;
        Skipping = false;
    }

    static bool EntranceRunning(LevelManager level) =>
        level.GameObject.GetComponentInChildren<MainDoorEnteranceCutScene>() is { IsDestroyed: false } entrance && entrance.Camera.ActiveSelf;
}
