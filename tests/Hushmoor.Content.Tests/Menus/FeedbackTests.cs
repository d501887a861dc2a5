/*
 * Drives the real menus through MenuSession and reads the text they show for locked nights,
 * difficulties, coin shortages and end screens. Each test opens its own session, clicks to the
 * screen it needs, then changes game state directly where playing for it would take long. Texts
 * are found by object name or screen type among live objects.
 */
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.Menus;

/// <summary>The menus say why something cannot be had yet and what a choice means.</summary>
public class FeedbackTests
{
    /// <summary>
    /// Single throws when no live object, or more than one, has the level's name, so a duplicated
    /// list fails instead of giving a stale caption.
    /// </summary>
    static string Caption(int level) => World.Current.Objects.Single(o => !o.IsDestroyed && o.Name == $"Level{level}").Transform.Find("Name")!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void A_locked_night_says_which_night_opens_it_and_an_open_one_its_name()
    {
        using var s = new MenuSession();
        s.Click("LevelsBtn");
        s.Host.Step();
        // A locked night n names night n - 1, so night 10 asks for night 9 even though that one is
        // locked too.
        Assert.Equal(["The Visit", "Finish night 1", "Finish night 9"], new[] { Caption(1), Caption(2), Caption(10) });

        MenuSession.Screen<LevelSelectionUIHandler>().UnlockNextLevel();
        s.Host.Step();
        Assert.Equal(["Back Window", "Finish night 2"], new[] { Caption(2), Caption(3) });
    }

    [Fact]
    public void The_difficulty_note_explains_each_difficulty_as_it_is_chosen()
    {
        using var s = new MenuSession();
        s.Click("LevelsBtn");
        var note = World.Current.Objects.Single(o => !o.IsDestroyed && o.Name == "DifficultyNote").GetComponent<Text>()!;
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // The note is checked before each press, so the first pass covers the difficulty the
            // screen opened with.
            Assert.StartsWith(DifficultyTuning.Name(DifficultyChoice.Current) + ":", note.Value);
            seen.Add(note.Value);
            s.Click("DifficultyBtn");
        }
        // Four different notes, then the first again after the fourth press: the button cycles
        // through exactly four difficulties.
        Assert.Equal(4, seen.Distinct().Count());
        Assert.Equal(seen[0], note.Value);
    }

    [Fact]
    public void A_character_dearer_than_the_coins_says_how_many_are_missing_until_they_are_there()
    {
        using var s = new MenuSession();
        s.Click("CharacterSelectionBtn");
        s.Host.Step();
        var line = World.Current.Objects.Single(o => !o.IsDestroyed && o.Name == "CoinsShort").GetComponent<Text>()!;
        // With 120 coins and 380 missing, the next character costs 500.
        StoreManager.storeManager.SetTotalEarnedCoins(120);
        s.Click("RightBtn");
        Assert.Equal("380 more coins needed", line.Value);

        // Exactly the price counts as enough, and the line must clear on a tick alone, with no
        // further button press.
        StoreManager.storeManager.SetTotalEarnedCoins(500);
        s.Host.Step();
        Assert.Equal("", line.Value);
        s.Click("LeftBtn");
        Assert.Equal("", line.Value);
    }

    [Fact]
    public void The_end_screens_show_both_coin_lines_from_their_first_frame()
    {
        using var s = new MenuSession();
        s.Click("PlayBtn");
        // Waits until the player has control, so the end flags are set on a level that is under
        // way.
        s.Host.RunUntil(() => MenuHandler.menuHandler.cfButtons[0].ActiveSelf, 60f, "control in level 1");
        var gameplay = MenuHandler.menuHandler.gameplayHandler!;
        gameplay.isLevelComplete = true;
        s.Host.Step(2);
        var complete = MenuSession.Screen<LevelCompleteMenuUIHandler>();
        Assert.StartsWith("coins earned:", complete.CoinsEarned.Value);
        Assert.StartsWith("total coins:", complete.TotalCoinEarned.Value);

        // Failure is raised in the same session, straight after the completed screen, without
        // starting the level again.
        gameplay.isLevelFailed = true;
        s.Host.Step(2);
        var failed = MenuSession.Screen<LevelFailMenuUIHandler>();
        Assert.StartsWith("coins earned:", failed.CoinsEarned.Value);
        Assert.StartsWith("total coins:", failed.TotalCoinEarned.Value);
    }
}
