/*
 * Builds the shop screen as a template: a dialogue box with the coin balance, the offer, the video
 * button and the way back. The shop handler sits on the UI node and supplies the method that runs
 * when a video pays.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>The shop screen over the main menu: the balance and a rewarded video that pays coins.</summary>
public static class ShopTemplate
{
    public static Template Build() => new("ShopScreen", root =>
    {
        Ui.Canvas(root, MenuParts.ScreenSortOrder);
        Ui.FullScreenImage(root, "Shade", Palette.Shade);
        var ui = Ui.Node(root, "ShopUI", UIRect.Stretch());
        MenuParts.Header(ui, "SHOP");
        var box = Ui.Panel(ui, "DialogueBox", Ui.At(Ui.Center, 0f, 60f, 1100f, 640f), Palette.Panel);
        MenuParts.CoinBadge(box, Ui.At(Ui.Top, 0f, 40f, 360f, 90f));
        Ui.Label(box, "Offer", $"Watch a short video and earn {Economy.VideoReward} coins.", Ui.At(Ui.Top, 0f, 170f, 1000f, 70f), 44f, Palette.Bone);
        Ui.Label(box, "Hint", "Coins buy new characters.", Ui.At(Ui.Top, 0f, 240f, 1000f, 60f), 34f, Palette.Ash);
        // Added before the video button, which takes a method of this very instance as its reward.
        var handler = ui.AddComponent(new ShopUIHandler());
        // The caption reads the same constant as the offer text and the store manager in
        // MainScene, so the promised amount stays in step.
        MenuParts.RewardedButton(box, "WatchVideoBtn", $"WATCH VIDEO  +{Economy.VideoReward}", Ui.At(Ui.Top, 0f, 340f, 620f, 110f),
            "ShopCoins", handler.RewardedVideoCompleteAction);
        handler.BackBtn = Ui.Button(box, "BackBtn", "BACK", Ui.At(Ui.Bottom, 0f, -40f, 320f, 96f));
    });
}
