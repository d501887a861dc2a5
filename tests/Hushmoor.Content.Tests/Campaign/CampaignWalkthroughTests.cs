/*
 * Drives the game with scripted bots on a headless host and checks the state each run leaves
 * behind: unlocked levels, dialogs, menus and the gate. Every test boots its own host, starts a
 * bot on the host's input, and runs the host until the bot has succeeded or failed or the time
 * limit is reached. Stopping on failure as well lets the assertion after it report the result at
 * once. Unlock progress is read from Prefs and counts levels from 1, while
 * GameConstants.CurrentLevel counts from 0.
 */
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.Campaign;

/// <summary>Each level's bot plays it headless from the main menu to the level complete screen.</summary>
public class CampaignWalkthroughTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, CampaignWalkthrough.Count));

    /// <summary>The bot's answer to a native dialog: a click on the labelled button, when the dialog on top has it.</summary>
    static Func<string, bool> Answer(HeadlessHost host) => label =>
    {
        // With no dialog open the lookup gives null, which is also not true, so the bot gets false
        // and nothing is pressed.
        if (host.Dialogs.Top?.Buttons.Any(b => b.Label == label) != true) return false;
        host.Dialogs.Press(label);
        return true;
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_played_from_the_main_menu_to_the_level_complete_screen(int number)
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        // Stored before the boot, so the level is already unlocked when the menu comes up.
        Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, number);
        host.Boot(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(host.Input, b => CampaignWalkthrough.Finish(b, number), Answer(host));
        host.RunUntil(() => bot.Succeeded || bot.Failed, 600f, $"the walkthrough of level {number}");
        Assert.True(bot.Succeeded, string.Join("\n", host.Log.Entries.Select(e => e.Text)));
        Assert.Equal(0, GameConstants.PlayerLifes);
        // Winning level 3 unlocks 4; the last level has no successor, so the minimum keeps the
        // value at the level count.
        Assert.Equal(Math.Min(number + 1, GameConstants.TotalLevelsInGame), Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1));
        // Every message on the way was closed: no dialog or popup is left over the complete screen.
        Assert.Empty(host.Dialogs.Open);
        Assert.False(RouteSteps.Shown("Dialoug Popup"));
    }

    [Fact]
    public void The_last_level_is_unlocked_chosen_from_the_menu_and_played_to_its_end()
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(SceneIndex.Splash);
        // No unlock is stored by this test, so the value of 10 checked at the end has to come from
        // the run itself.
        var bot = WalkthroughRunner.Begin(host.Input, Walkthroughs.For(10), Answer(host));
        host.RunUntil(() => bot.Succeeded || bot.Failed, 400f, "the walkthrough of level 10");
        Assert.True(bot.Succeeded);
        Assert.Equal(9, GameConstants.CurrentLevel);
        Assert.Equal(10, Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1));
    }

    [Fact]
    public void Next_after_a_won_level_starts_the_following_one_with_the_gate_shut_again()
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(host.Input, b => CampaignWalkthrough.Finish(b, 1));
        host.RunUntil(() => bot.Succeeded || bot.Failed, 600f, "the walkthrough of level 1");
        var gate = MenuHandler.menuHandler.MainGate;
        // The gate must be open here, or finding it shut in level 2 would prove nothing.
        Assert.True(gate.GetComponent<HingedDoor>()!.IsOpen);

        // The button must be active and not destroyed before the click.
        host.RunUntil(() => host.World.Objects.Any(o => o.Name == "NextBtn" && o.ActiveInHierarchy && !o.IsDestroyed), 10f, "the Next button");
        host.Click("NextBtn");
        host.RunUntil(() => MenuHandler.menuHandler.cfButtons[0].ActiveSelf, 30f, "control in level 2");
        Assert.Equal(1, GameConstants.CurrentLevel);
        Assert.True(gate.ActiveSelf);
        // Toggle flips IsOpen at once while the turn takes time, so the flag alone does not show
        // where the gate stands. The tag is checked because a door tagged Usable could be opened,
        // and the yaw, to one decimal, because it gives the actual position.
        Assert.False(gate.GetComponent<HingedDoor>()!.IsOpen);
        Assert.NotEqual(Tags.Usable, gate.Tag);
        Assert.Equal(Yard.GateClosedYaw, gate.Transform.EulerAngles.Y, 1);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Caught_four_times_the_run_ends_on_the_level_failed_screen(int number)
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(host.Input, Walkthroughs.Losing(number));
        host.RunUntil(() => bot.Succeeded || bot.Failed, 900f, $"the losing run of level {number}");
        // Success here means the losing script reached its end, not that the level was won.
        Assert.True(bot.Succeeded, string.Join("\n", host.Log.Entries.Select(e => e.Text)));
        Assert.Contains(host.World.Objects, o => o.Name == "LevelFailMenu" && o.ActiveInHierarchy && !o.IsDestroyed);
        Assert.DoesNotContain(host.World.Objects, o => o.Name == "Dialoug Popup" && o.ActiveInHierarchy && !o.IsDestroyed);
        // A lost run must not unlock the next level: after losing level 4 the value is still 4.
        Assert.Equal(number, Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1));
    }
}
