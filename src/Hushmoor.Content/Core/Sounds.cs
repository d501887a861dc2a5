/*
 * Makes the sound manager's clips, each from a name, a length and a recipe key. Each call returns
 * a new clip, so a caller that wants to share one must keep the reference.
 */
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>The sound manager's clips; the names are the synthesiser's recipes.</summary>
public static class Sounds
{
    public static AudioClip ButtonClick() => new("ButtonClick", 0.08f, "click");
    public static AudioClip LevelComplete() => new("LevelComplete", 3.5f, "jingle-complete");
    public static AudioClip LevelFail() => new("LevelFail", 3.5f, "jingle-fail");
    public static AudioClip MenuMusic() => new("MenuMusic", 60f, "music-menu");
    public static AudioClip GameplayMusic() => new("GameplayMusic", 60f, "music-gameplay");
}
