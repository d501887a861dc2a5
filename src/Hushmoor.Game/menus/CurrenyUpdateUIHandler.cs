using System.Collections;
using System.Globalization;
using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>A label that follows the coin balance, refreshed every half second while enabled.</summary>
public class CurrenyUpdateUIHandler : Behaviour
{
    // Settings
    public Text CurrencyText = null!;

    protected override void OnEnable() => StartCoroutine(UpdateCurrencyUI());

    IEnumerator UpdateCurrencyUI()
    {
        CurrencyText.Value = StoreManager.storeManager.GetTotalEarnedCoins().ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(0.5f);
        StartCoroutine(UpdateCurrencyUI());
    }
}
