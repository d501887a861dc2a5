using System.Diagnostics;
using Hushmoor.Desktop.UI;

namespace Hushmoor.Desktop.Tests;

/// <summary>
/// The whole menu tree by keys alone and by pad alone, in the real window under a virtual X
/// server: xdotool types as a player would, or the window plays a pad script, and each step waits
/// (bounded) for the window's log to say where the keys came to. The mouse is never moved or
/// pressed. Each route ends by quitting through the exit dialog, well before --exit-after would.
/// </summary>
public sealed class MenuRouteWindowTests : IDisposable
{
    const int ExitAfter = 280;
    readonly string _dir = Directory.CreateTempSubdirectory("hushmoor-route-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static string Game => Path.Combine(AppContext.BaseDirectory, "Hushmoor");

    /// <summary>The screens the route comes to, in order.</summary>
    static readonly string[] Route =
    [
        "MainMenuUI", "LevelSelection", "MainMenuUI", "CharacterSelection", "MainMenuUI", "Shop", "MainMenuUI",
        "SettingsScreen", "AccessibilityPage", "SettingsScreen", "ControlsPage", "SettingsScreen", "MainMenuUI",
        "play", "PauseMenu", "play", "PauseMenu", "MainMenuUI", "dialog Exit Game",
    ];

    // Shell steps: k presses a key for a tenth of a second; at waits (at most 40 s) for the log to
    // name a screen after the lines already read; top goes up to Play (a main menu made anew starts
    // there, one come back to starts on the button that left it); until_pause presses Escape until
    // the pause shows; stays checks the keys are still on the screen they were (Escape that cancels
    // waiting for a key to bind leaves the Controls page open).
    const string Script = """
        set -u
        log="$DATA/player.log"
        seen=0
        k() { xdotool keydown "$1"; sleep 0.1; xdotool keyup "$1"; sleep 0.35; }
        top() { for i in 1 2 3 4 5 6; do k Up; done; }
        stays() { sleep 0.5; [ "$(grep -c -F "Keys on" "$log")" -eq "$seen" ] || { echo "the keys left the screen" >&2; return 1; }; }
        at() {
          for i in $(seq 400); do
            n=$(grep -n -F "Keys on" "$log" 2>/dev/null | sed -n "$((seen + 1)),\$p" | grep -F -m1 "$1" | cut -d: -f1)
            if [ -n "$n" ]; then seen=$(grep -c -F "Keys on" "$log" | head -1); return 0; fi
            kill -0 $game 2>/dev/null || return 1
            sleep 0.1
          done
          echo "never came to $1" >&2; return 1
        }
        until_pause() {
          for i in $(seq 40); do
            k Escape; sleep 0.6
            if grep -F "Keys on" "$log" | sed -n "$((seen + 1)),\$p" | grep -q -F "PauseMenu"; then at PauseMenu; return 0; fi
          done
          echo "the pause never showed" >&2; return 1
        }
        "$GAME" --data-dir "$DATA" --size 1280x720 --exit-after $EXIT_AFTER >/dev/null 2>&1 &
        game=$!
        route() {
          at MainMenuUI || return 1
          k Down; k Return; at LevelSelection || return 1
          k Escape; at MainMenuUI || return 1
          top; k Down; k Down; k Return; at CharacterSelection || return 1
          k Escape; at MainMenuUI || return 1
          top; k Down; k Down; k Down; k Return; at Shop || return 1
          k Escape; at MainMenuUI || return 1
          top; k Down; k Down; k Down; k Down; k Return; at SettingsScreen || return 1
          xdotool keydown shift; k Tab; xdotool keyup shift; k Return; at AccessibilityPage || return 1
          k Escape; at SettingsScreen || return 1
          k Left; k Left; k Return; at ControlsPage || return 1
          k Return; k Escape; stays || return 1
          k Escape; at SettingsScreen || return 1
          k Escape; at MainMenuUI || return 1
          top; k Return; at play || return 1; until_pause || return 1
          k Escape; sleep 1; until_pause || return 1
          k Down; k Down; k Return; at MainMenuUI || return 1
          k Escape; at "dialog Exit Game" || return 1
          k Left; k Return
        }
        route || { kill $game; wait $game; exit 9; }
        wait $game
        """;

    // The same route by pad: the D-pad moves, A presses, B backs out, Start pauses.
    const string PadSteps = """
        wait-for MainMenuUI
        press Down
        press A
        wait-for LevelSelection
        press B
        wait-for MainMenuUI
        press Down
        press A
        wait-for CharacterSelection
        press B
        wait-for MainMenuUI
        press Down
        press Down
        press Down
        press A
        wait-for Shop
        press B
        wait-for MainMenuUI
        press Down
        press A
        wait-for SettingsScreen
        press Down
        press Down
        press Down
        press Down
        press Down
        press Down
        press Right
        press A
        wait-for AccessibilityPage
        press B
        wait-for SettingsScreen
        press Left
        press Left
        press A
        wait-for ControlsPage
        press B
        wait-for SettingsScreen
        press B
        wait-for MainMenuUI
        press A
        wait-for Keys on play
        press Start
        wait-for PauseMenu
        press B
        wait-for Keys on play
        press Start
        wait-for PauseMenu
        press Down
        press Down
        press A
        wait-for MainMenuUI
        press B
        wait-for dialog Exit Game
        press Left
        press A
        """;

    [VirtualDisplayFact]
    public void Keys_alone_walk_every_menu_play_and_pause_and_leave_through_the_exit_dialog()
    {
        if (Tools.Find("xdotool") is null) throw new InvalidOperationException("xdotool is needed for the keys window test: apt-get install xdotool");
        var data = DataFolder("keys");
        var clock = Stopwatch.StartNew();
        var (code, err) = RunUnderXvfb(["bash", "-c", Script], data);
        AssertRoute(data, code, err, clock.Elapsed);
    }

    [VirtualDisplayFact]
    public void A_pad_alone_walks_every_menu_play_and_pause_and_leaves_through_the_exit_dialog()
    {
        var data = DataFolder("pad");
        var script = Path.Combine(_dir, "pad.txt");
        File.WriteAllText(script, PadSteps);
        var clock = Stopwatch.StartNew();
        var (code, err) = RunUnderXvfb([Game, "--data-dir", data, "--size", "1280x720", "--exit-after", $"{ExitAfter}", "--pad-script", script], data);
        AssertRoute(data, code, err, clock.Elapsed);
    }

    string DataFolder(string name)
    {
        var data = Directory.CreateDirectory(Path.Combine(_dir, name)).FullName;
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            "{\"version\": 1, \"ints\": {\"consetGDPR\": 1}, \"floats\": {\"hushmoor.desktop.brightness\": 1.0}}");
        return data;
    }

