using Hushmoor.Desktop.Ads;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests.Ads;

/// <summary>
/// The house ads take the player's clicks before the game sees them, so a card the player closed
/// is noted in a recording and closed again at the same tick when it is played back.
/// </summary>
public sealed class AdCardReplayTests : IDisposable
{
    readonly string _file = Path.Combine(Path.GetTempPath(), $"hushmoor-adclose-{Guid.NewGuid():N}.jsonl");

    public void Dispose() => File.Delete(_file);

    static HouseAdCard Card(Action<bool> closed) =>
        new(HouseAdKind.Interstitial, HouseNetworkProfile.Admob, HousePromotion.All[0], false, watched => closed(watched));

    [Fact]
    public void Only_a_close_the_player_makes_is_told()
    {
        var service = new HouseAdNetworks(cap: InterstitialCap.None).Service;
        var told = 0;
        service.PlayerClosed = () => told++;
        service.Show(Card(_ => { }));

        service.HandleInput(null, clicked: false, escape: true);
        Assert.Equal(0, told);
        service.Tick(HouseAdCard.InterstitialCloseSeconds);
        service.HandleInput(null, clicked: false, escape: true);

        Assert.Equal(1, told);
        Assert.False(service.Covering);
    }

    [Fact]
    public void A_recorded_close_closes_the_card_at_its_tick_on_replay()
    {
        File.WriteAllLines(_file,
        [
            "{\"hushmoor-recording\": 1, \"seed\": 1, \"scripted\": false}",
            "{\"t\": 30, \"adclose\": \"\"}",
            "{\"t\": 60, \"end\": \"x\"}",
        ]);
        var houseAds = new HouseAdNetworks(cap: InterstitialCap.None);
        int? closedAt = null;

        HeadlessReplay.Run(Engine.Recording.Read(_file),
            world => world.Scenes.Register(0, "card", () => houseAds.Service.Show(Card(_ => closedAt = World.Current.Clock.FrameCount))),
            () => houseAds.Tick(Time.UnscaledDeltaTime), () => RunJournal.CloseAd(houseAds));

        Assert.Equal(30, closedAt);
    }
}
