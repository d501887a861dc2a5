namespace Hushmoor.Desktop;

/// <summary>
/// How fast the window draws: at the player's frame cap while a level is played in front, and at
/// a low rate where nothing moves fast (the menus, a screen standing over the level such as the
/// pause screen) and lower still while the window is in the background, so a laptop's battery is
/// not spent on a still picture. The menus' rate stays high enough that a quick click or key
/// press (the devices are read once a frame) is not missed; both low rates stay within the ticks
/// one frame may run, so the game's clock keeps real time. 0 is no cap.
/// </summary>
public static class FrameRate
{
    public const int Idle = 30;
    public const int Background = 10;

    /// <summary>The frame caps a player can choose, the last none.</summary>
    public static readonly int[] Caps = [30, 60, 90, 120, 144, 240, 0];

    public static int Target(int cap, bool focused, bool idle)
    {
        var limit = !focused ? Background : idle ? Idle : 0;
        if (limit == 0) return cap;
        return cap == 0 ? limit : Math.Min(cap, limit);
    }
}
