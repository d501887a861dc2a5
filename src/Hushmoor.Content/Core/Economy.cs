namespace Hushmoor.Content;

/// <summary>The coin store's designer numbers: level rewards, character prices, the video payout.</summary>
public static class Economy
{
    public static int[] RewardPerLevel() => [100, 150, 200, 250, 300, 350, 400, 450, 500, 1000];

    /// <summary>Prices of the playable characters, in their order on the character stage.</summary>
    public static int[] CostOfProduct() => [0, 500, 1500, 3000];

    public const int VideoReward = 100;
}
