/*
 * Brings level 1 into one of two cutscenes, pauses it with Escape, and checks what Resume, Restart
 * and Home leave behind. IntoCutScene is the bot's script, and InCutScene runs it and hands back a
 * host that is already paused, which the test disposes. The controls are two button sets, one on
 * the menu handler and one on the gameplay handler, and both must stay hidden until the cutscene
 * is over and the pause screen closed.
 */
using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content.Tests.Campaign;

/// <summary>Back in a cutscene opens the pause screen; Resume gives back exactly what it took.</summary>
public class PauseInCutSceneTests
{
    static MenuHandler Menu => MenuHandler.menuHandler;
    static GameplayHandler Gameplay => Menu.gameplayHandler!;

    /// <summary>
    /// One visible button from either set is enough to make this true, so asserting it false covers
    /// both sets.
    /// </summary>
    static bool AnyControlShown => Menu.cfButtons.Any(b => b.ActiveSelf) || Gameplay.gpButtons.Any(b => b.ActiveSelf);

    static bool Shown(HeadlessHost host, string name) => host.World.Objects.Any(o => !o.IsDestroyed && o.Name == name && o.ActiveInHierarchy);

    /// <summary>Level 1 from the main menu, into its opening shot or the main door's entrance cutscene.</summary>
    static IEnumerator IntoCutScene(BotDriver bot, bool entrance)
    {
        yield return bot.ChooseLevel(1);
        if (!entrance)
        {
            // The shot's object being active is not enough, as the loading may still be going on;
            // both must hold before the script ends.
            yield return bot.WaitUntil(() => Gameplay.CurrentSpawnedLevel().StartCutScene.ActiveSelf && !GameManager.gameManager.isLoading, 10f, "the opening shot");
            yield break;
        }
        // The walk to the door needs control, which comes after the opening shot. Going from the
        // front of the door to its back is what sets off the entrance cutscene.
        yield return bot.WaitForControl(60f, "control after the opening shot");
        yield return Objective(bot, Level01TheVisit.FirstObjective);
        yield return Walk(bot, WorldAnchors.WestStrip, WorldAnchors.MainDoor.Front);
        yield return bot.WalkInto(WorldAnchors.MainDoor.Back, "the entrance cutscene");
    }

    static HeadlessHost InCutScene(bool entrance)
    {
        var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(SceneIndex.Splash);
        var bot = WalkthroughRunner.Begin(host.Input, b => IntoCutScene(b, entrance));
        host.RunUntil(() => bot.Succeeded || bot.Failed, 120f, "the cutscene");
        Assert.True(bot.Succeeded, string.Join("\n", host.Log.Entries.Select(e => e.Text)));
        // Thirty frames put the pause well inside the cutscene, and the next assertion makes sure
        // the controls were hidden before Escape was pressed.
        host.Step(30);
        Assert.False(AnyControlShown);
        host.PressKey(KeyCode.Escape);
        host.Step();
        Assert.True(Shown(host, "PauseMenu"), "the pause screen");
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Resumed_in_a_cutscene_the_controls_stay_hidden_and_the_player_still_until_the_cutscene_gives_them_back(bool entrance)
    {
        using var host = InCutScene(entrance);
        host.RunFor(0.5f);
        host.Click("ResumeBtn");
        // The time allowed for the pause screen to close; the cutscene must still be running
        // afterwards for the checks below to mean anything.
        host.RunFor(1.1f);
        Assert.False(Shown(host, "PauseMenu"));
        Assert.False(AnyControlShown);

        var player = Menu.Player;
        var before = player.Transform.Position;
        // Pushes forward for a full second to show that input is ignored, then releases the axis
        // so that the player does not walk off when control returns. A drift under 0.05 is
        // tolerated.
        host.Input.SetAxis(Input.MoveY, 1f);
        host.RunFor(1f);
        host.Input.SetAxis(Input.MoveY, 0f);
        Assert.True(Vector3.Distance(before, player.Transform.Position) < 0.05f, $"the player moved from {before} to {player.Transform.Position}");

        host.RunUntil(() => Menu.cfButtons[0].ActiveSelf, 30f, "control after the cutscene");
        Assert.All(Menu.cfButtons, b => Assert.True(b.ActiveSelf));
        Assert.All(Gameplay.gpButtons, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void A_cutscene_that_ends_behind_the_pause_screen_gives_the_controls_back_on_resume_not_before()
    {
        using var host = InCutScene(entrance: true);
        // Long enough for the entrance cutscene to run out behind the pause screen; the missing
        // cutscene object below confirms that it did.
        host.RunFor(25f);
        Assert.False(AnyControlShown);
        Assert.False(Component.IsLive(GameObject.Find("MainDoorEnteranceCutScene")));

        host.Click("ResumeBtn");
        host.RunFor(1.1f);
        Assert.All(Menu.cfButtons, b => Assert.True(b.ActiveSelf));
        Assert.All(Gameplay.gpButtons, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void Restart_from_a_pause_in_the_opening_replays_the_level_and_home_from_the_entrance_reaches_the_menu()
    {
        // The two cases have a block each, so the first host is disposed before the second starts
        // on the same static state.
        using (var host = InCutScene(entrance: false))
        {
            host.Click("RestartBtn");
            // The live check comes before Gameplay is read, because the handler may be absent
            // while the scene reloads.
            host.RunUntil(() => host.World.Scenes.ActiveBuildIndex == SceneIndex.Main && Component.IsLive(Menu.SpawnedGameplay) && Gameplay.SpawnedLevel is not null, 5f, "the level again");
            host.RunUntil(() => Gameplay.CurrentSpawnedLevel().StartCutScene.ActiveSelf, 5f, "the opening shot again");
            host.RunUntil(() => Menu.cfButtons[0].ActiveSelf, 30f, "control after the opening shot");
        }
        using (var host = InCutScene(entrance: true))
        {
            host.Click("HomeBtn");
            host.RunUntil(() => Component.IsLive(Menu.SpawnedMainMenu) && !GameManager.gameManager.isLoading, 10f, "the main menu");
            Assert.DoesNotContain(Menu.cfButtons, b => b.ActiveSelf);
        }
    }
}
