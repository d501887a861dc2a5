/*
 * Plays level 9 headless, spoils its state with deaths, weapons and a killed chicken-head, then
 * takes Next and checks what level 10 starts with. A test boots a host through Boot, lets a bot
 * drive it through Run, and leaves the level through EndingThenNext. Game state sits in statics
 * and Prefs shared by whichever host is running, so one host is disposed before another boots. The
 * first test also records a level 10 started from the menu as its yardstick.
 */
using System.Collections;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.Campaign;

/// <summary>
/// Next after a level won the hard way (two lives lost, both weapons taken, the chicken-head
/// killed) starts the following level as a player coming from the menu would find it.
/// </summary>
public class NextLevelTests
{
    /// <summary>
    /// Menu, Gameplay and Player look the objects up at each use, so a test that goes on into
    /// another level does not hold on to the ones it began with.
    /// </summary>
    static MenuHandler Menu => MenuHandler.menuHandler;
    static GameplayHandler Gameplay => Menu.gameplayHandler!;
    static FPSPlayer Player => Menu.Player;

    /// <summary>
    /// Other sounds may play during the opening, so the comparison is narrowed to these clips.
    /// </summary>
    static readonly string[] CueClips = ["CarEngine", "CarGear", "CarDoorOpen", "CarDoorClose", "Footsteps", "FenceOpen", "FenceClose"];

    /// <summary>
    /// Needs the object to be active in the hierarchy, while Live below also finds inactive ones
    /// and so proves that nothing was merely hidden.
    /// </summary>
    static bool Shown(HeadlessHost host, string name) => host.World.Objects.Any(o => !o.IsDestroyed && o.Name == name && o.ActiveInHierarchy);

    static bool Live(HeadlessHost host, string name) => host.World.Objects.Any(o => !o.IsDestroyed && o.Name == name);

    /// <summary>
    /// PlayerLifes counts lives lost, so it reads 1 after the first death and 2 after the second.
    /// The loop waits for control to be gone before waiting for its return; otherwise the control
    /// held before the death would end the second wait at once.
    /// </summary>
    static IEnumerator IntoLevelLosingTwoLives(BotDriver bot, int number)
    {
        yield return bot.ChooseLevel(number);
        yield return bot.WaitForControl(60f, "control at the start");
        for (var death = 1; death <= 2; death++)
        {
            BotDriver.Player.Die();
            yield return bot.WaitUntil(() => GameConstants.PlayerLifes == death && !BotDriver.HasControl, 1f, $"death {death}");
            yield return bot.WaitForControl(30f, $"control after death {death}");
        }
    }

