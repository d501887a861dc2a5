using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// Records which screen or phase the game is in and hands the level-over and level-paused
/// moments to the ad service. Lives on a splash-scene object that survives every later load.
/// </summary>
public class GameManager : Behaviour
{
    public const string DialougPopupResource = "Dialoug Popup";

    public bool ShowNoAds;

    public GameState CurrentState = GameState.Initialization_VideoSplash;
    public GameState PreviousState = GameState.Initialization_VideoSplash;
    public bool isLoading;

    public static GameManager gameManager = null!;

    static GameManager() => GameProcess.RegisterStaticReset(() => gameManager = null!);

    protected override void Awake()
    {
        if (IsLive(gameManager))
        {
            Destroy(GameObject);
            return;
        }
        gameManager = this;
        DontDestroyOnLoad(GameObject);
        // A player who turned the sound down starts that way, splash video included.
        AudioListener.Volume = GameConstants.ReturnFloatPrefsData(GameConstants.SoundPrefs, 1f);
    }

    public void ChangeGameState(GameState state)
    {
        PreviousState = CurrentState;
        CurrentState = state;
        if (ShowNoAds) return;
        if (state is GameState.LevelComplete or GameState.LevelFailed) AdsManager.Instance!.ShowGameOverAd();
        else if (state == GameState.LevelPaused) AdsManager.Instance!.ShowLevelPauseAd();
    }

    /// <summary>For designer wiring: no screen of the game calls it.</summary>
    public void BackFromGameplay() => AdsManager.Instance!.ShowBackToMenuAd();

    public void CreateDialoug(string heading, string message)
    {
        var template = Resources.Load(DialougPopupResource)!;
        var popup = Instantiate(template);
        popup.GetComponentInChildren<DialougPopupHandler>()!.DialougPopInit(heading, message);
    }
}
