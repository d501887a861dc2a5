using System.Globalization;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Input;

/// <summary>
/// --pad-script: a pad that plays a file of steps in the window, one a line, for tests and for
/// showing a bug by pad. "press A" holds a button (A B X Y, Up Down Left Right, Start) for a tenth
/// of a second, then lets the next step wait a little, as a thumb would; "wait SECONDS" waits;
/// "wait-for TEXT" waits until the log has a new line holding TEXT, at most 40 seconds, after
/// which the script stops with a warning. Blank lines and lines starting with # are passed over.
/// </summary>
public sealed class ScriptedPad : IPad
{
    const double HoldSeconds = 0.1;
    const double GapSeconds = 0.3;
    const double WaitLimit = 40.0;

    static readonly Dictionary<string, GamepadButton> Buttons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["A"] = GamepadButton.RightFaceDown,
        ["B"] = GamepadButton.RightFaceRight,
        ["X"] = GamepadButton.RightFaceLeft,
        ["Y"] = GamepadButton.RightFaceUp,
        ["Up"] = GamepadButton.LeftFaceUp,
        ["Down"] = GamepadButton.LeftFaceDown,
        ["Left"] = GamepadButton.LeftFaceLeft,
        ["Right"] = GamepadButton.LeftFaceRight,
        ["Start"] = GamepadButton.MiddleRight,
    };

    readonly List<(string Verb, string Argument)> _steps;
    int _step;
    double _until;
    double _waitSince = -1;
    GamepadButton? _held;
    bool _wentDown;
    int _logRead;

    ScriptedPad(List<(string, string)> steps) => _steps = steps;

    /// <summary>The steps of <paramref name="lines"/>, or the first line that is not one.</summary>
    public static (ScriptedPad? Pad, string? Error) Parse(IEnumerable<string> lines)
    {
        var steps = new List<(string, string)>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var space = line.IndexOf(' ');
            var (verb, argument) = space < 0 ? (line, "") : (line[..space], line[(space + 1)..].Trim());
            var valid = verb switch
            {
                "press" => Buttons.ContainsKey(argument),
                "wait" => double.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0,
                "wait-for" => argument.Length > 0,
                _ => false,
            };
            if (!valid) return (null, $"line {number} is not a step: '{line}' (press BUTTON, wait SECONDS or wait-for TEXT)");
            steps.Add((verb, argument));
        }
        return (new ScriptedPad(steps), null);
    }

    /// <summary>The log that wait-for reads; set once the game runs.</summary>
    public DebugLog? Log { get; set; }

    public bool Available => true;
    public string? Name => "Scripted pad";
    public bool IsDown(GamepadButton button) => _held == button;
    public bool IsPressed(GamepadButton button) => _held == button && _wentDown;
    public float Axis(GamepadAxis axis) => 0f;

    public void Frame(double now)
    {
        _wentDown = false;
        if (now < _until) return;
        if (_held is not null)
        {
            _held = null;
            _until = now + GapSeconds;
            return;
        }
        if (_step < _steps.Count) Run(_steps[_step], now);
    }

    void Run((string Verb, string Argument) step, double now)
    {
        switch (step.Verb)
        {
            case "press":
                _held = Buttons[step.Argument];
                _wentDown = true;
                _until = now + HoldSeconds;
                _step++;
                break;
            case "wait":
                _until = now + double.Parse(step.Argument, CultureInfo.InvariantCulture);
                _step++;
                break;
            default:
                WaitFor(step.Argument, now);
                break;
        }
    }

    void WaitFor(string text, double now)
    {
        if (Seen(text))
        {
            _waitSince = -1;
            _step++;
            return;
        }
        if (_waitSince < 0) _waitSince = now;
        if (now - _waitSince < WaitLimit) return;
        Log?.Warning($"The pad script never saw '{text}' and stops");
        _step = _steps.Count;
    }

    bool Seen(string text)
    {
        if (Log is null) return false;
        var entries = Log.Entries;
        for (var i = _logRead; i < entries.Count; i++)
        {
            if (!entries[i].Text.Contains(text, StringComparison.Ordinal)) continue;
            _logRead = i + 1;
            return true;
        }
        return false;
    }
}
