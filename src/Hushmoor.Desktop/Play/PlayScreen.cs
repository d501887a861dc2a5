using Hushmoor.Desktop.Plan;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// The desktop's rules for the play screen, brought up to date once a frame: only the newest
/// popup is drawn, one hint box, the touch controls only when turned on; the player turned to
/// the way on when a level hands him control; the HUD's objective line and prompt; the catch,
/// the line the respawn's loading screen adds and the note on waking; the cutscene skip; the glow on the item aimed at; the story kept from showing through a screen; the weapon in hand; whether a cutscene is playing and what the banner must keep clear of.
/// Objects stay as the game left them; the UI renderer asks <see cref="IsHidden"/> before
/// drawing each one.
/// </summary>
public sealed class PlayScreen
{
    /// <summary>Screens drawn above play (pause, end screens, popups, loading) have at least this sort order.</summary>
    public const int ScreenSortOrder = 100;

    readonly HintBox _hints = new();
    readonly TouchControlsShown _touch = new();
    readonly ObjectiveLine _objective = new();
    readonly WakeNote _wake = new();
    readonly CutsceneSkip _skip = new();
    readonly Highlights _highlights = new();
    readonly ArrivalFacing _arrival = new();
    readonly CatchPresentation _catch = new();
    readonly WeaponViewModel _weapon = new();
    readonly PlanScreen _plan = new();
    readonly List<RectF> _keepClear = new();
    readonly PromptKeys _keys;
    DialougPopupHandler? _topPopup;
    GameObject? _brokenHeart;
    GameObject? _coveredStory;

    /// <summary>A play screen that names the prompt's keys by <paramref name="keys"/>, the default bindings when none is given.</summary>
    public PlayScreen(PromptKeys? keys = null) => _keys = keys ?? new PromptKeys();

    public HintBox Hints => _hints;
    public TouchControlsShown TouchControls => _touch;

    /// <summary>The player has control: the fire control is shown and he is alive.</summary>
    public bool InPlay { get; private set; }

    /// <summary>A level runs with the controls taken away and no screen over it: a cutscene or a break-in shot.</summary>
    public bool InCutscene { get; private set; }

    public bool PopupUp => _topPopup is not null;

    /// <summary>Whether a screen (pause, level complete, level failed) stands over the play screen.</summary>
    public bool ScreenUp { get; private set; }
    public string? Objective { get; private set; }
    public string? Prompt { get; private set; }

    /// <summary>What the prompt line offers, as the thing told it; <see cref="Prompt"/> is its line with the key named.</summary>
    public UsePrompt? Offer { get; private set; }
    public IReadOnlyList<RectF> KeepClear => _keepClear;
    public CatchPresentation Catch => _catch;
    public CutsceneSkip Skip => _skip;
    public Highlights Highlights => _highlights;

    /// <summary>What changed with a catch, told for a while after the respawn gives control.</summary>
    public string? Wake { get; private set; }
    public WeaponViewModel Weapon => _weapon;
    public PlanScreen Plan => _plan;

    /// <summary>Where the story's text stands while it is shown.</summary>
    public RectF? StoryRect { get; private set; }

    /// <summary>Where the heart being broken sits, while it breaks.</summary>
    public RectF? BrokenHeartRect { get; private set; }

    /// <summary>The line the respawn's loading screen adds: how the last life went and how many are left.</summary>
    public string? LoadingLine { get; private set; }

