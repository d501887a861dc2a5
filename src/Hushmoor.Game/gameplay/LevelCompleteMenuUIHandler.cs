using System.ComponentModel.DataAnnotations;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The level complete screen: resets the lives, pays the level's reward, counts the earned coins
/// and the balance up, and leaves through Next (the following level, no scene load), Restart or Home.
/// </summary>
public class LevelCompleteMenuUIHandler : ScreenUIHandler
{
    public Button NextBtn = null!;
    public Button RestartBtn = null!;
    public Button HomeBtn = null!;
    public Text CoinsEarned = null!;
    public Text TotalCoinEarned = null!;
    [MinLength(1)]
    public GameObject[] GameCompleteTexts = [];

    public bool isNext;

    static StoreManager Store => StoreManager.storeManager;

    static int Reward => Store.GetRewardOfLevel(GameConstants.CurrentLevel);

    protected override void OnEnable()
    {
        GameConstants.PlayerLifes = 0;
        ShowOneOf(GameCompleteTexts);
        StartCoroutine(ShowScore(() => Reward, CoinsEarned, TotalCoinEarned));
        Store.SetTotalEarnedCoins(StoreManager.Sum(Reward, Store.GetTotalEarnedCoins()));
        NextBtn.OnClick.Add(Next);
        RestartBtn.OnClick.Add(Restart);
        HomeBtn.OnClick.Add(Home);
    }

    void Next() => Choose(ref isNext, toMenu: false);

    protected override bool TakeNext()
    {
        if (!isNext) return false;
        isNext = false;
        return true;
    }

    protected override void OnDisable() => TakeChosenExit();
}
