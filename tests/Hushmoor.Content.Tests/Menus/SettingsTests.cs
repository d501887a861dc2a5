/*
 * Checks both settings screens, which the tests reach through Open. The quality level lives in
 * three places: the stored preference, the mark on the screen, which Marked reads, and the
 * engine's QualitySettings.Level. The tests compare the three to see which action moves which: a
 * quality button changes them all, the drop-down only the engine's level. The rest cover the
 * sliders, the post-processing toggle and what hides on closing.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests.Menus;

/// <summary>Both settings screens: the one the main menu opens and the one that hides the chosen quality button.</summary>
public class SettingsTests
{
    /// <summary>
    /// The main menu's button leads to the old screen, so the new one is built from its template
    /// and opened directly. Must be called with no other settings screen live, because Screen
    /// throws unless it finds exactly one.
    /// </summary>
    static SettingsScreenHandler Open(MenuSession s, bool newHandler)
    {
        if (newHandler) MenuScreen.Open(SettingsTemplate.Build(newHandler: true));
        else s.Click("SettingsBtn");
        s.Host.Step();
        return MenuSession.Screen<SettingsScreenHandler>();
    }

    /// <summary>Which quality level the screen marks: the shown dot, or the hidden button.</summary>
    static int Marked(SettingsScreenHandler h) => h switch
    {
        SettingsUIHandler old => Array.FindIndex(old.FilledDots, d => d.ActiveSelf),
        NewSettingsUIHandler fresh => Array.FindIndex(fresh.GraphicsButton, b => !b.ActiveSelf),
        _ => -1,
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_creation_stores_quality_one_and_later_ones_keep_the_stored_level(bool newHandler)
    {
        using var s = new MenuSession();
        var screen = Open(s, newHandler);
        Assert.Equal((1, 1, 1, 1), (Prefs.GetInt("Quality"), Prefs.GetInt("Firsteeee"), Marked(screen), QualitySettings.Level));
        // Both screens set the value in the store, but only the new one has written it to storage
        // by now; for the old one the saved text has no entry and SavedInt gives null.
        Assert.Equal(newHandler ? 1 : null, s.SavedInt("Quality"));
        Assert.Contains(s.Host.Log.Entries, e => e.Level == LogLevel.Info && e.Text == "1");
        Assert.DoesNotContain(s.Host.Log.Entries, e => e.Level == LogLevel.Error);

        // Level 2 differs from the first-start level 1, so a screen that applied its first-start
        // value again would be caught.
        Prefs.SetInt("Quality", 2);
        // The old screen must go, or Screen below would find two. The destroy lands at the end of
        // a tick, which the Step further down provides.
        Component.Destroy(screen.Transform.Parent!.GameObject);
        MenuScreen.Open(SettingsTemplate.Build(newHandler));
        s.Host.Step();
        var again = MenuSession.Screen<SettingsScreenHandler>();

        Assert.Equal((2, 2, 2), (Prefs.GetInt("Quality"), Marked(again), QualitySettings.Level));
    }

    /// <summary>The engine's levels are the screen's choices, and a first start shows the same level everywhere.</summary>
    [Fact]
    public void The_engine_starts_on_the_level_the_first_screen_marks_and_both_controls_name_it()
    {
        using var s = new MenuSession();
        // Read before the screen opens, to show that the engine is on level 1 by itself and not
        // because the screen put it there.
        var before = QualitySettings.Level;
        var screen = Open(s, newHandler: false);
        var captions = screen.GameObject.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(b => b.Name == "GraphicsButton")
            .Select(b => b.GetComponentInChildren<Text>()!.Value)
            .ToArray();
        var dropdown = screen.GraphicsSettingsDropDown;

        Assert.Equal((1, 1, 1), (before, QualitySettings.Level, Marked(screen)));
        // The captions come in tree order, so this also requires the buttons to be laid out in the
        // order of the engine's levels.
        Assert.Equal(QualitySettings.Names.Select(n => n.ToUpperInvariant()), captions);
        Assert.Equal(QualitySettings.Names[1], dropdown.Options[dropdown.Value]);
    }

    /// <summary>
    /// The entries run opposite to the levels: level = 2 - entry, so entry 0 gives level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void The_drop_down_maps_entries_to_levels_without_saving_or_marking(int entry, int level)
    {
        using var s = new MenuSession();
        var screen = Open(s, newHandler: false);
        // Starts on a level other than the expected one, so that a drop-down that did nothing
        // would fail.
        QualitySettings.SetQualityLevel(level == 0 ? 2 : 0);
        var clicks = s.Clicks;

        // Passes through another entry first, so that the next assignment is a real change: entry
        // 0 goes by way of 1, the others by way of 0.
        screen.GraphicsSettingsDropDown.Value = entry == 0 ? 1 : 0;
        screen.GraphicsSettingsDropDown.Value = entry;

        Assert.Equal(level, QualitySettings.Level);
        Assert.Equal((1, 1), (Prefs.GetInt("Quality"), Marked(screen)));
        Assert.True(s.Clicks > clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quality_button_stores_marks_and_applies_its_level(bool newHandler)
    {
        using var s = new MenuSession();
        var screen = Open(s, newHandler);
        // The hidden buttons must be included. The new screen hides button 1 at the start, and
        // without it the list would hold two buttons and index 2 would be out of range.
        var buttons = screen.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Where(b => b.Name == "GraphicsButton").ToList();

        s.Click(buttons[newHandler ? 2 : 0]);

        var q = newHandler ? 2 : 0;
        Assert.Equal((q, q, q), (Prefs.GetInt("Quality"), Marked(screen), QualitySettings.Level));
        // For the old screen this passes when storage has no value or still holds 1. For the new
        // one a missing value turns into 1 and fails against 2.
        Assert.Equal(newHandler ? q : 1, s.SavedInt("Quality") ?? 1);
    }

    [Fact]
    public void The_sound_slider_at_zero_silences_at_once_and_the_screen_reopens_at_zero()
    {
        using var s = new MenuSession();
        var screen = Open(s, newHandler: false);
        var clicks = s.Clicks;

        // Going to 0.5 first makes the move to 0 a real change. With the music slider that makes
        // three changes, and each must sound one click.
        screen.SoundSlider.Value = 0.5f;
        screen.SoundSlider.Value = 0f;
        screen.MusicSlider.Value = 0.3f;

        Assert.Equal(clicks + 3, s.Clicks);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0.3f, SoundManager.soundManager.GameMusicAudioSource.Volume);
        // Reads the raw saved text, so a zero that was really written is told apart from a missing
        // entry.
        Assert.Equal("0", System.Text.Json.Nodes.JsonNode.Parse(s.Host.SavedPrefs.Text!)!["floats"]!["SoundLevel"]!.ToJsonString());

        s.Click("BackBtn");
        // The main menu returns only after a delay, and Open needs its settings button.
        s.Host.RunFor(1.3f);
        var again = Open(s, newHandler: false);
        Assert.Equal((0f, 0.3f), (again.SoundSlider.Value, again.MusicSlider.Value));
    }

    [Fact]
    public void The_toggle_starts_as_designed_and_each_change_inverts_post_processing()
    {
        using var s = new MenuSession();
        var screen = Open(s, newHandler: false);
        Assert.True(GameConstants.PostProcessingStatus);

        screen.PostProcessingToggle.IsOn = false;
        Assert.False(GameConstants.PostProcessingStatus);
        screen.PostProcessingToggle.IsOn = true;
        Assert.True(GameConstants.PostProcessingStatus);
    }

    [Fact]
    public void The_new_screen_hides_only_its_dialogue_box_when_closing()
    {
        using var s = new MenuSession();
        var screen = Open(s, newHandler: true);

        screen.BackToMainMenu();
        s.Host.Step();

        // One tick after closing, the box may still be playing its hide animation or already be
        // inactive; both count as hiding.
        Assert.True(screen.DialogueBox.GetComponent<AnimatedView>()!.IsHiding || !screen.DialogueBox.ActiveSelf);
        Assert.False(screen.PageHeader.GetComponent<AnimatedView>()!.IsHiding);
    }
}
