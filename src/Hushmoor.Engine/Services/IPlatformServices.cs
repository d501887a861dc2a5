namespace Hushmoor.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>What the machine the game runs on provides: links, reachability, quitting, screen and quality.</summary>
public interface IPlatformServices
{
    string Identifier { get; }
    string ProductName { get; }
    NetworkReachability Reachability { get; }

    /// <summary>Opens an http or https address in the user's browser, without a shell; other addresses are refused.</summary>
    bool OpenLink(string url);

    void Quit();

    bool ScreenNeverSleeps { get; set; }

    void SetQualityLevel(int level);
}

/// <summary>Analytics custom events as the engine reports them.</summary>
public interface IAnalyticsSink
{
    void CustomEvent(string source, string name, IReadOnlyDictionary<string, object>? parameters);
}
