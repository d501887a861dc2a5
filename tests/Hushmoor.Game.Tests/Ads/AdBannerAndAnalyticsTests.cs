/*
 * Checks the ad manager's banner handling and its analytics calls through an AdsFixture, whose
 * fake networks record what they are asked to do. Banner reports are raised on a fake view and
 * followed by Deliver before the manager is called again.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests.Ads;

public class AdBannerAndAnalyticsTests
{
    [Fact]
    public void Banner_is_shown_only_once_loaded_and_every_call_requests_a_new_view()
    {
        using var f = new AdsFixture(a => a.GeneralAdmobBannerAdPostion = AdPosition.TopRight);
        var first = f.Admob.Banners.Single();
        Assert.Equal(("admob-banner", AdSize.Banner, AdPosition.TopRight, 1), (first.AdUnitId, first.Size, first.Position, first.LoadCount));

        f.Ads.ShowAdmobBannerAd();
        Assert.Equal(0, first.ShowCount);
        Assert.Equal(2, f.Admob.Banners.Count);

        // Banners[1] is shown below although only the first view reported a load: the report
        // counts for the manager's current banner, not for the view that sent it.
        first.ReportLoaded(); // a replaced view keeps its handlers
        f.Deliver();
        f.Ads.ShowAdmobBannerAd();
        Assert.Equal(1, f.Admob.Banners[1].ShowCount);
        Assert.Equal(3, f.Admob.Banners.Count);

        // Each show call requests one more view, giving three so far; the newest has failed, so
        // the next call shows nothing.
        f.Admob.Banners[2].ReportFailed("no fill");
        f.Deliver();
        f.Ads.ShowAdmobBannerAd();
        Assert.Equal(0, f.Admob.Banners[2].ShowCount);
        Assert.False(first.Hidden || first.Destroyed);
    }

    [Fact]
    public void A_destroyed_banner_is_never_shown_again()
    {
        using var f = new AdsFixture();
        var view = f.Admob.Banners.Single();
        view.ReportLoaded();
        f.Deliver();

        f.Ads.DestoryAdmobBannerAd();
        // Destroying clears the readiness set by the earlier load, so this call only requests a
        // second view.
        f.Ads.ShowAdmobBannerAd();

        Assert.True(view.Hidden && view.Destroyed);
        Assert.Equal(0, view.ShowCount);
        Assert.Equal(2, f.Admob.Banners.Count);
    }

    [Fact]
    public void Engine_events_are_sent_only_online_while_facebook_events_always_go_out()
    {
        using var f = new AdsFixture();
        f.Ads.UnityLogs("User Completed Level: 3");
        f.Ads.UnityLogs("Coins", "Earned", 150);
        f.Ads.LogFacebookAnalytics("Level Complete", "User Completed Level:3");
        // From here both engine overloads are dropped, which leaves four of the six events sent.
        f.Online = false;
        f.Ads.UnityLogs("User Failed Level: 4");
        f.Ads.UnityLogs("Coins", "Earned", 1);
        f.Ads.LogFacebookAnalytics("Level Failed", "User Failed Level:4");

        var events = f.Host.Analytics.Events;
        Assert.Equal(
            ["engine:User Completed Level: 3", "engine:Coins", "facebook:Level Complete", "facebook:Level Failed"],
            events.Select(e => $"{e.Source}:{e.Name}"));
        // The one-argument overload sends no parameters, while the three-argument one sends its
        // second argument as the key.
        Assert.Null(events[0].Parameters);
        Assert.Equal(150, events[1].Parameters!["Earned"]);
        Assert.Equal("User Failed Level:4", events[3].Parameters!["fb_description"]);
        Assert.Single(events[3].Parameters!);
    }
}
