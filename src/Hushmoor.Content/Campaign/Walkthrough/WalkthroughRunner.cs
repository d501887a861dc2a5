using System.Collections;
using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>
/// Plays a walkthrough script from the main menu, surviving the scene loads a level goes
/// through. It succeeded when the script ran to its end; it failed when the script stopped early
/// (the reason is in the log).
/// </summary>
public sealed class WalkthroughRunner : Behaviour
{
    public Func<BotDriver, IEnumerator> Script = null!;
    public ScriptedInput Controls = null!;
    public Func<string, bool>? PressDialogButton;

    Coroutine? _run;
    CountedScript? _script;

    public bool Succeeded { get; private set; }
    public bool Failed => _run is { IsDone: true } && !Succeeded;

    /// <summary>Bytes the bot's own script has allocated so far: none of them the game's.</summary>
    public long AllocatedBytes => _script?.AllocatedBytes ?? 0;

    protected override void Start() => _run = StartCoroutine(Run());

    IEnumerator Run()
    {
        yield return _script = new CountedScript(Script(new BotDriver(Controls, PressDialogButton)));
        Succeeded = true;
    }

    /// <summary>Starts a runner in the current process, which reads its controls from <paramref name="controls"/>.</summary>
    public static WalkthroughRunner Begin(ScriptedInput controls, Func<BotDriver, IEnumerator> script, Func<string, bool>? pressDialogButton = null)
    {
        var holder = new GameObject("Walkthrough");
        DontDestroyOnLoad(holder);
        return holder.AddComponent(new WalkthroughRunner { Script = script, Controls = controls, PressDialogButton = pressDialogButton });
    }
}
