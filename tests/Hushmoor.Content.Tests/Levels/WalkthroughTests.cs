/*
 * Lets scripted bots play from the splash scene to an end screen and then checks lives, saved
 * progress and open dialogs. A test boots a host, starts a walkthrough with Answer as its way to
 * press dialog buttons, and runs until the bot succeeds or fails. The first and last tests use the
 * proving-grounds catalog, the middle one the full content.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests;

/// <summary>The walkthrough bots play the levels headless from the main menu, as a player would.</summary>
public class WalkthroughTests
{
    /// <summary>
    /// Returns a function that presses the button if the topmost dialog has it, and otherwise
    /// presses nothing and returns false. Comparing with true also covers the case of no open
    /// dialog, where the result is null.
    /// </summary>
    static Func<string, bool> Answer(HeadlessHost host) => label =>
    {
        if (host.Dialogs.Top?.Buttons.Any(b => b.Label == label) != true) return false;
        host.Dialogs.Press(label);
        return true;
    };

    static bool Shown(HeadlessHost host, string name) => host.World.Objects.Any(o => !o.IsDestroyed && o.Name == name && o.ActiveInHierarchy);

    [Fact]
    public void The_first_level_is_played_from_the_main_menu_to_the_level_complete_screen()
    {
        using var host = new HeadlessHost(w => HushmoorContent.Register(w, LevelCatalog.ProvingGrounds));
        host.Boot(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(host.Input, b => ProvingGroundWalkthrough.Finish(b, 1), Answer(host));
        // The bot's failure ends the wait too, so the assertion below can print the log.
        host.RunUntil(() => bot.Succeeded || bot.Failed, 400f, "the walkthrough");
        Assert.True(bot.Succeeded, string.Join("\n", host.Log.Entries.Select(e => e.Text)));
        Assert.True(Shown(host, "LevelCompleteMenu"));
        // PlayerLifes counts lives lost, so zero means the bot finished without dying.
        Assert.Equal(0, GameConstants.PlayerLifes);
        // Finishing level 1 raises the saved count to 2. The fallback of 1 would fail here if
        // nothing had been saved.
        Assert.Equal(2, Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1));
        Assert.Empty(host.Dialogs.Open);
        Assert.False(Shown(host, "Dialoug Popup"));
    }

    [Fact]
    public void The_last_level_is_unlocked_chosen_from_the_menu_and_played_to_its_end()
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(host.Input, Walkthroughs.For(10), Answer(host));
        host.RunUntil(() => bot.Succeeded || bot.Failed, 400f, "the walkthrough of level 10");
        Assert.True(bot.Succeeded);
        // Levels count from zero here, while the saved count below is a number of levels.
        // Finishing the last one leaves it at 10, not 11.
        Assert.Equal(9, GameConstants.CurrentLevel);
        Assert.Equal(10, Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1));
    }

    [Fact]
    public void Dying_four_times_ends_on_the_level_failed_screen()
    {
        using var host = new HeadlessHost(w => HushmoorContent.Register(w, LevelCatalog.ProvingGrounds));
        host.Boot(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(host.Input, b => ProvingGroundWalkthrough.Die(b, 1), Answer(host));
        host.RunUntil(() => bot.Succeeded || bot.Failed, 400f, "the dying walkthrough");
        Assert.True(bot.Succeeded, string.Join("\n", host.Log.Entries.Select(e => e.Text)));
        Assert.True(Shown(host, "LevelFailMenu"));
        // Failing must not unlock level 2, so the count is still 1, whether saved or taken from
        // the fallback.
        Assert.Equal(1, Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1));
    }
}
