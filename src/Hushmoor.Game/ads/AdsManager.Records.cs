namespace Hushmoor.Game;

public partial class AdsManager
{
    /// <summary>The network identifiers of one platform, as the designers enter them.</summary>
    public sealed class AdIds
    {
        public string AdmobBannerId = "";
        public string AdmobInterstitalId = "";
        public string AdmobRewardedAdId = "";
        public string UnityAdId = "";
        public string FacebookInterstitialId = "";
        public string FacebookRewardedId = "";
        public string AdColonyAppId = "";
        public string AdColonySimpleZoneId = "";
        public string AdColonyRewardedZoneId = "";
    }

    /// <summary>The five network slots of one interstitial placement, tried in order.</summary>
    public sealed class AdsDisplayProperties
    {
        /// <summary>Interstitial networks; numbered differently from <see cref="RewardedAds.AdPriority"/>.</summary>
        public enum AdPriority
        {
            Admob = 0,
            Unity = 1,
            Facebook = 2,
            AdColony = 3,
            Tappx = 4,
        }

        public AdPriority FirstPriority;
        public AdPriority SecondPriority;
        public AdPriority ThirdPriority;
        public AdPriority FourthPriority;
        public AdPriority FifthPriority;
    }

    /// <summary>The five network slots of the rewarded video, tried in order.</summary>
    public sealed class RewardedAds
    {
        /// <summary>Rewarded-video networks; numbered differently from <see cref="AdsDisplayProperties.AdPriority"/>.</summary>
        public enum AdPriority
        {
            Unity = 0,
            AdColony = 1,
            Facebook = 2,
            Admob = 3,
            Tappx = 4,
        }

        public AdPriority FirstPriority;
        public AdPriority SecondPriority;
        public AdPriority ThirdPriority;
        public AdPriority ForuthPriority;
        public AdPriority FifthPriority;
    }
}
