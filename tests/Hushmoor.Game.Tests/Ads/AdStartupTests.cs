/*
 * Checks what the ad manager does when a game process starts: the order of calls to the networks,
 * the identifiers they receive, the consent dialog and the Facebook callbacks. Tests that build an
 * AdsFixture find start-up already done, because its constructor runs the first frame. Tests that
 * must act before that frame create the host, install the networks, call CreateManager and step by
 * themselves. The fake networks write their calls to one shared log, which is compared with
 * StartupOrder.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests.Ads;

public class AdStartupTests
{
    /// <summary>
    /// Names as the call log records them, 21 in all. The list is compared as a whole, so an extra,
    /// missing or moved call fails the test. Two AdColony requests stand in a row because the
    /// simple zone is asked for first and the rewarded zone second.
    /// </summary>
    static readonly string[] StartupOrder =
    [
        "Admob.Initialize",
        "Facebook.Init",
        "Admob.CreateBannerView", "Admob.Banner.LoadAd",
        "Admob.CreateInterstitial", "Admob.Interstitial.LoadAd",
        "Admob.RewardBasedVideo.LoadAd",
        "UnityAds.AddListener", "UnityAds.Initialize",
        "AdColony.Configure",
        "AdColony.OnRequestInterstitial.Add", "AdColony.OnExpiring.Add", "AdColony.OnRewardGranted.Add",
        "AdColony.RequestInterstitialAd", "AdColony.RequestInterstitialAd",
        "Audience.CreateInterstitialAd", "Audience.Interstitial.Register", "Audience.Interstitial.LoadAd",
        "Audience.CreateRewardedVideoAd", "Audience.RewardedVideo.Register", "Audience.RewardedVideo.LoadAd",
    ];

    [Fact]
    public void The_networks_start_on_the_first_frame_in_a_fixed_order()
    {
        using var f = new AdsFixture();

        Assert.Equal(StartupOrder, f.Calls.Entries);
        Assert.True(f.Host.Services.ScreenNeverSleeps);
        Assert.Equal("adcolony-app", f.AdColony.AppId);
        Assert.Equal([AdsFixture.SimpleZone, AdsFixture.RewardedZone], f.AdColony.ZoneIds);
        var options = f.AdColony.AppOptions!;
        Assert.Equal(("foo", AdOrientationType.Landscape, true, "1"), (options.UserId, options.AdOrientation, options.GdprRequired, options.GdprConsentString));
        Assert.Equal(AdsFixture.SimpleZone, f.AdColony.Requests[0].ZoneId);
        // The simple zone is requested without options, while the rewarded request below carries
        // options with both popups switched off.
        Assert.Null(f.AdColony.Requests[0].Options);
        Assert.Equal(AdsFixture.RewardedZone, f.AdColony.Requests[1].ZoneId);
        Assert.False(f.AdColony.Requests[1].Options!.ShowPrePopup || f.AdColony.Requests[1].Options!.ShowPostPopup);
    }

    [Fact]
    public void Nothing_is_started_before_the_first_frame()
    {
        // The host is built by hand because AdsFixture would already have stepped past the moment
        // being checked.
        using var host = new HeadlessHost();
        var net = HeadlessAdNetworks.Install();
        AdsFixture.CreateManager(null);

        Assert.Empty(net.Calls.Entries);
        host.Step();
        // One step makes the whole start-up, so it is not spread over several frames.
        Assert.Equal(StartupOrder.Length, net.Calls.Entries.Count);
    }

    [Theory]
    [InlineData("UnityAds.Initialize")]
    [InlineData("Admob.CreateBannerView")]
    public void A_network_error_ends_the_start_up_at_that_step(string failing)
    {
        // An error entry is expected in the log here, so the host is created with AllowErrors.
        using var host = new HeadlessHost { AllowErrors = true };
        var net = HeadlessAdNetworks.Install();
        // This has to be set before the step, since all start-up calls are made inside it.
        net.Calls.FailOn = failing;
        AdsFixture.CreateManager(null);
        host.Step();

        // The failing call is itself logged before it fails, hence the + 1. "UnityAds.Initialize"
        // has index 8, so the first nine names are expected; "Admob.CreateBannerView" has index 2,
        // so three are.
        var reached = Array.IndexOf(StartupOrder, failing) + 1;
        Assert.Equal(StartupOrder[..reached], net.Calls.Entries);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains(failing + " failed"));
    }

    [Fact]
    public void Test_mode_uses_googles_test_units_and_unity_test_mode_and_keeps_the_other_ids()
    {
        // The callback runs before the manager is added to its object, so test mode is already on
        // when start-up reads it.
        using var f = new AdsFixture(a => a.EnableTestMode = true);

        Assert.Equal("ca-app-pub-3940256099942544/6300978111", f.Admob.Banners.Single().AdUnitId);
        Assert.Equal("ca-app-pub-3940256099942544/1033173712", f.Admob.Interstitials.Single().AdUnitId);
        Assert.Equal(["ca-app-pub-3940256099942544/5224354917"], f.Admob.SharedRewardBasedVideo.LoadedAdUnits);
        // Unity keeps its own game id and changes only the flag, whereas the AdMob units above are
        // replaced.
        Assert.Equal(("unity-game", true), (f.Unity.GameId, f.Unity.TestMode));
        Assert.Equal("fb-interstitial", f.Audience.Interstitials.Single().PlacementId);
        Assert.Equal("fb-rewarded", f.Audience.RewardedVideos.Single().PlacementId);
        Assert.Equal("adcolony-app", f.AdColony.AppId);
    }

    [Fact]
    public void Identifiers_reach_their_networks_trimmed_at_both_ends_only()
    {
        using var f = new AdsFixture(a =>
        {
            a.AndroidAdIds.AdmobBannerId = " banner \n";
            // The space inside the id must survive: "\tunity game " arrives as "unity game". The
            // neighbouring ids cover a trailing newline and a carriage return.
            a.AndroidAdIds.UnityAdId = "\tunity game ";
            a.AndroidAdIds.AdColonySimpleZoneId = "zone\r\n";
            // A different iOS id shows which set is read, as the assertion below expects the
            // Android one.
            a.iOSAdIds.UnityAdId = "ios-game";
        });

        Assert.Equal("banner", f.Admob.Banners.Single().AdUnitId);
        Assert.Equal(("unity game", false), (f.Unity.GameId, f.Unity.TestMode));
        Assert.Equal("zone", f.AdColony.ZoneIds[0]);
    }

    [Fact]
    public void Consent_dialog_shows_at_every_launch_until_ok_and_the_networks_start_regardless()
    {
        // With consentGiven false the consent key is left unwritten, so the dialog is open when
        // the constructor returns.
        using var f = new AdsFixture(consentGiven: false);
        var dialog = f.Host.Dialogs.Top!;
        Assert.Equal("Terms and Conditions", dialog.Title);
        Assert.Equal(
            "Hushmoor is a free to play game. This product is subject to our terms of services and privacy policy. Press ok to accept the terms and conditions and priavcy policy",
            dialog.Message);
        Assert.Equal(["Ok", "Terms and Conditions"], dialog.Buttons.Select(b => b.Label));
        Assert.Null(dialog.OnDismiss);
        // No button has been pressed yet, so a full log proves that start-up does not wait for an
        // answer.
        Assert.Equal(StartupOrder.Length, f.Calls.Entries.Count);

        // This button only opens the link. It stores no consent, which is why the dialog is there
        // again in the next process.
        f.Host.Dialogs.Press("Terms and Conditions");
        Assert.Equal(["https://quorvane.example.com/privacy-policy"], f.Host.Services.OpenedLinks);

        f.Host.NewProcess();
        AdsFixture.CreateManager(null);
        // No step comes between creating the manager and this press, so the dialog must be shown
        // during creation and not on the first tick.
        f.Host.Dialogs.Press("Ok");
        // The key must keep this exact spelling, or players who have already accepted would be
        // asked again.
        Assert.Equal(1, Prefs.GetInt("consetGDPR"));
        Prefs.Save(); // the store saves itself when the game exits

        f.Host.NewProcess();
        AdsFixture.CreateManager(null);
        Assert.Empty(f.Host.Dialogs.Shown);
    }

    [Fact]
    public void Any_stored_consent_other_than_zero_skips_the_dialog()
    {
        using var host = new HeadlessHost();
        // A negative value shows that the check is for anything but zero, and neither for 1 nor
        // for a positive number.
        Prefs.SetInt("consetGDPR", -4);
        AdsFixture.CreateManager(null);

        Assert.Empty(host.Dialogs.Shown);
    }

    [Fact]
    public void Facebook_initialisation_activates_the_app_and_logs_the_session()
    {
        using var f = new AdsFixture();
        // The name is changed after the start-up frame and still appears in the event, so it is
        // read when initialisation completes.
        f.Host.Services.ProductName = "Hushmoor Night";
        f.Net.FacebookSdk.CompleteInit(initialized: true);
        f.Deliver();

        Assert.Equal(1, f.Net.FacebookSdk.ActivateCount);
        Assert.True(f.Host.Log.Contains("facebook SDK Initialized"));
        var activation = f.Host.Analytics.Events.Single();
        Assert.Equal(("facebook", "fb_mobile_activate_app"), (activation.Source, activation.Name));
        Assert.Equal("Hushmoor Night Session Started", activation.Parameters!["fb_description"]);
    }

    [Fact]
    public void A_failed_facebook_initialisation_is_logged_and_sends_nothing()
    {
        using var f = new AdsFixture();
        f.Net.FacebookSdk.CompleteInit(initialized: false);
        f.Deliver();

        Assert.True(f.Host.Log.Contains("Failed to Initialize the Facebook SDK"));
        Assert.Equal(0, f.Net.FacebookSdk.ActivateCount);
        Assert.Empty(f.Host.Analytics.Events);
    }

    [Fact]
    public void An_already_initialised_facebook_sdk_is_only_activated()
    {
        using var host = new HeadlessHost();
        var net = HeadlessAdNetworks.Install();
        // The flag has to be set before the first step, where the manager chooses between
        // initialising and activating.
        net.FacebookSdk.IsInitialized = true;
        Prefs.SetInt("consetGDPR", 1);
        AdsFixture.CreateManager(null);
        host.Step(2);

        Assert.Equal(0, net.Calls.Count("Facebook.Init"));
        Assert.Equal(1, net.FacebookSdk.ActivateCount);
        // The session event belongs to the completion of Init, which is never called on this path.
        Assert.Empty(host.Analytics.Events);
    }

    [Fact]
    public void Facebook_hide_callback_stops_and_restores_game_time()
    {
        using var f = new AdsFixture();
        // Starting from 0.5 tells a return to normal speed apart from a return to the earlier
        // value: the scale ends at 1, not 0.5.
        Time.TimeScale = 0.5f;
        f.Net.FacebookSdk.ReportHide(isGameShown: false);
        f.Deliver();
        Assert.Equal(0f, Time.TimeScale);

        f.Net.FacebookSdk.ReportHide(isGameShown: true);
        f.Deliver();
        Assert.Equal(1f, Time.TimeScale);
    }
}
