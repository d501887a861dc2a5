/*
 * Stands in for AdMob with no network: calls from the game are written to the shared call log and
 * counted or stored, and nothing loads by itself. The factory keeps what it creates, in order, so
 * a test can reach the same object the game holds and drive it. Interstitials are polled, so a
 * test only sets the flag they answer with. Banner outcomes and rewards are events, raised from
 * actions posted to the shared notifications.
 */
namespace Hushmoor.Game;

/// <summary>Headless AdMob: keeps every interstitial and banner view it made; a test marks them loaded or reports outcomes.</summary>
public sealed class FakeGoogleMobileAds(AdCallLog calls, AdNotifications notifications) : IGoogleMobileAds
{
    readonly List<FakeAdmobInterstitial> _interstitials = new();
    readonly List<FakeAdmobBannerView> _banners = new();

    public IReadOnlyList<FakeAdmobInterstitial> Interstitials => _interstitials;
    public IReadOnlyList<FakeAdmobBannerView> Banners => _banners;
    /// <summary>
    /// Built once with its owner, and the interface property below returns this same object, so
    /// handlers the game attaches there are the ones a reported reward reaches.
    /// </summary>
    public FakeAdmobRewardBasedVideo SharedRewardBasedVideo { get; } = new(calls, notifications);
    public IAdmobRewardBasedVideo RewardBasedVideo => SharedRewardBasedVideo;
    public Action? OnInitComplete { get; private set; }

    public void Initialize(Action onInitComplete)
    {
        calls.Record("Admob.Initialize");
        // Stored, not invoked: start-up stays pending until a test calls it, and a second
        // Initialize replaces it.
        OnInitComplete = onInitComplete;
    }

    public IAdmobInterstitial CreateInterstitial(string adUnitId)
    {
        calls.Record("Admob.CreateInterstitial");
        var ad = new FakeAdmobInterstitial(adUnitId, calls);
        _interstitials.Add(ad);
        return ad;
    }

    public IAdmobBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        calls.Record("Admob.CreateBannerView");
        var view = new FakeAdmobBannerView(adUnitId, size, position, calls, notifications);
        _banners.Add(view);
        return view;
    }
}

/// <summary>A headless AdMob interstitial; <see cref="Loaded"/> is what a test says the network has filled.</summary>
public sealed class FakeAdmobInterstitial(string adUnitId, AdCallLog calls) : IAdmobInterstitial
{
    public string AdUnitId { get; } = adUnitId;
    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }
    /// <summary>
    /// Neither LoadAd nor Show changes this, so an ad marked loaded still reads as loaded after it
    /// is shown, until a test clears it.
    /// </summary>
    public bool Loaded { get; set; }

    public void LoadAd(AdRequest request)
    {
        calls.Record("Admob.Interstitial.LoadAd");
        LoadCount++;
    }

    public bool IsLoaded() => Loaded;

    public void Show()
    {
        calls.Record("Admob.Interstitial.Show");
        ShowCount++;
    }
}

/// <summary>A headless AdMob banner view that reports the load outcome a test chooses.</summary>
public sealed class FakeAdmobBannerView(string adUnitId, AdSize size, AdPosition position, AdCallLog calls, AdNotifications notifications)
    : IAdmobBannerView
{
    public string AdUnitId { get; } = adUnitId;
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }
    /// <summary>
    /// False from the start, so a new view counts as not hidden even before Show; after that the
    /// latest Show or Hide decides.
    /// </summary>
    public bool Hidden { get; private set; }
    public bool Destroyed { get; private set; }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request)
    {
        calls.Record("Admob.Banner.LoadAd");
        LoadCount++;
    }

    public void Show()
    {
        calls.Record("Admob.Banner.Show");
        ShowCount++;
        Hidden = false;
    }

    public void Hide()
    {
        calls.Record("Admob.Banner.Hide");
        Hidden = true;
    }

    public void Destroy()
    {
        calls.Record("Admob.Banner.Destroy");
        Destroyed = true;
    }

    /// <summary>
    /// The event is read when the posted action runs, so a handler attached after this call but
    /// before delivery is still told. With no handler nothing happens.
    /// </summary>
    public void ReportLoaded() => notifications.Post(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));

    public void ReportFailed(string message) => notifications.Post(() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message)));
}

/// <summary>The headless shared AdMob rewarded video; a test marks it loaded and reports rewards.</summary>
public sealed class FakeAdmobRewardBasedVideo(AdCallLog calls, AdNotifications notifications) : IAdmobRewardBasedVideo
{
    /// <summary>
    /// One entry per LoadAd call, in order and with repeats kept; an entry means requested, not
    /// filled.
    /// </summary>
    readonly List<string> _loadedAdUnits = new();

    public IReadOnlyList<string> LoadedAdUnits => _loadedAdUnits;
    public int ShowCount { get; private set; }
    public bool Loaded { get; set; }
    /// <summary>
    /// An event with no handlers is null, which gives 0. The same handler added twice counts as 2,
    /// so a test can spot a repeated subscription.
    /// </summary>
    public int RewardListenerCount => OnAdRewarded?.GetInvocationList().Length ?? 0;

    public event EventHandler<Reward>? OnAdRewarded;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        calls.Record("Admob.RewardBasedVideo.LoadAd");
        _loadedAdUnits.Add(adUnitId);
    }

    public bool IsLoaded() => Loaded;

    public void Show()
    {
        calls.Record("Admob.RewardBasedVideo.Show");
        ShowCount++;
    }

    /// <summary>
    /// Depends on neither Loaded nor an earlier Show, so a test can deliver a reward at any point.
    /// </summary>
    public void ReportReward(string type = "coins", double amount = 1) =>
        notifications.Post(() => OnAdRewarded?.Invoke(this, new Reward(type, amount)));
}
