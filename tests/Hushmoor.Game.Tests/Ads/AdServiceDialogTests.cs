/*
 * Checks the ad manager's services other than ads: store and privacy links, the rate dialog and
 * the exit dialog. Tests call the manager, answer the topmost fake dialog by pressing a button or
 * dismissing it, and then read the opened links and the quit count. The app identifier is used in
 * two ways: publisher links keep the one seen at creation, while the rate link reads it at the
 * time of use.
 */
using Hushmoor.Engine;
using P = Hushmoor.Game.AdsManager.AdsDisplayProperties.AdPriority;

namespace Hushmoor.Game.Tests.Ads;

public class AdServiceDialogTests
{
    /// <summary>
    /// Links are compared as whole strings, so the escaped spaces and this link's extra language
    /// parameter have to match exactly.
    /// </summary>
    const string QuorvaneApps = "https://play.google.com/store/apps/developer?id=Quorvane%20Games&hl=en";
    const string SintrelApps = "https://play.google.com/store/apps/developer?id=Sintrel%20Studio";
    const string IxApps = "https://play.google.com/store/apps/developer?id=IX%20Interactive";

    /// <summary>
    /// The fourth row contains two known prefixes, and the one standing later in the text wins, so
    /// the order of the checks decides and not the position. The fifth row differs only in a
    /// capital letter and matches no publisher, so no link is opened.
    /// </summary>
    [Theory]
    [InlineData("com.quorvane.hushmoor", QuorvaneApps, "https://quorvane.example.com/privacy-policy")]
    [InlineData("com.sintrel.hushmoor", SintrelApps, "https://sintrel.example.org/privacy")]
    [InlineData("com.ix.hushmoor", IxApps, "https://ix-interactive.example.net/privacy.html")]
    [InlineData("com.sintrel.com.quorvane.mix", QuorvaneApps, "https://quorvane.example.com/privacy-policy")]
    [InlineData("com.Quorvane.hushmoor", "", "")]
    [InlineData("org.other.hushmoor", "", "")]
    public void The_publisher_is_chosen_from_the_identifier_at_creation(string identifier, string moreApps, string privacy)
    {
        using var f = new AdsFixture(identifier: identifier);
        // Changed after the manager exists, and to another known publisher, so a late lookup would
        // give a wrong link instead of none.
        f.Host.Services.Identifier = "com.ix.changed-later";

        f.Ads.OpenMoreApps();

        Assert.Equal(moreApps.Length == 0 ? [] : new[] { moreApps }, f.Host.Services.OpenedLinks);
        Assert.Equal(privacy, f.Ads.PrivacyPolicy());
    }

    [Fact]
    public void Rate_dialog_opens_the_store_page_of_the_identifier_reported_now()
    {
        using var f = new AdsFixture();
        f.Host.Services.Identifier = "com.sintrel.renamed";

        f.Ads.ShowRateDialoug();
        var dialog = f.Host.Dialogs.Top!;
        Assert.Equal(("Rate Us", "Did you like our game? Then rate our game."), (dialog.Title, dialog.Message));
        Assert.Equal(["Sure", "Not interested"], dialog.Buttons.Select(b => b.Label));
        f.Host.Dialogs.Press("Sure");

        Assert.Equal(["https://play.google.com/store/apps/details?id=com.sintrel.renamed"], f.Host.Services.OpenedLinks);

        // Refusing and dismissing must both leave the list at the single link opened by "Sure".
        f.Ads.ShowRateDialoug();
        f.Host.Dialogs.Press("Not interested");
        f.Ads.ShowRateDialoug();
        f.Host.Dialogs.Dismiss();
        Assert.Single(f.Host.Services.OpenedLinks);
        Assert.True(f.Host.Log.Contains("dismiss listener"));
    }

    [Fact]
    public void Exit_dialog_opens_once_at_a_time_with_the_other_areas_placement()
    {
        using var f = new AdsFixture(a => a.OtherAreas = AdsFixture.Slots(P.AdColony, P.Tappx, P.Tappx, P.Tappx, P.Tappx));
        f.Calls.Clear();

        f.Ads.ShowExitMenu();
        // While the dialog is open a second call does nothing at all: no second dialog and no
        // second run of the placement, so only one ad request is counted.
        f.Ads.ShowExitMenu();
        var dialog = Assert.Single(f.Host.Dialogs.Shown);
        Assert.Equal(("Exit Game", "Do you really want to exit this game?"), (dialog.Title, dialog.Message));
        Assert.Equal(["Yes", "No"], dialog.Buttons.Select(b => b.Label));
        Assert.Equal(1, f.Calls.Count("AdColony.RequestInterstitialAd"));

        // Answering "No" releases the block, so the next call opens a dialog and runs the
        // placement again.
        f.Host.Dialogs.Press("No");
        f.Ads.ShowExitMenu();
        Assert.Equal(2, f.Host.Dialogs.Shown.Count);
        Assert.Equal(2, f.Calls.Count("AdColony.RequestInterstitialAd"));

        f.Host.Dialogs.Press("Yes");
        Assert.Equal(1, f.Host.Services.QuitCount);
    }

    [Fact]
    public void Exit_dialog_closed_without_an_answer_can_be_asked_for_again()
    {
        using var f = new AdsFixture();

        f.Ads.ShowExitMenu();
        // Dismissal has to release the block just as "No" does; otherwise the exit dialog could
        // not be opened again. It must not count as a "Yes" either.
        f.Host.Dialogs.Dismiss();
        f.Ads.ShowExitMenu();

        Assert.Equal(2, f.Host.Dialogs.Shown.Count);
        Assert.Equal(0, f.Host.Services.QuitCount);
    }

    [Fact]
    public void Store_and_privacy_links_open_whether_or_not_the_internet_is_reachable()
    {
        using var f = new AdsFixture();
        f.Online = false;

        f.Ads.OpenMoreApps();
        f.Ads.ShowRateDialoug();
        f.Host.Dialogs.Press("Sure");

        // The connection check that stops ad placements does not apply to links. They are listed
        // in the order of the calls, and the rate link opens only once "Sure" is pressed.
        Assert.Equal([QuorvaneApps, "https://play.google.com/store/apps/details?id=com.quorvane.hushmoor"], f.Host.Services.OpenedLinks);
    }
}
