namespace Hushmoor.Desktop.Input;

/// <summary>What a player can bind a key or mouse button to, in the order the Controls page lists them.</summary>
public enum GameAction
{
    WalkForward,
    WalkBack,
    WalkLeft,
    WalkRight,
    LookUp,
    LookDown,
    LookLeft,
    LookRight,
    Fire,
    Use,
    Crouch,
    Jump,
    Pause,
    Screenshot,
    FullScreen,
}

/// <summary>The names an action goes by: on the Controls page and in the saved preferences.</summary>
public static class GameActions
{
    public static readonly GameAction[] All = Enum.GetValues<GameAction>();

    public static string Title(GameAction action) => action switch
    {
        GameAction.WalkForward => "Walk forward",
        GameAction.WalkBack => "Walk back",
        GameAction.WalkLeft => "Walk left",
        GameAction.WalkRight => "Walk right",
        GameAction.LookUp => "Look up",
        GameAction.LookDown => "Look down",
        GameAction.LookLeft => "Look left",
        GameAction.LookRight => "Look right",
        GameAction.Fire => "Fire / swing",
        GameAction.Use => "Use",
        GameAction.Crouch => "Crouch",
        GameAction.Jump => "Jump",
        GameAction.Pause => "Pause",
        GameAction.Screenshot => "Screenshot",
        _ => "Full screen",
    };

    /// <summary>The saved preference of one of an action's two slots, counted from 1.</summary>
    public static string PrefsKey(GameAction action, int slot) => $"hushmoor.desktop.bind.{Slug(action)}.{slot + 1}";

    static string Slug(GameAction action) => action switch
    {
        GameAction.WalkForward => "walk-forward",
        GameAction.WalkBack => "walk-back",
        GameAction.WalkLeft => "walk-left",
        GameAction.WalkRight => "walk-right",
        GameAction.LookUp => "look-up",
        GameAction.LookDown => "look-down",
        GameAction.LookLeft => "look-left",
        GameAction.LookRight => "look-right",
        GameAction.Fire => "fire",
        GameAction.Use => "use",
        GameAction.Crouch => "crouch",
        GameAction.Jump => "jump",
        GameAction.Pause => "pause",
        GameAction.Screenshot => "screenshot",
        _ => "full-screen",
    };
}
