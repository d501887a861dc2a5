/*
 * Drives the desktop's settings pages through the whole game in a headless host: each test clicks
 * named buttons, steps the world and then looks at the live objects, the stored preferences and
 * the action map. The constructor boots to the main menu, and Step pairs every tick with
 * _pages.Update, which the pages need to react. A restart is played by NewProcess, then Start,
 * then Boot, in that order, because the action map and pages are built on the world's preferences.
 * What survives it must have come from the store.
 */
using Hushmoor.Content;
using Hushmoor.Desktop.Input;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Game;
using Raylib_cs;

namespace Hushmoor.Desktop.Tests;

public sealed class SettingsPagesTests : IDisposable
{
    readonly HeadlessHost _host;
    ActionMap _actions;
    /// <summary>
    /// Read through a lambda at the time the pages ask, so a test plugs in, swaps or removes the
    /// pad by assigning this field.
    /// </summary>
    string? _pad = "Sony DualSense Wireless Controller";
    SettingsPagesHost _pages;

    public SettingsPagesTests()
    {
        _host = new HeadlessHost(HushmoorContent.Register);
        (_actions, _pages) = Start();
        // A stored brightness keeps the first-start brightness screen from covering the menu; it
        // has to be there before Boot.
        _host.World.Prefs.SetFloat(DesktopSettings.Brightness.Key, 1f);
        Boot();
    }

    public void Dispose() => _host.Dispose();

    (ActionMap, SettingsPagesHost) Start()
    {
        HeadlessAdNetworks.Install();
        _host.World.Prefs.SetInt("consetGDPR", 1);
        var actions = new ActionMap(_host.World.Prefs);
        return (actions, new SettingsPagesHost(actions, KeyboardLayout.Azerty, () => _pad, askBrightness: true));
    }

    void Boot()
    {
        _host.Boot(SceneIndex.Splash);
        RunUntil(MainMenu, 10f, "the main menu");
    }

    /// <summary>
    /// The scene being active is not enough: loading must be over and the spawned menu alive before
    /// a test may click on it.
    /// </summary>
    static bool MainMenu() =>
        SceneManager.ActiveSceneBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading && Component.IsLive(MenuHandler.menuHandler.SpawnedMainMenu);

    /// <summary>Steps as the window does: ticks, then the desktop's settings upkeep of the frame.</summary>
    void Step(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
        {
            _host.Step();
            // Runs after each tick, not once per call, so Step(30) gives the pages 30 updates as
            // 30 frames would.
            _pages.Update(_host.World, overlayUp: false);
        }
    }

    void RunUntil(Func<bool> condition, float seconds, string what)
    {
        // Seconds are counted as 60 ticks each, so 10 allows up to 600. The condition is tried
        // before each tick, so one already true costs none, and the assertion names what was
        // awaited if time runs out.
        for (var i = 0; i < seconds * 60f && !condition(); i++) Step();
        Assert.True(condition(), what);
    }

    void Click(string name)
    {
        _host.Click(name);
        Step();
    }

    /// <summary>
    /// Single throws when no active object or more than one has the name, so a lookup also proves
    /// that the object is shown exactly once.
    /// </summary>
    GameObject Named(string name) => _host.World.Objects.Single(o => !o.IsDestroyed && o.Name == name && o.ActiveInHierarchy);

    void OpenSettings()
    {
        Click("SettingsBtn");
        Step();
    }

    [Fact]
    public void Every_page_opens_from_the_settings_screen_and_escape_brings_it_back_as_it_was()
    {
        OpenSettings();
        // Inactive objects are searched as well and the component is kept, so the same screen can
        // be checked while set aside and again once it returns.
        var settings = Assert.Single(_host.World.Objects.Where(o => !o.IsDestroyed).SelectMany(o => o.GetComponents<SettingsScreenHandler>()));
        foreach (var (button, page) in new[] { (SettingsPagesHost.ControlsButton, ControlsPage.Name), (SettingsPagesHost.DisplayButton, DisplayPage.Name), (SettingsPagesHost.AccessibilityButton, AccessibilityPage.Name) })
        {
            Click(button);
            Assert.True(Named(page).ActiveInHierarchy);
            Assert.False(settings.IsActiveAndEnabled, "the settings screen is set aside under the page");

            _host.PressKey(KeyCode.Escape);
            Step(2);
            // The page must be destroyed, not just hidden, or opening it again would leave two of
            // the same name.
            Assert.DoesNotContain(_host.World.Objects, o => !o.IsDestroyed && o.Name == page);
            Assert.True(settings.IsActiveAndEnabled);
            Assert.Equal(GameState.GameSettings, GameManager.gameManager.CurrentState);
        }

        Click("BackBtn");
        Step();
        // Click throws for a button it cannot press, which shows that the page buttons went away
        // with the settings screen.
        Assert.Throws<InvalidOperationException>(() => _host.Click(SettingsPagesHost.ControlsButton));
        _host.RunFor(1.3f);
        Assert.True(Component.IsLive(MenuHandler.menuHandler.SpawnedMainMenu), "Back still leads to the main menu");
    }