    /// <summary>
    /// The unlocked count is written after the host exists and before the splash scene loads, so
    /// the game starts up with it. The caller disposes the host.
    /// </summary>
    static HeadlessHost Boot(int unlocked)
    {
        var host = new HeadlessHost(HushmoorContent.Register);
        Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, unlocked);
        host.Boot(SceneIndex.Splash);
        return host;
    }

    static void Run(HeadlessHost host, Func<BotDriver, IEnumerator> script, string what)
    {
        var bot = WalkthroughRunner.Begin(host.Input, script);
        // Stopping on failure as well as success lets the assertion show the log instead of
        // running into the timeout.
        host.RunUntil(() => bot.Succeeded || bot.Failed, 120f, what);
        Assert.True(bot.Succeeded, string.Join("\n", host.Log.Entries.Select(e => e.Text)));
    }

    /// <summary>The cue clips played from now until the player has control.</summary>
    static string[] CuesUntilControl(HeadlessHost host)
    {
        // The count taken here marks where this stretch begins; Skip then drops what was played
        // earlier. Order and repeats are kept, so comparing two results compares whole sequences.
        var from = host.Audio.Played.Count;
        host.RunUntil(() => Menu.cfButtons[0].ActiveSelf, 60f, "control in the level");
        return host.Audio.Played.Skip(from).Select(p => p.Clip).Where(CueClips.Contains).ToArray();
    }

    /// <summary>
    /// Moves the player straight into the ending volume instead of playing to it. Vanishing
    /// controls show that the ending has begun, and the callback runs five seconds later, before
    /// Next is awaited.
    /// </summary>
    static void EndingThenNext(HeadlessHost host, Action? duringTheEnding = null)
    {
        Player.Transform.Position = WorldAnchors.EndingVolume;
        host.RunUntil(() => !Menu.cfButtons[0].ActiveSelf, 1f, "the ending");
        host.RunFor(5f);
        duringTheEnding?.Invoke();
        host.RunUntil(() => Shown(host, "NextBtn"), 10f, "the Next button");
        host.Click("NextBtn");
    }

    [Fact]
    public void Next_within_seconds_of_the_chicken_heads_death_starts_level_10_with_all_hearts_no_weapons_no_chicken_head_and_its_own_cues()
    {
        // Declared outside the block because the yardstick host must be gone before the second one
        // boots.
        string[] freshCues;
        using (var fresh = Boot(10))
        {
            Run(fresh, b => b.ChooseLevel(10), "level 10 from the menu");
            freshCues = CuesUntilControl(fresh);
        }
        // Without this, two empty cue lists would compare equal further down and prove nothing.
        Assert.Contains("CarEngine", freshCues);

        using var host = Boot(9);
        Run(host, b => IntoLevelLosingTwoLives(b, 9), "level 9 with two lives lost");
        // Two lives lost put out the first two hearts and leave the third.
        Assert.Equal([false, false, true], Gameplay.PlayerLifesHeart.Select(h => h.ActiveSelf));
        Player.Weapons!.Give(WeaponSlots.Hammer);
        Player.Weapons.Give(WeaponSlots.Axe);
        EndingThenNext(host, () =>
        {
            GameObject.Find("ChickenHead")!.GetComponent<NPCAI>()!.ApplyDamage(10f);
            host.Step();
            Assert.True(Shown(host, "ChickenHeadFreeze_Text"));
        });
        host.RunUntil(() => Gameplay.SpawnedLevel is { Name: "Level10" }, 3f, "level 10 spawned");

        var cues = CuesUntilControl(host);
        // CurrentLevel counts from zero, so level 10 is 9.
        Assert.Equal(9, GameConstants.CurrentLevel);
        Assert.Equal(freshCues, cues);
        Assert.All(Gameplay.PlayerLifesHeart, h => Assert.True(h.ActiveSelf));
        Assert.False(Player.Weapons.Owns(WeaponSlots.Hammer) || Player.Weapons.Owns(WeaponSlots.Axe));
        Assert.Equal(-1, Player.Weapons.CurrentSlot);
        Assert.False(Live(host, "ChickenHeadDead") || Live(host, "ChickenHeadNPC"));
        Assert.False(Shown(host, "ChickenHeadFreeze_Text"));

        // Fifteen more seconds give a late effect of the kill in level 9 time to show; the killer
        // must still be the same object under the same name.
        var killer = Gameplay.CurrentSpawnedLevel().MournwickNPC;
        host.RunFor(15f);
        Assert.Same(killer, Gameplay.CurrentSpawnedLevel().MournwickNPC);
        Assert.Equal("MournwickNPC", killer.Name);
        Assert.Equal(0, GameConstants.ChickenHeadNPCFreeze);
    }

    [Fact]
    public void The_chicken_head_back_from_the_dead_and_the_blunted_axe_stay_behind_in_the_level_that_made_them()
    {
        using var host = Boot(9);
        Run(host, b => IntoLevelLosingTwoLives(b, 9), "level 9 with two lives lost");
        // Read before the chicken-head is struck, because its return brings the axe's damage down
        // to 1. The last assertions need this value to show that level 10 has the full damage
        // back.
        var sharp = Player.Weapons!.Slot(WeaponSlots.Axe).Damage;
        Player.Weapons.Give(WeaponSlots.Axe);
        GameObject.Find("ChickenHead")!.GetComponent<NPCAI>()!.ApplyDamage(10f);
        host.RunUntil(() => Shown(host, "ChickenHeadNPC"), 75f, "the chicken-head back");
        Assert.Equal(1f, Player.Weapons.Slot(WeaponSlots.Axe).Damage);

        EndingThenNext(host);
        host.RunUntil(() => Gameplay.SpawnedLevel is { Name: "Level10" }, 3f, "level 10 spawned");
        host.Step();

        Assert.False(Live(host, "ChickenHeadNPC") || Live(host, "ChickenHeadDead"));
        Assert.Equal(sharp, Player.Weapons.Slot(WeaponSlots.Axe).Damage);
        Assert.False(Player.Weapons.Owns(WeaponSlots.Axe));
    }
}
