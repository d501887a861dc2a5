namespace Hushmoor.Engine;

public sealed record AnalyticsEvent(string Source, string Name, IReadOnlyDictionary<string, object>? Parameters);

/// <summary>Analytics kept in memory, for tests.</summary>
public sealed class RecordingAnalytics : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();

    public void CustomEvent(string source, string name, IReadOnlyDictionary<string, object>? parameters) =>
        Events.Add(new AnalyticsEvent(source, name, parameters));
}

/// <summary>The engine's analytics custom events, as game scripts send them.</summary>
public static class Analytics
{
    public const string EngineSource = "engine";

    public static void CustomEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        World.Current.Analytics.CustomEvent(EngineSource, name, parameters);
}
