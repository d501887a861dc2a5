/*
 * Presses relays and reports rewards on the shared AdMob video, counting what each relay pays in
 * _shopPaid and _levelsPaid. The constructor adds a SoundManager because a press plays the click
 * sound. xUnit creates a new instance for each test, so the counters and the fixture start afresh.
 */
using Hushmoor.Engine;

namespace Hushmoor.Game.Tests.Ads;

/// <summary>The watch-video relay: it pays its own reward list once, for its own recorded press, while shown.</summary>
public sealed class RewardRelayTests : IDisposable
{
    readonly AdsFixture _ads = new();
    int _shopPaid;
    int _levelsPaid;

    public RewardRelayTests()
    {
        var sounds = new GameObject("SoundManager");
        // Each call adds another source to the same object, so the four roles do not share one.
        AudioSource Source() => sounds.AddComponent(new AudioSource());
        sounds.AddComponent(new SoundManager
        {
            ButtonSoundAudioClip = new AudioClip("Click", 0.1f, "click"),
            ButtonAudioSource = Source(),
            LevelCompleteAudioSource = Source(),
            LevelFailAudioSource = Source(),
            GameMusicAudioSource = Source(),
        });
        _ads.Host.Step();
    }

    SimpleRewardedVideoHandler Relay(string action, Action pay)
    {
        var relay = new GameObject(action).AddComponent(new SimpleRewardedVideoHandler { CurrentRewardedVideoAction = action });
        relay.RewardedAction.Add(pay);
        return relay;
    }

    /// <summary>
    /// The reward names no relay, so only the press a relay has recorded can decide who pays.
    /// </summary>
    void Reward()
    {
        _ads.Admob.SharedRewardBasedVideo.ReportReward();
        _ads.Deliver();
    }

    [Fact]
    public void A_press_records_its_action_sounds_the_click_and_asks_for_a_video()
    {
        var shop = Relay("Shop", () => _shopPaid++);

        shop.ShowRewardedVideo("Shop");

        Assert.Equal("Shop", shop.ButtonClickedAction);
        Assert.Equal("Click", _ads.Host.Audio.Played.Last().Clip);
        // The dialog is the evidence that the press went on to ask for a video, as none is ready.
        Assert.Equal("Ad not available", _ads.Host.Dialogs.Top!.Title);
    }

    [Fact]
    public void Only_the_handler_whose_button_was_pressed_pays_and_only_once()
    {
        var shop = Relay("Shop", () => _shopPaid++);
        Relay("Levels", () => _levelsPaid++);

        shop.ShowRewardedVideo("Shop");
        Reward();
        // The first reward emptied the recorded action, so this one finds nothing to pay.
        Reward();

        Assert.Equal((1, 0), (_shopPaid, _levelsPaid));
        Assert.Equal("", shop.ButtonClickedAction);
    }

    [Fact]
    public void A_press_recorded_under_another_name_and_a_hidden_handler_pay_nothing()
    {
        var shop = Relay("Shop", () => _shopPaid++);
        // "Characters" does not match this relay's own action, "Shop", so the reward is not its to
        // pay.
        shop.ShowRewardedVideo("Characters");
        Reward();
        Assert.Equal(0, _shopPaid);

        shop.ShowRewardedVideo("Shop");
        shop.GameObject.SetActive(false);
        Reward();
        Assert.Equal(0, _shopPaid);

        // The reward that came while the relay was hidden did not use up the press, so the next
        // one pays without a new press.
        shop.GameObject.SetActive(true);
        Reward();
        Assert.Equal(1, _shopPaid);
    }

    public void Dispose() => _ads.Dispose();
}