    public void Update(World world)
    {
        // Nothing the window leaves undrawn takes a click.
        world.UI.Hidden ??= IsHidden;
        _topPopup = PopupStack.Top(world.UI);
        var menu = Component.IsLive(MenuHandler.menuHandler) ? MenuHandler.menuHandler : null;
        var gameplay = menu?.gameplayHandler is { IsDestroyed: false } g ? g : null;
        var player = menu is not null && Component.IsLive(menu.Player) ? menu.Player : null;
        _hints.Update(gameplay);
        _touch.Update(world);
        var screenUp = ScreenUp = AnyScreenUp(world.UI);
        // Play keeps its keys (arrows, Space, Enter) until a screen or a popup stands over it.
        world.UI.Focus.Paused = gameplay is not null && !screenUp;
        var wasInPlay = InPlay;
        var firePrompt = Offer is { Control: PromptControl.Fire };
        InPlay = world.Input.IsBoundAndShown(Engine.Input.Fire) && player is { IsDead: false };
        // The press that starts breaking an obstacle takes the controls away at once.
        _weapon.Update(world, player, breakPressed: wasInPlay && !InPlay && firePrompt && player is { IsDead: false });
        InCutscene = gameplay is not null && !InPlay && !screenUp && player is { IsDead: false };
        var level = gameplay?.SpawnedLevel is { IsDestroyed: false } spawned ? spawned.GetComponent<LevelManager>() : null;
        _arrival.Update(InPlay, level, player);
        _objective.Update(level, InPlay);
        _wake.Update(world, level, player, InPlay, _objective.Text);
        _skip.Update(level, InPlay);
        _highlights.Update(InPlay ? player : null);
        // The menus need none of the play screen's searches; the player stands idle behind them.
        _catch.Update(world, gameplay is null ? null : player);
        _brokenHeart = gameplay is not null && _catch.BrokenHeart >= 0 && _catch.BrokenHeart < gameplay.PlayerLifesHeart.Length
            ? gameplay.PlayerLifesHeart[_catch.BrokenHeart] : null;
        BrokenHeartRect = _brokenHeart?.GetComponent<UIRect>()?.Resolve();
        StoryRect = gameplay?.StoryOfTheGameText is { ActiveInHierarchy: true } story ? story.GetComponent<UIRect>()?.ScreenRect() : null;
        // The screens' panels let the level show through, and the story's lines would read through them.
        _coveredStory = screenUp ? gameplay?.StoryOfTheGameText : null;
        var loading = LoadingUp(world.UI);
        _plan.Update(world, level, player, _objective.Text, loading);
        LoadingLine = loading ? RespawnLine(GameConstants.PlayerLifes) : null;
        var hud = InPlay && !PopupUp;
        Objective = hud ? _objective.Text : null;
        Wake = hud ? _wake.Text : null;
        Offer = hud ? InteractionPrompt.For(player) : null;
        Prompt = Offer is { } offer ? _keys.Line(offer) : null;
        CollectKeepClear(world.UI, gameplay);
    }

    /// <summary>"Caught. 2 lives left." for lives lost 1 to 3; nothing for a fresh start.</summary>
    public static string? RespawnLine(int livesLost) => (3 - livesLost) switch
    {
        2 => "Caught. 2 lives left.",
        1 => "Caught. 1 life left.",
        0 => "Caught. No lives left: this is your last chance.",
        _ => null,
    };

    static bool LoadingUp(UISystem ui)
    {
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].GameObject.GetComponent<LoadingHandler>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    public bool IsHidden(GameObject obj) =>
        obj == _brokenHeart || obj == _coveredStory || _touch.IsHidden(obj) || _hints.IsCovered(obj) || _plan.Hides(obj)
        || (obj.GetComponent<DialougPopupHandler>() is { } popup && popup != _topPopup);

    static bool AnyScreenUp(UISystem ui)
    {
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].SortOrder >= ScreenSortOrder) return true;
        return false;
    }

    // In a level the banner keeps off the HUD and off every button a screen shows; on the menus
    // off every panel and control of every screen shown.
    void CollectKeepClear(UISystem ui, GameplayHandler? gameplay)
    {
        _keepClear.Clear();
        if (gameplay is null)
        {
            for (var i = 0; i < ui.Canvases.Count; i++) AddBlocks(ui.Canvases[i].GameObject);
            return;
        }
        foreach (var heart in gameplay.PlayerLifesHeart)
            if (heart.ActiveInHierarchy) _keepClear.Add(heart.GetComponent<UIRect>()!.Resolve());
        if (_hints.Current is { } hint) _keepClear.Add(hint.GetComponent<UIRect>()!.Resolve());
        if (Objective is not null) _keepClear.Add(HudLayout.Objective(ui.CanvasSize));
        if (Wake is not null) _keepClear.Add(HudLayout.Wake(ui.CanvasSize));
        if (Prompt is not null) _keepClear.Add(HudLayout.Prompt(ui.CanvasSize));
        if (_plan.Card(ui.CanvasSize) is { } card) _keepClear.Add(card);
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].SortOrder >= ScreenSortOrder) AddButtons(canvases[i].GameObject);
    }

    // What the player reads or presses: a control, or a panel; flat shades and backdrops do not count.
    void AddBlocks(GameObject obj)
    {
        if (!obj.ActiveInHierarchy || IsHidden(obj)) return;
        if (Blocks(obj) && obj.GetComponent<UIRect>() is { } rect) _keepClear.Add(rect.Resolve());
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) AddBlocks(children[i].GameObject);
    }

    static bool Blocks(GameObject obj) =>
        obj.GetComponent<Selectable>() is { IsActiveAndEnabled: true }
        || obj.GetComponent<Image>() is { Shape: ImageShape.RoundedRectangle, RaycastTarget: true, IsActiveAndEnabled: true } panel && panel.EffectiveAlpha > 0.01f;

    void AddButtons(GameObject obj)
    {
        if (!obj.ActiveInHierarchy || IsHidden(obj)) return;
        if (obj.GetComponent<Button>() is { IsActiveAndEnabled: true } && obj.GetComponent<UIRect>() is { } rect) _keepClear.Add(rect.Resolve());
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) AddButtons(children[i].GameObject);
    }
}
