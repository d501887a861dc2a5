namespace Hushmoor.Game;

/// <summary>
/// The three publishers the game can ship under, recognised by a code in the application
/// identifier, with their store developer pages and privacy-policy pages.
/// </summary>
public static class PublisherLinks
{
    public const string StoreHost = "https://play.google.com";

    public static readonly IReadOnlyList<Publisher> Publishers =
    [
        new("com.quorvane.", DeveloperPage("Quorvane Games", english: true), "https://quorvane.example.com/privacy-policy"),
        new("com.sintrel.", DeveloperPage("Sintrel Studio", english: false), "https://sintrel.example.org/privacy"),
        new("com.ix.", DeveloperPage("IX Interactive", english: false), "https://ix-interactive.example.net/privacy.html"),
    ];

    /// <summary>The store page of one application, used by the rate dialog.</summary>
    public static string AppPage(string identifier) => $"{StoreHost}/store/apps/details?id={Uri.EscapeDataString(identifier)}";

    static string DeveloperPage(string developer, bool english) =>
        $"{StoreHost}/store/apps/developer?id={Uri.EscapeDataString(developer)}" + (english ? "&hl=en" : "");

    /// <summary>One publisher: the code its identifiers contain and its two links.</summary>
    public sealed record Publisher(string IdentifierCode, string MoreAppsLink, string PrivacyLink);
}
