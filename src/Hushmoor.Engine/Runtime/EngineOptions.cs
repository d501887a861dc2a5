/*
 * Carries the backends and seed that GameProcess.Start hands to a new World; whatever the caller
 * leaves unset gets a fresh default for each options object, except LogSink, which stays null.
 */
namespace Hushmoor.Engine;

/// <summary>What a game process is started with: the platform's backends, or headless fakes.</summary>
public sealed class EngineOptions
{
    /// <summary>
    /// To keep preferences across processes, pass the same backing to each, as HeadlessHost does.
    /// </summary>
    public IPrefsBacking PrefsBacking { get; init; } = new MemoryPrefsBacking();
    public ILogSink? LogSink { get; init; }
    public IInputSource InputSource { get; init; } = new ScriptedInput();
    public IAudioBackend AudioBackend { get; init; } = new NullAudioBackend();
    public IPlatformServices Services { get; init; } = new HeadlessPlatformServices();
    public IDialogService Dialogs { get; init; } = new HeadlessDialogs();
    public IVideoPlayback Video { get; init; } = new HeadlessVideoPlayback();
    public IAnalyticsSink Analytics { get; init; } = new RecordingAnalytics();
    public int RandomSeed { get; init; } = 12345;
}
