using Hushmoor.Engine;

namespace Hushmoor.Game;

/// <summary>
/// The companion of a watch-video button: it records which button asked for a video and, when
/// the ad manager announces a reward, runs this handler's reward list only if it was its button.
/// </summary>
public class SimpleRewardedVideoHandler : Behaviour
{
    // Settings
    public string CurrentRewardedVideoAction = "";
    public ActionList RewardedAction = new();

    // Run-time state
    public string ButtonClickedAction = "";

    // Listens only while shown, so a closed screen never pays.
    protected override void OnEnable() => AdsManager.OnRewardedAdShown += AdsManager_OnRewardedAdShown;

    protected override void OnDisable() => AdsManager.OnRewardedAdShown -= AdsManager_OnRewardedAdShown;

    /// <summary>Bound to the watch-video button with its action name; records it and asks for a video.</summary>
    public void ShowRewardedVideo(string temp)
    {
        SoundManager.soundManager.PlayButtonSound();
        ButtonClickedAction = temp;
        AdsManager.Instance.ShowRewardedAd();
    }

    void AdsManager_OnRewardedAdShown()
    {
        if (ButtonClickedAction != CurrentRewardedVideoAction) return;
        ButtonClickedAction = "";
        RewardedAction.Invoke();
    }
}
