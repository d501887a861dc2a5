using System.ComponentModel.DataAnnotations;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The level failed screen: resets the lives, places the menu camera rig, pays a quarter of the
/// level's reward, counts it and the balance up, and offers Restart and Home.
/// </summary>
public class LevelFailMenuUIHandler : ScreenUIHandler
{
    public Button RestartBtn = null!;
    public Button HomeBtn = null!;
    public Text CoinsEarned = null!;
    public Text TotalCoinEarned = null!;
    [MinLength(1)]
    public GameObject[] GameFailTexts = [];

    static StoreManager Store => StoreManager.storeManager;

    static int Consolation => Store.GetRewardOfLevel(GameConstants.CurrentLevel) / 4;

    protected override void OnEnable()
    {
        GameConstants.PlayerLifes = 0;
        MenuHandler.menuHandler.SpawnMenuCamera();
        ShowOneOf(GameFailTexts);
        StartCoroutine(ShowScore(() => Consolation, CoinsEarned, TotalCoinEarned));
        Store.SetTotalEarnedCoins(StoreManager.Sum(Store.GetTotalEarnedCoins(), Consolation));
        RestartBtn.OnClick.Add(Restart);
        HomeBtn.OnClick.Add(Home);
    }

    protected override void OnDisable()
    {
        Destroy(MenuHandler.menuHandler.SpawnedCam);
        TakeChosenExit();
    }
}
