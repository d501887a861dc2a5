namespace Hushmoor.Engine;

/// <summary>Application facts and actions as game scripts reach them.</summary>
public static class AppInfo
{
    public const string DefaultIdentifier = "com.quorvane.hushmoor";
    public const string DefaultProductName = "Hushmoor";

    static IPlatformServices S => World.Current.Services;

    public static string Identifier => S.Identifier;
    public static string ProductName => S.ProductName;
    public static NetworkReachability InternetReachability => S.Reachability;

    public static void OpenURL(string url)
    {
        if (!S.OpenLink(url)) World.Current.Log.Warning($"Refused to open link '{url}'");
    }

    /// <summary>Saves the preferences, then asks the platform to close the game.</summary>
    public static void Quit()
    {
        World.Current.Prefs.Save();
        S.Quit();
    }

    public static bool ScreenNeverSleeps
    {
        get => S.ScreenNeverSleeps;
        set => S.ScreenNeverSleeps = value;
    }
}
