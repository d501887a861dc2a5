/*
 * Clicks through the real menus and checks the game state and the live screens after each step.
 * Settings and character selection remove the main menu and a new one is built on the way back,
 * while the shop and level selection open with the menu still in place. Each test boots its own
 * MenuSession, and most finish with AssertOnlyTheMainMenu, which also runs the wiring check. The
 * last tests repeat the paths to show that no extra menu or screen piles up.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests.Menus;

/// <summary>The navigation table of the menus, row by row, then every path repeated in a mixed order.</summary>
public class MenuNavigationTests
{
    [Fact]
    public void The_main_scene_starts_on_the_main_menu()
    {
        using var s = new MenuSession();

        s.AssertOnlyTheMainMenu();
        Assert.True(IsLive(MenuHandler.menuHandler.SpawnedCam));
    }

    [Fact]
    public void Play_starts_the_current_level_and_removes_the_menu()
    {
        using var s = new MenuSession();
        // Set before the click, because Play starts whichever level is current. The index counts
        // from zero, so 3 is the fourth entry of Levels.
        GameConstants.CurrentLevel = 3;

        s.Click("PlayBtn");

        Assert.Equal(GameState.Gameplay, MenuSession.State);
        Assert.Empty(MenuSession.Live<MainMenuUIHandler>());
        var gameplay = MenuHandler.menuHandler.gameplayHandler!;
        Assert.Equal(gameplay.Levels[3].Name, gameplay.SpawnedLevel!.Name);
    }

    [Fact]
    public void Settings_replace_the_menu_and_bring_it_back_one_and_a_bit_seconds_after_back()
    {
        using var s = new MenuSession();
        var before = s.Menu;

        s.Click("SettingsBtn");
        Assert.Equal(GameState.GameSettings, MenuSession.State);
        Assert.Empty(MenuSession.Live<MainMenuUIHandler>());
        Assert.Single(MenuSession.Live<SettingsUIHandler>());
        Assert.Empty(WiringCheck.Problems(World.Current));

        // Goes to the host directly to avoid the extra tick of the session's Click, which would
        // shift the timing. No menu may exist after 1.15 s and one must after 1.25 s, so the
        // return is pinned between the two.
        s.Host.Click("BackBtn");
        s.Host.RunFor(1.15f);
        Assert.Empty(MenuSession.Live<MainMenuUIHandler>());
        s.Host.RunFor(0.1f);

        s.AssertOnlyTheMainMenu();
        // A different object proves that the menu was built anew and not just shown again.
        Assert.NotSame(before, s.Menu);
    }

    [Fact]
    public void The_shop_opens_over_the_menu_and_back_leaves_that_menu_in_place()
    {
        using var s = new MenuSession();
        var menu = s.Menu;

        s.Click("ShopBtn");
        Assert.Equal(GameState.Shop, MenuSession.State);
        Assert.Single(MenuSession.Live<ShopUIHandler>());
        // Menu throws unless exactly one is live, so this also shows that the shop did not add a
        // second menu.
        Assert.Same(menu, s.Menu);
        Assert.Empty(WiringCheck.Problems(World.Current));

        s.Click("BackBtn");

        s.AssertOnlyTheMainMenu();
        Assert.Same(menu, s.Menu);
    }

    [Fact]
    public void Character_selection_back_recreates_the_menu()
    {
        using var s = new MenuSession();

        s.Click("CharacterSelectionBtn");
        Assert.Equal(GameState.CharacterSelection, MenuSession.State);
        Assert.Empty(MenuSession.Live<MainMenuUIHandler>());
        Assert.Empty(WiringCheck.Problems(World.Current));

        s.Click("BackBtn");

        s.AssertOnlyTheMainMenu();
        Assert.False(SelectedCharacterTraits.CharacterTraits.SelectionCamera.ActiveSelf);
    }

    [Fact]
    public void Character_selection_select_stores_the_choice_and_leads_back_to_one_menu()
    {
        using var s = new MenuSession();
        Prefs.SetInt("UnlockedCharacter0", 1);
        s.Click("CharacterSelectionBtn");
        // Right and then left ends on the character it started from, which is why the stored
        // choice is expected to be 0.
        s.Click("RightBtn");
        s.Click("LeftBtn");

        s.Click("SelectBtn");

        Assert.Equal(0, GameConstants.CurrentSelectedCharacter);
        s.AssertOnlyTheMainMenu();
        Assert.False(SelectedCharacterTraits.CharacterTraits.SelectionCamera.ActiveSelf);
    }

    [Fact]
    public void The_back_key_asks_for_the_exit_dialog_each_time_and_keeps_the_state()
    {
        using var s = new MenuSession();

        s.Host.PressKey(KeyCode.Escape);
        s.Host.Step();
        // The first dialog has to be answered before the key is pressed again, or the second press
        // would not be a fresh request.
        s.Host.Dialogs.Press("No");
        s.Host.Step(); // the key is up again
        s.Host.PressKey(KeyCode.Escape);
        s.Host.Step();

        // Shown still holds the dialog that was already answered, so two presses add up to two.
        Assert.Equal(2, s.Host.Dialogs.Shown.Count(d => d.Title == "Exit Game"));
        Assert.Equal(GameState.MainMenu, MenuSession.State);
    }

    [Fact]
    public void Level_selection_opens_without_a_state_change_closes_by_hiding_and_opens_again()
    {
        using var s = new MenuSession();

        s.Click("LevelsBtn");
        Assert.True(s.Menu.LevelSelection.ActiveSelf);
        Assert.Equal(GameState.MainMenu, MenuSession.State);
        s.Click("BackBtn");
        // Hiding is enough here: the level selection belongs to the menu itself, and the helper
        // checks that it is inactive.
        s.AssertOnlyTheMainMenu();

        s.Click("LevelsBtn");
        Assert.True(s.Menu.LevelSelection.ActiveSelf);
        s.Click("Level1");
        Assert.Equal(GameState.Gameplay, MenuSession.State);
        Assert.Empty(MenuSession.Live<MainMenuUIHandler>());
    }

    [Fact]
    public void Every_path_repeated_in_any_order_leaves_one_working_main_menu()
    {
        using var s = new MenuSession();
        // Path 3 presses SelectBtn on the first character, so that one is unlocked up front.
        Prefs.SetInt("UnlockedCharacter0", 1);
        // Each path starts and ends on the main menu, which is what lets them run in any order; a
        // new one must do the same. The settings path waits 1.3 s because its menu comes back only
        // after a delay.
        Action[] paths =
        [
            () => { s.Click("SettingsBtn"); s.Click("BackBtn"); s.Host.RunFor(1.3f); },
            () => { s.Click("ShopBtn"); s.Click("BackBtn"); },
            () => { s.Click("CharacterSelectionBtn"); s.Click("BackBtn"); },
            () => { s.Click("CharacterSelectionBtn"); s.Click("SelectBtn"); },
            () => { s.Click("LevelsBtn"); s.Click("BackBtn"); },
            () => { s.Host.PressKey(KeyCode.Escape); s.Host.Step(2); s.Host.Dialogs.Press("No"); },
        ];
        // Indexes into paths. Each path runs at least twice, and path 0 also runs straight after
        // itself.
        int[] order = [0, 1, 2, 3, 4, 5, 3, 0, 4, 2, 1, 3, 5, 0, 0, 2, 4, 1];

        foreach (var i in order)
        {
            paths[i]();
            s.AssertOnlyTheMainMenu();
        }
    }

    [Fact]
    public void A_second_back_press_on_settings_does_not_build_a_second_menu()
    {
        using var s = new MenuSession();
        s.Click("SettingsBtn");
        var back = s.Host.FindButton("BackBtn");

        s.Host.Click(back);
        // The button goes dead with the first press, so no second press can get through while the
        // menu is on its way back.
        Assert.False(back.Interactable);
        s.Host.RunFor(1.3f);

        s.AssertOnlyTheMainMenu();
    }

    static bool IsLive(GameObject? o) => Component.IsLive(o);
}
