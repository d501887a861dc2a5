namespace Hushmoor.Desktop;

/// <summary>
/// When a window run ends, judged once a frame: when the player or the system asks (quit, the
/// window's close button, a stop signal), when a replay has reached its end, when --exit-after's
/// game time has come, or, for a walkthrough bot, when it has finished, failed or used up its
/// limit. A bot's own end waits for --exit-after when one is given, so one can stay and look.
/// </summary>
public sealed class RunEnd(float? exitAfterSeconds, bool withBot)
{
    public const double BotLimitSeconds = 600.0;

    public bool Reached(bool asked, bool replayOver, double gameSeconds, bool botDone) =>
        asked || replayOver
        || (exitAfterSeconds is { } seconds && gameSeconds >= seconds)
        || (withBot && exitAfterSeconds is null && (botDone || gameSeconds >= BotLimitSeconds));
}
