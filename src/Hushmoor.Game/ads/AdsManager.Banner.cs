namespace Hushmoor.Game;

// The AdMob banner of the main menu.
public partial class AdsManager
{
    public void ShowAdmobBannerAd()
    {
        if (AdmobBannerHasLoaded) bannerView?.Show();
        RequestAdmobBanner();
    }

    /// <summary>Hides and destroys the banner; it counts as not loaded until a new view reports a loaded ad.</summary>
    public void DestoryAdmobBannerAd()
    {
        if (bannerView is null) return;
        bannerView.Hide();
        bannerView.Destroy();
        bannerView = null;
        AdmobBannerHasLoaded = false;
    }

    // The previous view is neither hidden nor destroyed here, and keeps its handlers.
    void RequestAdmobBanner()
    {
        bannerView = Networks.GoogleMobileAds.CreateBannerView(AdmobBannerId, AdSize.Banner, GeneralAdmobBannerAdPostion);
        bannerView.OnAdLoaded += HandleOnAdLoaded;
        bannerView.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        GBannerRequest = new AdRequest();
        bannerView.LoadAd(GBannerRequest);
    }

    public void HandleOnAdLoaded(object? sender, EventArgs e) => AdmobBannerHasLoaded = true;

    public void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs e) => AdmobBannerHasLoaded = false;
}
