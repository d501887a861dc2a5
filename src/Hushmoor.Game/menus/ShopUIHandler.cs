using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>The shop over the main menu, where a rewarded video earns coins.</summary>
public class ShopUIHandler : Behaviour
{
    // Settings
    public Button BackBtn = null!;

    protected override void Start() => BackBtn.OnClick.Add(() =>
    {
        SoundManager.soundManager.PlayButtonSound();
        GameManager.gameManager.ChangeGameState(GameState.MainMenu);
        MenuScreen.Close(this);
    });

    /// <summary>The reward of the shop's rewarded video.</summary>
    public void RewardedVideoCompleteAction()
    {
        var store = StoreManager.storeManager;
        store.SetTotalEarnedCoins(StoreManager.Sum(store.GetTotalEarnedCoins(), store.VideoReward));
    }
}
