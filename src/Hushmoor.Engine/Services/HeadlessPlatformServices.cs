/*
 * Answers platform queries from settable properties and only lists or counts the actions asked
 * for, so a test can read them back afterwards.
 */
namespace Hushmoor.Engine;

/// <summary>Platform services for tests: scriptable reachability and identifier, and a record of every call.</summary>
public sealed class HeadlessPlatformServices : IPlatformServices
{
    public string Identifier { get; set; } = AppInfo.DefaultIdentifier;
    public string ProductName { get; set; } = AppInfo.DefaultProductName;
    public NetworkReachability Reachability { get; set; } = NetworkReachability.NotReachable;
    public List<string> OpenedLinks { get; } = new();
    public List<string> RefusedLinks { get; } = new();
    public int QuitCount { get; private set; }
    public bool ScreenNeverSleeps { get; set; }
    public List<int> QualityLevels { get; } = new();

    public bool OpenLink(string url)
    {
        // A refused link, such as an ftp address, returns false, which makes AppInfo.OpenURL log a
        // warning.
        if (!LinkPolicy.IsOpenable(url))
        {
            RefusedLinks.Add(url);
            return false;
        }
        OpenedLinks.Add(url);
        return true;
    }

    public void Quit() => QuitCount++;

    /// <summary>
    /// QualitySettings clamps before calling, so its request for 7 is recorded here as 2.
    /// </summary>
    public void SetQualityLevel(int level) => QualityLevels.Add(level);
}
