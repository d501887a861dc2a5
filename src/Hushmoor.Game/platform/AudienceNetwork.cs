using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>Facebook Audience Network: interstitials and rewarded videos, one object per load.</summary>
public interface IAudienceNetwork
{
    IAudienceInterstitialAd CreateInterstitialAd(string placementId);

    IAudienceRewardedVideoAd CreateRewardedVideoAd(string placementId);
}

/// <summary>One Audience Network interstitial. It has a did-load callback and no failure callback.</summary>
public interface IAudienceInterstitialAd
{
    Action? InterstitialAdDidLoad { get; set; }

    /// <summary>Ties the ad to the scene object that shows it.</summary>
    void Register(GameObject owner);

    void LoadAd();

    void Show();
}

/// <summary>One Audience Network rewarded video with its eight callbacks; disposed once it has closed.</summary>
public interface IAudienceRewardedVideoAd : IDisposable
{
    Action? RewardedVideoAdDidLoad { get; set; }
    Action<string>? RewardedVideoAdDidFailWithError { get; set; }
    Action? RewardedVideoAdWillLogImpression { get; set; }
    Action? RewardedVideoAdDidClick { get; set; }
    Action? RewardedVideoAdDidSucceed { get; set; }
    Action? RewardedVideoAdDidFail { get; set; }
    Action? RewardedVideoAdDidClose { get; set; }
    Action? RewardedVideoAdActivityDestroyed { get; set; }

    void Register(GameObject owner);

    void LoadAd();

    void Show();
}
