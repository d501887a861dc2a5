/*
 * Boots the game's content in a headless host, spawns campaign levels through the gameplay handler
 * and checks the object trees that come out: objectives, starting places, components, doors and
 * static pieces. BootToMenu has to run first, because the menu and game managers are reached
 * through static members. A level is then chosen by writing GameConstants.CurrentLevel before
 * StartGameplay or SpawnLevel reads it. That index counts from 0, while the numbers given to the
 * tests count from 1.
 */
using System.Numerics;
using System.Reflection;
using Hushmoor.Content.Tests.WorldChecks;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.Campaign;

/// <summary>The ten levels as the gameplay canvas spawns them: what each holds and what they use together.</summary>
public class CampaignContentTests
{
    /// <summary>
    /// Matched by exact runtime type, so a component of a class derived from one of these would not
    /// count as a use of it.
    /// </summary>
    static readonly Type[] LevelComponents =
    [
        typeof(StartCutSceneManager), typeof(MainDoorEnteranceCutScene), typeof(FamilyCutSceneWithPlayer), typeof(GameCompleteCutScene),
        typeof(CutSceneSoundManager), typeof(Door_LowerPart_Break), typeof(BricksWall_Break), typeof(WindowFrameBreak), typeof(GlassBreakToEnterHouse),
        typeof(CustomChainLockManager), typeof(CustomHandleLockManager), typeof(BunkerDoorLockManager), typeof(GenericTriggerHandler),
        typeof(SimpleTriggerHandler), typeof(OnEnable_DisableHandler), typeof(DoorTriggerText), typeof(EdgeClimbTriggerActivate), typeof(SimplePickup),
    ];

    /// <summary>
    /// Looked up afresh on each read, so it follows the menu of the host now running and not one
    /// from an earlier test.
    /// </summary>
    static GameplayHandler Gameplay => MenuHandler.menuHandler.gameplayHandler!;

    /// <summary>
    /// The caller owns the host and disposes it.
    /// </summary>
    static HeadlessHost BootToMenu()
    {
        var host = new HeadlessHost(HushmoorContent.Register);
        host.Boot(SceneIndex.Splash);
        // The scene can be active while the manager still reports loading, so both are awaited
        // before a test starts play.
        host.RunUntil(() => host.World.Scenes.ActiveBuildIndex == SceneIndex.Main && !GameManager.gameManager.isLoading, 10f, "main menu");
        return host;
    }

    /// <summary>
    /// The second argument of Range is a count, so the numbers run from 1 up to and including the
    /// total.
    /// </summary>
    public static TheoryData<int> LevelNumbers => new(Enumerable.Range(1, GameConstants.TotalLevelsInGame));

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void A_level_has_its_objectives_its_opening_and_four_places_to_start_on_a_floor_off_the_killers_round(int number)
    {
        using var host = BootToMenu();
        GameConstants.CurrentLevel = number - 1;
        MenuHandler.menuHandler.StartGameplay();
        host.Step();
        var root = Gameplay.SpawnedLevel!;
        var manager = root.GetComponent<LevelManager>()!;
        var parts = root.GetComponentsInChildren<Component>(includeInactive: true);

        Assert.Equal($"Level{number}", root.Name);
        // More than 20 characters is the test for a sentence, so a bare label such as "Find the
        // key" fails.
        Assert.True(manager.SecondaryObjectives.Length >= 3 && manager.SecondaryObjectives.All(t => t.Length > 20), "three objectives, each a sentence");
        // "Objective2" yields index 2. Another suffix makes int.Parse throw and fails the level.
        // Distinct is there because an object turns up once for each component it carries.
        var shownByVolumes = parts.Select(c => c.GameObject.Name).Distinct()
            .Where(n => n.StartsWith("Objective", StringComparison.Ordinal)).Select(n => int.Parse(n["Objective".Length..]));
        // InRange includes both ends: with three objectives, 0, 1 and 2 pass. A level without such
        // objects passes too.
        Assert.All(shownByVolumes, i => Assert.InRange(i, 0, manager.SecondaryObjectives.Length - 1));
        // The flag must agree both ways: a cutscene without the flag fails, and so does the flag
        // without a cutscene.
        Assert.Equal(parts.Any(c => c is StartCutSceneManager), manager.ContainsCutScene);
        if (manager.ContainsCutScene) Assert.Equal(CampaignLevel.OpeningShotSeconds, manager.CutSceneDelay);

        var route = manager.MournwickNPC.GetComponent<NPCAI>()!.Waypoints.Select(w => w.Position).ToArray();
        var spots = manager.PlayerRespawnLocations.Select(t => t.Position).Append(manager.PlayerSpawnPoint.Position).ToArray();
        // Positions are counted, not transforms, so the first spawn point may coincide with a
        // respawn point as long as four different places remain.
        Assert.Equal(4, spots.Distinct().Count());
        foreach (var p in spots)
        {
            // A point with nothing below it fails as well as one 0.03 or more above or below the
            // floor found.
            Assert.True(HouseWorldScene.Below(p) is { } floor && MathF.Abs(floor.Point.Y - p.Y) < 0.03f, $"{p} is not on a floor");
            // The distance is a straight line to each waypoint, height included.
            Assert.True(route.All(w => Vector3.Distance(w, p) > 6f), $"{p} is on the killer's round");
        }
    }

