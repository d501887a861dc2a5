using Hushmoor.Desktop.Ads;
using Hushmoor.Engine;
using Hushmoor.Game;
using P = Hushmoor.Game.AdsManager.AdsDisplayProperties.AdPriority;

namespace Hushmoor.Desktop.Tests.Ads;

/// <summary>
/// Which of the game's interstitial moments the house networks fill: none while the level is
/// paused (whoever paused it), and level over, back to the menu and the exit dialog under the
/// three-minute cap. The game's ad logic runs unchanged: only the networks' answer differs.
/// </summary>
public sealed class InterstitialMomentTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly HouseAdNetworks _ads = new(alwaysFill: true);
    readonly GameManager _game;
    readonly AdsManager _manager;
    double _now;

    public InterstitialMomentTests()
    {
        _ads.Install();
        _host.Services.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Prefs.SetInt("consetGDPR", 1);
        _game = new GameObject("GameManager").AddComponent(new GameManager());
        var slots = new AdsManager.AdsDisplayProperties { FirstPriority = P.Admob, SecondPriority = P.Unity, ThirdPriority = P.Facebook, FourthPriority = P.AdColony };
        _manager = new GameObject("AdsManager").AddComponent(new AdsManager
        {
            AndroidAdIds = new AdsManager.AdIds
            {
                AdmobInterstitalId = "interstitial",
                UnityAdId = "game",
                FacebookInterstitialId = "fb-i",
                AdColonyAppId = "app",
                AdColonySimpleZoneId = "zone-i",
            },
            LevelOver = slots,
            LevelPause = slots,
            BackToMenu = slots,
            OtherAreas = slots,
        });
    }

    /// <summary>The first loads meet the quiet start and fill nothing; a pause near its end has each network load again.</summary>
    void Prime()
    {
        RunUntil(119);
        _game.ChangeGameState(GameState.LevelPaused);
    }

    public static TheoryData<string, (string Moment, double At, bool Shown)[]> Runs => new()
    {
        {
            "pauses never fill, and leave the cap to the moments that do",
            [("pause", 130, false), ("level complete", 135, true), ("pause", 400, false), ("level failed", 401, true)]
        },
        {
            "level over, back to the menu and the exit dialog keep the three-minute cap",
            [("level complete", 130, true), ("back to menu", 140, false), ("exit dialog", 300, false), ("back to menu", 311, true), ("level failed", 320, false)]
        },
        {
            "a pause while the level-over card's cap is open still fills nothing",
            [("pause", 125, false), ("pause", 126, false), ("back to menu", 127, true)]
        },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_moment_meets_an_interstitial_only_where_the_rules_allow(string what, (string Moment, double At, bool Shown)[] run)
    {
        Prime();
        foreach (var (moment, at, shown) in run)
            Assert.True(shown == CardAt(moment, at), $"{what}: {moment} at {at} s should {(shown ? "" : "not ")}meet an ad");
    }

    void RunUntil(double seconds)
    {
        for (; _now < seconds; _now += Time.FixedDeltaTime)
        {
            _ads.Tick(Time.FixedDeltaTime);
            _host.Step();
        }
    }

    /// <summary>Reaches the moment as the game does at that time; true when a card covers the game, which is then closed.</summary>
    bool CardAt(string moment, double seconds)
    {
        RunUntil(seconds);
        switch (moment)
        {
            case "pause": _game.ChangeGameState(GameState.LevelPaused); break;
            case "level complete": _game.ChangeGameState(GameState.LevelComplete); break;
            case "level failed": _game.ChangeGameState(GameState.LevelFailed); break;
            case "back to menu":
                _game.ChangeGameState(GameState.MainMenu);
                _manager.ShowBackToMenuAd();
                break;
            case "exit dialog":
                _game.ChangeGameState(GameState.MainMenu);
                _manager.ShowOtherAreasAd();
                break;
        }
        var shown = _ads.Covering;
        for (var cards = 0; _ads.Covering; cards++)
        {
            Assert.True(cards < 3, "the covering cards close");
            RunUntil(_now + HouseAdCard.InterstitialCloseSeconds);
            _ads.HandleInput(null, clicked: false, escape: true);
        }
        return shown;
    }

    public void Dispose() => _host.Dispose();
}
