using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>Pieces the menu screens share: the click-then-act wiring, the coin badge and the watch-video button.</summary>
public static class MenuParts
{
    public const int ScreenSortOrder = 40;

    /// <summary>Every menu button plays the click first, then acts.</summary>
    public static void OnClick(Button button, Action action) => button.OnClick.Add(() =>
    {
        SoundManager.soundManager.PlayButtonSound();
        action();
    });

    /// <summary>The coin balance with its icon, refreshed by <see cref="CurrenyUpdateUIHandler"/>.</summary>
    public static GameObject CoinBadge(GameObject parent, UIRect rect)
    {
        var badge = Ui.Panel(parent, "Coins", rect, Palette.Panel);
        var icon = Ui.Node(badge, "CoinIcon", Ui.At(Ui.TopLeft, 16f, 14f, 62f, 62f));
        icon.AddComponent(new Image { Color = Palette.Lantern, Shape = ImageShape.Icon, Icon = "coin", RaycastTarget = false });
        var label = Ui.Label(badge, "CoinsText", "0", Ui.At(Ui.TopRight, -24f, 0f, 200f, 90f), 48f, Palette.Lantern, TextAlign.Right, bold: true);
        badge.AddComponent(new CurrenyUpdateUIHandler { CurrencyText = label });
        return badge;
    }

    /// <summary>
    /// A watch-video button: a press records <paramref name="action"/> with its relay and asks for a
    /// rewarded video; the relay runs <paramref name="reward"/> when that video pays.
    /// </summary>
    public static Button RewardedButton(GameObject parent, string name, string caption, UIRect rect, string action, Action reward)
    {
        var button = Ui.Button(parent, name, caption, rect, Palette.Blood);
        var relay = button.GameObject.AddComponent(new SimpleRewardedVideoHandler { CurrentRewardedVideoAction = action });
        relay.RewardedAction.Add(reward);
        button.OnClick.Add(() => relay.ShowRewardedVideo(action));
        button.GameObject.AddComponent<SimpleButtonScaleUIHandler>();
        return button;
    }

    /// <summary>A screen's title bar, sliding away when the screen closes.</summary>
    public static GameObject Header(GameObject screen, string title)
    {
        var header = Ui.Panel(screen, "PageHeader", Ui.At(Ui.Top, 0f, 50f, 1100f, 140f), Palette.Header);
        header.AddComponent(new AnimatedView { Animation = ViewAnimation.SlideUp, Duration = 0.4f });
        Ui.Label(header, "Title", title, UIRect.Stretch(), 80f, Palette.Blood, bold: true);
        return header;
    }
}