    static void AssertRoute(string data, int code, string err, TimeSpan took)
    {
        var log = File.ReadAllLines(Path.Combine(data, "player.log"));
        var trail = log
            .Where(l => l.Contains(FocusTrail.Prefix, StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf(FocusTrail.Prefix, StringComparison.Ordinal) + FocusTrail.Prefix.Length)..])
            .ToList();
        Assert.True(code == 0, $"exit {code}: {err}\n{string.Join("\n", trail)}");
        Assert.DoesNotContain(log, l => l.Contains("never saw", StringComparison.Ordinal));
        AssertInOrder(Route, trail);
        Assert.True(took.TotalSeconds < ExitAfter - 10, $"the game ran {took.TotalSeconds:0} s: it did not quit through the exit dialog");
    }

    /// <summary>Each step names a screen that some later line of the trail names, in the route's order.</summary>
    static void AssertInOrder(string[] route, List<string> trail)
    {
        var at = 0;
        foreach (var step in route)
        {
            while (at < trail.Count && !trail[at].Contains(step, StringComparison.OrdinalIgnoreCase)) at++;
            Assert.True(at < trail.Count, $"the keys never came to {step}:\n{string.Join("\n", trail)}");
            at++;
        }
    }

    static (int Code, string Err) RunUnderXvfb(string[] command, string data)
    {
        var xvfb = Tools.Find("xvfb-run") ?? throw new InvalidOperationException("xvfb-run is needed for the window test: apt-get install xvfb xauth");
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24" }.Concat(command)) start.ArgumentList.Add(a);
        start.Environment["GAME"] = Game;
        start.Environment["DATA"] = data;
        start.Environment["EXIT_AFTER"] = $"{ExitAfter}";
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit((ExitAfter + 60) * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the keys route did not end by itself");
        }
        return (p.ExitCode, stderr.Result);
    }
}
