using System.ComponentModel.DataAnnotations;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The coin balance and the price and reward lists. The balance is read from the saved
/// preferences on every query, so the saved value is the only truth; it is never negative.
/// </summary>
public class StoreManager : Behaviour
{
    public const string TotalCoinsKey = "TotalCoinsEarned";

    [MinLength(GameConstants.TotalLevelsInGame)]
    public int[] RewardPerLevel = [];
    [MinLength(1)]
    public int[] CostOfProduct = [];
    public int VideoReward;

    public int TotalCoinsEarned;

    public static StoreManager storeManager = null!;

    static StoreManager() => GameProcess.RegisterStaticReset(() => storeManager = null!);

    protected override void Awake()
    {
        if (!IsLive(storeManager)) storeManager = this;
        Prefs.KeepInRange(TotalCoinsKey, 0, int.MaxValue);
    }

    protected override void Start() => CreditFirstStart();

    // The flag and the coins reach storage in one write, so a crash can neither pay twice nor lose them.
    void CreditFirstStart()
    {
        if (Prefs.GetInt(GameConstants.FirstTimeEntry, 0) != 0) return;
        using var oneWrite = Prefs.OneWrite();
        GameConstants.SavePrefsData(GameConstants.FirstTimeEntry, 1);
        SetTotalEarnedCoins(Sum(GetTotalEarnedCoins(), GameConstants.FirstTimeEntryCoins));
    }

    public int GetTotalEarnedCoins()
    {
        TotalCoinsEarned = Prefs.GetInt(TotalCoinsKey, 0);
        return TotalCoinsEarned;
    }

    /// <summary>Sets the balance and writes it to storage at once: coins paid are never lost to a crash.</summary>
    public void SetTotalEarnedCoins(int temp)
    {
        TotalCoinsEarned = Math.Max(0, temp);
        Prefs.SetInt(TotalCoinsKey, TotalCoinsEarned);
        Prefs.Save();
    }

    /// <summary>A balance plus a payment, held at the int maximum instead of wrapping to a negative balance.</summary>
    public static int Sum(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    public int GetRewardOfLevel(int temp) => RewardPerLevel[temp];

    /// <summary>Whether the balance covers the price; the caller subtracts it.</summary>
    public bool BuyCurrentProduct(int temp) => GetTotalEarnedCoins() >= CostOfProduct[temp];

    public int ReturnCostOfProduct(int temp) => CostOfProduct[temp];
}