    [Fact]
    public void The_pause_screen_reaches_every_page_and_escape_backs_out_to_it_without_resuming()
    {
        GameConstants.CurrentLevel = 0;
        MenuHandler.menuHandler.StartGameplay();
        // The level has to load and hand over control before it can be paused; 30 seconds allow
        // 1800 ticks for that.
        RunUntil(() => BotDriver.HasControl, 30f, "control in the level");
        MenuHandler.menuHandler.gameplayHandler!.PauseGame();
        Step(30);
        var pause = Component.FindObjectOfType<PauseMenuUIHandler>()!;

        foreach (var (button, page) in new[] { (PauseSettingsPage.ControlsButton, ControlsPage.Name), (PauseSettingsPage.DisplayButton, DisplayPage.Name), (PauseSettingsPage.AccessibilityButton, AccessibilityPage.Name) })
        {
            Click(SettingsPagesHost.PauseSettingsButton);
            Click(button);
            Assert.True(Named(page).ActiveInHierarchy);
            // Taken while the page is in front, and used again below to show the stacking: pause
            // screen, then page, then brightness screen.
            var pageOrder = SettingsPage.Front(_host.World.UI)!.GetComponent<Canvas>()!.SortOrder;
            Assert.True(pageOrder > pause.GetComponentInParent<Canvas>()!.SortOrder, "the page is drawn over the pause screen");
            if (page == AccessibilityPage.Name)
            {
                Click("brightness");
                Assert.True(BrightnessScreen.Find(_host.World.UI)!.GetComponent<Canvas>()!.SortOrder > pageOrder, "the brightness screen over the page");
                Click("BrightnessOkBtn");
            }

            // Escape twice, as the window sends it: the page, then the pause settings, and the pause screen never sees it.
            foreach (var _ in new[] { page, PauseSettingsPage.Name })
            {
                // Escape arrives both as a key and as a Cancel navigation, and neither may reach
                // the pause screen. The key is released before the next round so that the second
                // Escape counts as a new press.
                _host.Input.HoldKey(KeyCode.Escape);
                _host.Input.Navigate(UINavigation.Cancel);
                Step(2);
                _host.Input.ReleaseKey(KeyCode.Escape);
                Step(2);
            }
            Assert.DoesNotContain(_host.World.Objects, o => !o.IsDestroyed && (o.Name == page || o.Name == PauseSettingsPage.Name));
            // A resume would have closed the pause screen within its second of hiding.
            Step(90);
            // The 90 ticks just run are 1.5 seconds, longer than the hiding takes, so a resume set
            // off by mistake would show here.
            Assert.True(Component.IsLive(pause) && pause.IsActiveAndEnabled, "the pause screen is still up");
        }

        Assert.Equal(GameState.LevelPaused, GameManager.gameManager.CurrentState);
    }

    [Fact]
    public void The_pause_screens_buttons_with_settings_make_one_column_of_equal_places_and_labels_on_the_panel()
    {
        GameConstants.CurrentLevel = 0;
        MenuHandler.menuHandler.StartGameplay();
        RunUntil(() => BotDriver.HasControl, 30f, "control in the level");
        MenuHandler.menuHandler.gameplayHandler!.PauseGame();
        Step(60);
        var pause = Component.FindObjectOfType<PauseMenuUIHandler>()!;
        // Listed from top to bottom: the overlap check below compares each button with the one
        // before it.
        Button[] buttons = [pause.ResumeBtn, pause.RestartBtn, pause.HomeBtn, Named(SettingsPagesHost.PauseSettingsButton).GetComponent<Button>()!];
        var panel = pause.DialougRef.GetComponent<UIRect>()!.Resolve();
        var line = pause.PauseTexts[0].GetComponent<UIRect>()!.Resolve();
        var places = buttons.Select(b => (b.GameObject.Name, Rect: b.GetComponent<UIRect>()!.Resolve(), b.GetComponentInChildren<Text>()!.FontSize)).ToList();

        foreach (var (name, rect, size) in places)
        {
            // The first button sets the left edge, width, height and label size, and the others
            // must match it exactly, without tolerance.
            Assert.True((rect.X, rect.Width, rect.Height, size) == (places[0].Rect.X, places[0].Rect.Width, places[0].Rect.Height, places[0].FontSize), $"{name} at {rect}, label {size}, is not in the column of {places[0].Name} at {places[0].Rect}, label {places[0].FontSize}");
            Assert.True(rect.Y >= line.Y + line.Height && rect.Y + rect.Height <= panel.Y + panel.Height, $"{name} at {rect} is not between the pause line and the panel's foot");
        }
        // Starts at 1 because the first button has none above it. Touching edges pass; only a
        // button starting above the foot of the previous one fails.
        for (var i = 1; i < places.Count; i++)
            Assert.True(places[i].Rect.Y >= places[i - 1].Rect.Y + places[i - 1].Rect.Height, $"{places[i].Name} overlaps {places[i - 1].Name}");
    }

