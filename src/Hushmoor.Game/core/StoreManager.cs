using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The coin balance and the price and reward lists. The balance is read from the saved
/// preferences on every query, so the saved value is the only truth.
/// </summary>
public class StoreManager : Behaviour
{
    public const string TotalCoinsKey = "TotalCoinsEarned";

    public int[] RewardPerLevel = [];
    public int[] CostOfProduct = [];
    public int VideoReward;

    public int TotalCoinsEarned;

    public static StoreManager storeManager = null!;

    static StoreManager() => GameProcess.RegisterStaticReset(() => storeManager = null!);

    protected override void Awake()
    {
        if (!IsLive(storeManager)) storeManager = this;
    }

    protected override void Start() => CreditFirstStart();

    // The flag reaches storage before the balance changes, so a crash can never pay twice.
    void CreditFirstStart()
    {
        if (Prefs.GetInt(GameConstants.FirstTimeEntry, 0) != 0) return;
        GameConstants.SavePrefsData(GameConstants.FirstTimeEntry, 1);
        SetTotalEarnedCoins(GetTotalEarnedCoins() + GameConstants.FirstTimeEntryCoins);
    }

    public int GetTotalEarnedCoins()
    {
        TotalCoinsEarned = Prefs.GetInt(TotalCoinsKey, 0);
        return TotalCoinsEarned;
    }

    public void SetTotalEarnedCoins(int temp)
    {
        TotalCoinsEarned = temp;
        Prefs.SetInt(TotalCoinsKey, temp);
    }

    public int GetRewardOfLevel(int temp) => RewardPerLevel[temp];

    /// <summary>Whether the balance covers the price; the caller subtracts it.</summary>
    public bool BuyCurrentProduct(int temp) => GetTotalEarnedCoins() >= CostOfProduct[temp];

    public int ReturnCostOfProduct(int temp) => CostOfProduct[temp];
}