    [Fact]
    public void Together_the_levels_use_every_level_component_and_more_than_one_chicken_head_death()
    {
        using var host = BootToMenu();
        var used = new HashSet<Type>();
        var chickenHeadDeaths = 0;
        for (var level = 0; level < GameConstants.TotalLevelsInGame; level++)
        {
            GameConstants.CurrentLevel = level;
            // Only the first level goes through the menu; later ones replace the spawned level
            // while the same gameplay goes on.
            if (level == 0) MenuHandler.menuHandler.StartGameplay();
            else
            {
                Component.Destroy(Gameplay.SpawnedLevel);
                Gameplay.SpawnLevel();
            }
            host.Step();
            var root = Gameplay.SpawnedLevel!;
            used.UnionWith(root.GetComponentsInChildren<Component>(includeInactive: true).Select(c => c.GetType()).Intersect(LevelComponents));
            chickenHeadDeaths += root.GetComponentsInChildren<NPCAI>(includeInactive: true).Count(ai => ai.DeathObject is not null);
        }
        // Except leaves the types no level used, so a failure lists them by name.
        Assert.Empty(LevelComponents.Except(used));
        Assert.True(chickenHeadDeaths >= 2);
    }

    [Fact]
    public void In_the_levels_the_hammer_opens_every_place_it_is_moved_to_after_a_lost_life_is_walkable_from_every_respawn_point()
    {
        using var host = BootToMenu();
        GameConstants.CurrentLevel = 0;
        MenuHandler.menuHandler.StartGameplay();
        host.Step();
        // Fetched once and used for all four levels, so the grid must not be part of a spawned
        // level, which the loop destroys.
        var grid = GameObject.Find(WorldWalkGrids.Ground.Name)!.GetComponent<WalkGrid>()!;
        // Level numbers counted from 1; the loop subtracts 1 for the index.
        foreach (var level in new[] { 3, 5, 6, 9 })
        {
            Component.Destroy(Gameplay.SpawnedLevel);
            // Gives the old level a step to go before the next is spawned.
            host.Step();
            GameConstants.CurrentLevel = level - 1;
            Gameplay.SpawnLevel();
            host.Step();
            var manager = Gameplay.CurrentSpawnedLevel();
            foreach (var respawn in manager.PlayerRespawnLocations)
            {
                // One flood from a respawn point answers for all the hammer poses, each looked up
                // by its grid cell.
                var reached = WalkGridTests.Flood(grid, respawn.Position);
                foreach (var hammer in WorldAnchors.HammerPoses)
                    Assert.True(reached.Contains(WalkGridTests.Cell(grid, hammer.Position)), $"level {level}: the hammer at {hammer.Position} from {respawn.Position}");
            }
        }
    }

    /// <summary>
    /// Needs a booted host. It returns without stepping, so callers see the level as it was
    /// spawned.
    /// </summary>
    static GameObject Spawn(int number)
    {
        GameConstants.CurrentLevel = number - 1;
        MenuHandler.menuHandler.StartGameplay();
        return Gameplay.SpawnedLevel!;
    }

    /// <summary>
    /// Level number, door name, and whether it is shut for good there. The bunker door stands in
    /// both groups: shut in level 7, opening in level 10.
    /// </summary>
    public static TheoryData<int, string, bool> Doors => new()
    {
        { 7, HouseLayout.GarageDoor.Name, true },
        { 10, HouseLayout.GarageDoor.Name, true },
        { 7, HouseLayout.BunkerDoor.Name, true },
        { 4, HouseLayout.LivingDoor.Name, true },
        { 7, HouseLayout.StudyDoor.Name, false },
        { 7, HouseLayout.MainDoor.Name, false },
        { 10, HouseLayout.BunkerDoor.Name, false },
    };

    /// <summary>A door nothing opens is drawn with the house, in its merged meshes; a door that turns has to be drawn on its own.</summary>
    [Theory]
    [MemberData(nameof(Doors))]
    public void A_door_shut_for_good_is_static_post_leaf_and_knob_and_a_door_that_opens_is_not(int number, string door, bool shut)
    {
        using var host = BootToMenu();
        var renderers = Spawn(number).Transform.Find(door)!.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // The count also keeps the next check from passing on an empty list.
        Assert.Equal(3, renderers.Count);
        Assert.All(renderers, r => Assert.Equal(shut, r.Static));
    }

    /// <summary>
    /// Merged geometry stays where it was when merged, so in no level may a static piece be one
    /// that a level's script holds, or sit under a script, an animation or a body.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Nothing_a_levels_scripts_hold_or_move_is_static(int number)
    {
        using var host = BootToMenu();
        var root = Spawn(number);
        var held = new HashSet<GameObject>();
        // Private fields are read too, since a script can move what it keeps to itself. A
        // component stands for its object, an array such as NPCAI[] matches as a sequence of
        // components, and a null field adds nothing.
        foreach (var script in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
            foreach (var field in script.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                held.UnionWith(field.GetValue(script) switch
                {
                    GameObject o => [o],
                    Component c => [c.GameObject],
                    IEnumerable<GameObject> many => many,
                    IEnumerable<Component> many => many.Select(c => c.GameObject),
                    _ => [],
                });
        var merged = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Static).ToList();
        // Without a static piece the loop below would check nothing and pass.
        Assert.NotEmpty(merged);
        // Climbs from the piece to just below the root, because moving a parent moves the piece.
        // The root is left out: it carries the LevelManager, a script on every level.
        foreach (var r in merged)
            for (var t = r.GameObject.Transform; t != root.Transform; t = t.Parent!)
            {
                var o = t.GameObject;
                Assert.False(held.Contains(o), $"level {number}: {r.GameObject.Name} is static, and a script holds {o.Name}");
                // ShutDoor derives from Component and not Behaviour, so its pieces may be static;
                // a HingedDoor above a static piece fails here.
                Assert.False(o.GetComponent<Behaviour>() is not null || o.GetComponent<Animator>() is not null || o.GetComponent<Rigidbody>() is not null,
                    $"level {number}: {r.GameObject.Name} is static under {o.Name}, which can move");
            }
    }
}