    [Theory]
    [InlineData("onscreen-controls", 0)]
    [InlineData("captions", 1)]
    [InlineData("indicator", 1)]
    [InlineData("head-bob", 1)]
    [InlineData("camera-shake", 1)]
    [InlineData("reduce-flicker", 0)]
    [InlineData("mono", 0)]
    [InlineData("pause-on-focus-loss", 1)]
    public void Every_switch_on_the_page_writes_its_key_and_reads_back_after_a_restart(string name, int byDefault)
    {
        var key = "hushmoor.desktop." + name;
        OpenSettings();
        Click(SettingsPagesHost.AccessibilityButton);
        var toggle = Named(name).GetComponent<Toggle>()!;
        Assert.Equal(byDefault == 1, toggle.IsOn);

        toggle.IsOn = !toggle.IsOn;
        // The default is passed as the fallback, so a key that was never written fails: for
        // captions the switch goes from on to off, 0 is expected, and a missing key would read as
        // 1.
        Assert.Equal(1 - byDefault, _host.World.Prefs.GetInt(key, byDefault));
        _host.PressKey(KeyCode.Escape);
        Step(2);

        // The toggle and pages of the old process are dropped here; everything after is looked up
        // afresh, so the value can only come from the preferences.
        _host.NewProcess();
        (_actions, _pages) = Start();
        Boot();
        Assert.Equal(1 - byDefault, _host.World.Prefs.GetInt(key, byDefault));
        OpenSettings();
        Click(SettingsPagesHost.AccessibilityButton);
        // The switch now shows the opposite of its default: one that began at 0 must be on.
        Assert.Equal(byDefault == 0, Named(name).GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void Choices_and_levels_step_through_their_values()
    {
        OpenSettings();
        Click(SettingsPagesHost.AccessibilityButton);
        var prefs = _host.World.Prefs;
        Click("difficulty");
        // 3 is the last difficulty, so the next click wraps round to 0.
        Assert.Equal(3, DesktopSettings.Difficulty.ReadInt(prefs));
        Click("difficulty");
        Assert.Equal(0, DesktopSettings.Difficulty.ReadInt(prefs));
        Click("crouch-hold");
        Assert.True(DesktopSettings.CrouchHold.IsOn(prefs));
        Named("scare-volume").GetComponent<Slider>()!.Value = 0.25f;
        Assert.Equal(0.25f, prefs.GetFloat(DesktopSettings.ScareVolume.Key));
        _host.PressKey(KeyCode.Escape);
        Step(2);

        Click(SettingsPagesHost.DisplayButton);
        Click("text-scale");
        Assert.Equal(2, DesktopSettings.TextSize.ReadInt(prefs));
        Assert.Equal("large", Named("text-scale").GetComponentInChildren<Text>()!.Value);
        Named("field-of-view").GetComponent<Slider>()!.Value = 85.4f;
        // The slider moves freely but the setting is a whole number: 85.4 is stored as 85, and the
        // label shows the stored value.
        Assert.Equal(85, prefs.GetInt(DesktopSettings.FieldOfView.Key));
        Assert.Equal("85°", Named("field-of-view value").GetComponent<Text>()!.Value);
        Assert.NotNull(Named("Title Field of view (vertical)"));
        Click("frame-cap");
        // The preference holds an index into FrameRate.Caps, not the rate itself.
        Assert.Equal(240, FrameRate.Caps[DesktopSettings.FrameCap.ReadInt(prefs)]);
        Click("fullscreen");
        Assert.True(DesktopSettings.FullScreen.IsOn(prefs));
    }

    [Fact]
    public void A_key_bound_on_the_page_moves_the_other_action_and_says_so_and_reset_undoes_it()
    {
        OpenSettings();
        Click(SettingsPagesHost.ControlsButton);
        // Buttons number the bindings from 1 while the action map counts from 0: "Bind WalkForward
        // 1" is slot 0, "Bind Jump 2" is slot 1.
        Click("Bind WalkForward 1");
        var capture = SettingsPagesHost.Capturing(_host.World.UI)!;
        Assert.Equal("press a key...", Named("Bind WalkForward 1").GetComponentInChildren<Text>()!.Value);

        capture.Take(InputBinding.Key(KeyboardKey.E));
        Assert.Null(SettingsPagesHost.Capturing(_host.World.UI));
        Assert.Equal(InputBinding.Key(KeyboardKey.E), _actions.Get(GameAction.WalkForward, 0));
        // The two actions swap keys: Use gives up E and gets the W that WalkForward had. Keys are
        // named by their place on a US keyboard, and on the AZERTY layout given in Start that
        // place is labelled Z.
        Assert.Equal("Z", Named("Bind Use 1").GetComponentInChildren<Text>()!.Value);
        Assert.Equal("E was on Use, which takes Z instead.", Named("Status").GetComponent<Text>()!.Value);
        Assert.Equal((int)KeyboardKey.E, _host.World.Prefs.GetInt(GameActions.PrefsKey(GameAction.WalkForward, 0)));

        Click("Bind Jump 2");
        // Escape ends the capture without being bound, so the second Jump slot stays empty.
        SettingsPagesHost.Capturing(_host.World.UI)!.Take(InputBinding.Key(KeyboardKey.Escape));
        Assert.Equal(InputBinding.None, _actions.Get(GameAction.Jump, 1));
        Assert.True(Named(ControlsPage.Name).ActiveInHierarchy, "Escape cancelled the capture, not the page");

        Click("ResetControlsBtn");
        Assert.Equal(InputBinding.Key(KeyboardKey.W), _actions.Get(GameAction.WalkForward, 0));
        Assert.Equal("Z", Named("Bind WalkForward 1").GetComponentInChildren<Text>()!.Value);
        Assert.Equal("Cross", Named("pad Jump").GetComponent<Text>()!.Value);

        _pad = null;
        // The page need not notice a changed pad at once; 31 ticks, just over half a second, are
        // enough for it.
        Step(31);
        Assert.Equal("none plugged in", Named("pad-name").GetComponent<Text>()!.Value);
        Assert.Equal("A", Named("pad Jump").GetComponent<Text>()!.Value);
        _pad = "Nintendo Switch Pro Controller";
        Step(31);
        // The action stays on the same button; only its label follows the pad, from Cross to A to
        // B.
        Assert.Equal("B", Named("pad Jump").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_brightness_screen_shows_over_the_first_main_menu_only_and_is_changeable_later()
    {
        // Takes back what the constructor stored, and saves before the restart so that the next
        // process starts without a brightness.
        _host.World.Prefs.DeleteKey(DesktopSettings.Brightness.Key);
        _host.World.Prefs.Save();
        _host.NewProcess();
        (_actions, _pages) = Start();
        Boot();
        Step();
        var screen = BrightnessScreen.Find(_host.World.UI)!;
        Assert.NotNull(screen);
        Assert.Equal(GameState.MainMenu, GameManager.gameManager.CurrentState);
        Assert.True(MenuHandler.menuHandler.SpawnedMainMenu!.ActiveInHierarchy, "the menu stays beneath, as it was");

        screen.Slider.Value = 1.6f;
        Step();
        // The mark must be clearly lighter than gamma 1 would draw it, by more than 0.05, so a
        // rounding difference cannot pass for a change.
        Assert.True(screen.Faint.Color.R > WorldGamma.Apply(BrightnessScreen.FaintMark, 1f) + 0.05f, "the marks show the chosen gamma");
        Click("BrightnessOkBtn");
        Assert.Null(BrightnessScreen.Find(_host.World.UI));
        Assert.Equal(1.6f, _host.World.Prefs.GetFloat(DesktopSettings.Brightness.Key), 3);

        _host.NewProcess();
        (_actions, _pages) = Start();
        Boot();
        // A few extra ticks give the screen the chance to appear, so that its absence means
        // something.
        Step(5);
        Assert.Null(BrightnessScreen.Find(_host.World.UI));

        OpenSettings();
        Click(SettingsPagesHost.AccessibilityButton);
        Click("brightness");
        Assert.Equal(1.6f, BrightnessScreen.Find(_host.World.UI)!.Slider.Value, 3);
    }
}
