using Hushmoor.Engine;

namespace Hushmoor.Desktop;

/// <summary>Warnings about what the machine lacks (font, audio, ffmpeg, a video): each text is logged once.</summary>
public sealed class OnceLog
{
    readonly HashSet<string> _said = new();
    readonly List<string> _early = new();
    DebugLog? _log;

    /// <summary>Texts written before the game's log exists are kept and written when it is attached.</summary>
    public void Attach(DebugLog log)
    {
        _log = log;
        foreach (var text in _early) log.Warning(text);
        _early.Clear();
    }

    public void Warn(string text)
    {
        if (!_said.Add(text)) return;
        if (_log is null) _early.Add(text);
        else _log.Warning(text);
    }
}
