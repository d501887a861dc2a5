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
    public const string QualityKey = "hushmoor.desktop.quality";

    public PlayScreen PlayScreen => playScreen;

    /// <summary>The graphics quality last chosen, so a run starts on it rather than on the engine's default.</summary>
    public static void Start(World world) => QualitySettings.SetQualityLevel(world.Prefs.GetInt(QualityKey, QualitySettings.DefaultLevel));

    public void AfterTick(World world)
    {
        houseAds.Tick(Time.UnscaledDeltaTime);
        if (world.Prefs.GetInt(QualityKey, QualitySettings.DefaultLevel) != world.QualityLevel) world.Prefs.SetInt(QualityKey, world.QualityLevel);
        playScreen.Update(world);
        pages.Update(world, overlayUp());
    }
}
