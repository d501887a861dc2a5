using Hushmoor.Engine;

namespace Hushmoor.Game;

// Service dialogs and store links: rate us, exit, more apps and the publisher's privacy policy.
public partial class AdsManager
{
    public void ShowRateDialoug() => World.Current.Dialogs.Show(new DialogRequest(
        "Rate Us",
        "Did you like our game? Then rate our game.",
        [
            // The identifier as the platform reports it now, not the copy taken at creation.
            new DialogButton("Sure", static () => AppInfo.OpenURL(PublisherLinks.AppPage(AppInfo.Identifier))),
            new DialogButton("Not interested", null),
        ],
        static () => Debug.Log("dismiss listener")));

    public void ShowExitMenu()
    {
        if (DisplayExitDialoug) return;
        DisplayExitDialoug = true;
        ShowOtherAreasAd();
        // Closing the dialog without an answer clears the flag too, or Back would never offer it again.
        World.Current.Dialogs.Show(new DialogRequest(
            "Exit Game",
            "Do you really want to exit this game?",
            [
                new DialogButton("Yes", static () => AppInfo.Quit()),
                new DialogButton("No", () => DisplayExitDialoug = false),
            ],
            () => DisplayExitDialoug = false));
    }

    public void OpenMoreApps() => OpenLink(MoreAppsLink);

    public string PrivacyPolicy() => PrivacyPolicyLink;

    static void OpenLink(string link)
    {
        if (link.Length > 0) AppInfo.OpenURL(link);
    }

    void FillPublisherLinks()
    {
        for (var i = 0; i < PublisherLinks.Publishers.Count; i++)
        {
            MoreAppsLinks[i] = PublisherLinks.Publishers[i].MoreAppsLink;
            PrivacyLinks[i] = PublisherLinks.Publishers[i].PrivacyLink;
        }
    }

    // Plain case-sensitive substring tests in table order; the first match wins.
    void ChoosePublisherLinks()
    {
        for (var i = 0; i < PublisherLinks.Publishers.Count; i++)
        {
            if (!PackageName.Contains(PublisherLinks.Publishers[i].IdentifierCode, StringComparison.Ordinal)) continue;
            MoreAppsLink = MoreAppsLinks[i];
            PrivacyPolicyLink = PrivacyLinks[i];
            return;
        }
    }
}
