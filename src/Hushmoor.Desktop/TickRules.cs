using Hushmoor.Desktop.Ads;
using Hushmoor.Desktop.Play;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;

namespace Hushmoor.Desktop;

/// <summary>
/// What the desktop does to the game at start and after every engine tick: the house ads' clock,
/// the remembered graphics quality, the play screen's rules (which may turn the player on
/// arrival) and the settings pages (which may open the brightness screen). Done per tick, never
/// per frame, so a run depends on its ticks alone and a replay, in the window or headless,
/// reaches the same state. <paramref name="overlayUp"/> says whether a dialog, an ad or the
/// video (as the game sees it) covers the game.
/// </summary>
public sealed class TickRules(HouseAdNetworks houseAds, PlayScreen playScreen, SettingsPagesHost pages, Func<bool> overlayUp)
{
    public PlayScreen PlayScreen => playScreen;

    public static void Start(World world) => QualityMemory.Restore(world);

    public void AfterTick(World world)
    {
        houseAds.Tick(Time.UnscaledDeltaTime);
        QualityMemory.Keep(world);
        playScreen.Update(world);
        pages.Update(world, overlayUp());
    }
}
