using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The hub screen whenever no level runs: play, settings, shop, characters, rating and more
/// games; the Back key asks for the exit dialog. It shows the banner when it opens and the
/// back-to-menu interstitial once after a level.
/// </summary>
public class MainMenuUIHandler : Behaviour
{
    // Settings
    public Button PlayBtn = null!;
    public Button RateUsBtn = null!;
    public Button MoreAppsBtn = null!;
    public Button ShopBtn = null!;
    public Button CharacterSelectionBtn = null!;
    public Button SettingsBtn = null!;
    public GameObject LevelSelection = null!;
    public Template Shop = null!;
    public Template Settings = null!;
    public Template CharacterSelection = null!;

    // Before the panel's first frame, which unlocks its buttons through the orchestrator's copy.
    protected override void Awake()
    {
        var levelSelection = LevelSelection.GetComponentInChildren<LevelSelectionUIHandler>(includeInactive: true)!;
        MenuHandler.menuHandler.SetLevelSelectionUI(levelSelection);
        MenuHandler.menuHandler.SetLevels(levelSelection.Levels);
    }

    protected override void Start()
    {
        PlayBtn.OnClick.Add(Play);
        RateUsBtn.OnClick.Add(RateUs);
        MoreAppsBtn.OnClick.Add(MoreApps);
        SettingsBtn.OnClick.Add(() =>
        {
            SoundManager.soundManager.PlayButtonSound();
            GoToSettings();
        });
        ShopBtn.OnClick.Add(OpenShop);
        CharacterSelectionBtn.OnClick.Add(OpenCharacterSelection);
        StartCoroutine(ShowBackMenuAds());
        AdsManager.Instance.ShowAdmobBannerAd();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) AdsManager.Instance.ShowExitMenu();
    }

    void Play()
    {
        SoundManager.soundManager.PlayButtonSound();
        MenuHandler.menuHandler.StartGameplay();
        MenuScreen.Close(this);
    }

    void RateUs()
    {
        SoundManager.soundManager.PlayButtonSound();
        AdsManager.Instance.ShowRateDialoug();
    }

    void MoreApps()
    {
        SoundManager.soundManager.PlayButtonSound();
        AdsManager.Instance.OpenMoreApps();
    }

    void GoToSettings()
    {
        MenuScreen.Close(this);
        MenuScreen.Open(Settings);
        GameManager.gameManager.ChangeGameState(GameState.GameSettings);
    }

    // The main menu stays beneath the shop.
    void OpenShop()
    {
        SoundManager.soundManager.PlayButtonSound();
        MenuScreen.Open(Shop);
        GameManager.gameManager.ChangeGameState(GameState.Shop);
    }

    void OpenCharacterSelection()
    {
        Destroy(MenuHandler.menuHandler.SpawnedMainMenu);
        SoundManager.soundManager.PlayButtonSound();
        MenuScreen.Open(CharacterSelection);
        GameManager.gameManager.ChangeGameState(GameState.CharacterSelection);
    }

    // Once after a level: the flag is cleared here, so a menu re-created by another screen shows none.
    IEnumerator ShowBackMenuAds()
    {
        yield return Wait.Until(() => !GameManager.gameManager.isLoading);
        if (!GameConstants.isInGameplay) yield break;
        GameConstants.isInGameplay = false;
        AdsManager.Instance.ShowBackToMenuAd();
    }
}
