/*
 * Walks one host through the game's scenes and screens and runs WiringCheck over the whole world
 * after each step. AssertWired turns the problems found into one failure message that names the
 * step. The order matters: the first level creates the gameplay handler that later levels, the
 * pause screen and the end screens rely on. A second class feeds the checker a faulty object to
 * show that it does report.
 */
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests;

/// <summary>
/// Builds every scene and template the way the game reaches them (boot, menu, every level,
/// pause, end screens, popup) and checks the designer wiring at each step.
/// </summary>
public class ContentCheckTests
{
    static void AssertWired(HeadlessHost host, string step)
    {
        var problems = WiringCheck.Problems(host.World);
        Assert.True(problems.Count == 0, $"After {step}:\n" + string.Join("\n", problems));
    }

    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    [Fact]
    public void Every_scene_and_template_is_wired()
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(SceneIndex.Splash);
        AssertWired(host, "the splash scene");
        host.RunUntil(() => host.World.Scenes.ActiveBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading, 10f, "main menu");
        AssertWired(host, "the main menu");

        GameManager.gameManager.CreateDialoug("Level Objective", "Check");
        host.Step();
        AssertWired(host, "a popup");

        for (var level = 0; level < GameConstants.TotalLevelsInGame; level++)
        {
            // Set before spawning, since the level to build is taken from it. Level 0 goes through
            // StartGameplay; later ones replace the spawned level within the same gameplay.
            GameConstants.CurrentLevel = level;
            if (level == 0) MenuHandler.menuHandler.StartGameplay();
            else
            {
                Component.Destroy(Gameplay.SpawnedLevel);
                Gameplay.SpawnLevel();
            }
            // Checks once control is given, so that what the opening builds is looked at too.
            host.RunUntil(() => MenuHandler.menuHandler.cfButtons[0].ActiveSelf, 40f, $"control in level {level + 1}");
            AssertWired(host, $"level {level + 1} started");
        }

        Gameplay.PauseGame();
        host.Step();
        AssertWired(host, "the pause screen");
        // The end screens are brought up by setting the flags directly, without playing to an end,
        // and get two frames before the check.
        Gameplay.isLevelComplete = true;
        host.Step(2);
        AssertWired(host, "the level complete screen");
        Gameplay.isLevelFailed = true;
        host.Step(2);
        AssertWired(host, "the level failed screen");

        SceneManager.LoadScene(SceneIndex.Loader);
        host.Step();
        AssertWired(host, "the loader scene");
    }
}

/// <summary>
/// Shows that a clean result above is not just a checker that finds nothing.
/// </summary>
public class WiringCheckTests
{
    [Fact]
    public void An_empty_reference_and_a_short_array_are_reported()
    {
        using var host = new HeadlessHost();
        var level = new GameObject("Level");
        // The level stays inactive and is still reported, so the check covers inactive objects
        // too.
        level.SetActive(false);
        // Leaves PlayerSpawnPoint unset and gives one respawn location where three are needed, one
        // fault for each message expected below.
        level.AddComponent(new LevelManager { PlayerRespawnLocations = [level.Transform] });

        var problems = WiringCheck.Problems(host.World);

        Assert.Contains("Level: LevelManager.PlayerSpawnPoint is empty", problems);
        Assert.Contains("Level: LevelManager.PlayerRespawnLocations has 1 elements, needs 3", problems);
    }
}
