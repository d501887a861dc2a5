using Hushmoor.Desktop.Input;
using Hushmoor.Kit;
using Raylib_cs;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The prompt line as the player reads it: the name of what he would press for the control the
/// thing asks for (the first key or button bound to it, on his own keyboard, or the pad's
/// button while he plays with the pad) and the thing's own words: "E  Open", "Left mouse  Break
/// the boards", "Y  Hide". A thing that would not act shows its words alone ("Locked"). Lines
/// are kept once made, so asking every frame allocates nothing. <c>padInUse</c> gives the pad's
/// name while the pad is what the player last pressed, else null.
/// </summary>
public sealed class PromptKeys(ActionMap actions, KeyboardLayout layout, Func<string?>? padInUse = null)
{
    readonly Dictionary<(int Control, string Words), string> _lines = new();
    string? _padName;
    PadFamily _family;

    /// <summary>The default bindings on a US keyboard, no pad: what tests and replays see.</summary>
    public PromptKeys() : this(new ActionMap(), KeyboardLayout.Qwerty)
    {
    }

    public string Line(UsePrompt prompt)
    {
        if (!prompt.Acts) return prompt.Words;
        var pad = padInUse?.Invoke();
        if (pad is not null && pad != _padName) (_padName, _family) = (pad, GamepadNames.FamilyOf(pad));
        var binding = pad is null ? Bound(prompt.Control) : InputBinding.None;
        // A key or button by its code, an unbound action or a pad's button below zero, so no two share a line.
        var code = pad is not null ? -1 - (int)PadButton(prompt.Control) - 100 * (int)_family
            : binding.IsNone ? -10000 - (int)prompt.Control
            : binding.Code;
        if (_lines.TryGetValue((code, prompt.Words), out var line)) return line;
        var key = pad is not null ? GamepadNames.Name(PadButton(prompt.Control), _family)
            : binding.IsNone ? GameActions.Title(Action(prompt.Control))
            : KeyNames.Name(binding, layout);
        line = $"{key}  {prompt.Words}";
        _lines[(code, prompt.Words)] = line;
        return line;
    }

    InputBinding Bound(PromptControl control)
    {
        for (var slot = 0; slot < ActionMap.Slots; slot++)
            if (actions.Get(Action(control), slot) is { IsNone: false } bound) return bound;
        return InputBinding.None;
    }

    static GameAction Action(PromptControl control) => control switch
    {
        PromptControl.Fire => GameAction.Fire,
        PromptControl.Crouch => GameAction.Crouch,
        _ => GameAction.Use,
    };

    static GamepadButton PadButton(PromptControl control) => control switch
    {
        PromptControl.Fire => GamepadButton.RightFaceLeft,
        PromptControl.Crouch => GamepadButton.RightFaceRight,
        _ => GamepadButton.RightFaceUp,
    };
}
