namespace Hushmoor.Game;

/// <summary>The game's scenes by build index, named once for the code that loads them and the content that registers them.</summary>
public static class SceneIndex
{
    public const int Splash = 0;
    public const int Main = 1;
    public const int Loader = 2;
}
