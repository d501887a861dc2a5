using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests.Menus;

/// <summary>
/// The real game booted headless to its main menu, with the steps a player takes through the
/// menus as helpers. Every wait is bounded.
/// </summary>
sealed class MenuSession : IDisposable
{
    public MenuSession(Action<HeadlessHost>? beforeBoot = null)
    {
        Host = new HeadlessHost(HushmoorContent.Register);
        Ads = HeadlessAdNetworks.Install();
        Host.Services.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Prefs.SetInt("consetGDPR", 1);
        beforeBoot?.Invoke(Host);
        Host.Boot(SceneIndex.Splash);
        WaitForMenu();
    }

    public HeadlessHost Host { get; }
    public HeadlessAdNetworks Ads { get; }
    public static GameState State => GameManager.gameManager.CurrentState;
    public static int Coins => StoreManager.storeManager.GetTotalEarnedCoins();

    public void WaitForMenu() => Host.RunUntil(() =>
        SceneManager.ActiveSceneBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading && Live<MainMenuUIHandler>().Count == 1, 10f, "the main menu");

    public static List<T> Live<T>() where T : Component =>
        World.Current.Objects.Where(o => !o.IsDestroyed).SelectMany(o => o.GetComponents<T>()).ToList();

    public static T Screen<T>() where T : Component => Live<T>().Single();

    public MainMenuUIHandler Menu => Screen<MainMenuUIHandler>();

    /// <summary>Clicks a shown button by name, then lets one tick pass (destroys land at its end).</summary>
    public void Click(string name)
    {
        Host.Click(name);
        Host.Step();
    }

    public void Click(Button button)
    {
        Host.Click(button);
        Host.Step();
    }

    /// <summary>Exactly one working main menu on screen and no screen left behind it.</summary>
    public void AssertOnlyTheMainMenu()
    {
        var menu = Assert.Single(Live<MainMenuUIHandler>());
        Assert.True(menu.IsActiveAndEnabled);
        Assert.Same(menu.Transform.Parent!.GameObject, MenuHandler.menuHandler.SpawnedMainMenu);
        Assert.Empty(Live<ShopUIHandler>());
        Assert.Empty(Live<SettingsScreenHandler>());
        Assert.Empty(Live<CharacterSelectionUIHandler>());
        Assert.False(Menu.LevelSelection.ActiveSelf);
        Assert.Equal(GameState.MainMenu, State);
        Assert.Empty(WiringCheck.Problems(World.Current));
    }

    /// <summary>An integer as written to storage (not just set in the store).</summary>
    public int? SavedInt(string key) =>
        System.Text.Json.Nodes.JsonNode.Parse(Host.SavedPrefs.Text ?? "{}")?["ints"]?[key]?.GetValue<int>();

    /// <summary>How many button clicks have sounded so far.</summary>
    public int Clicks => Host.Audio.Played.Count(p => p.Clip == SoundManager.soundManager.ButtonSoundAudioClip.Name);

    /// <summary>Unity Ads reports its rewarded video ready, so the next watch-video press shows it.</summary>
    public void RewardedVideoReady()
    {
        Ads.UnityAds.ReportReady("rewardedVideo");
        Host.Step();
    }

    /// <summary>The video shown last is watched to its end; the reward reaches the game on the next tick.</summary>
    public void FinishRewardedVideo()
    {
        Ads.UnityAds.ReportFinish("rewardedVideo", ShowResult.Finished);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
