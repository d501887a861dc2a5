/*
 * Plays the proving ground as nested coroutines: each stage yields the bot's moves one after
 * another and checks the result with Expect or a timed wait before going on. Finish chains five
 * stages whose order is fixed, since each starts where the last left the player and uses what was
 * gained there, such as the hammer or the axe. Die shares only the way through the gate, then
 * repeats a chase and a death until the fail menu appears. Progress is read from world objects,
 * the player and the cable flag, not kept here.
 */
using System.Collections;
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;
using static Hushmoor.Content.ProvingGroundLayout;

namespace Hushmoor.Content;

/// <summary>
/// The proving ground played by the bot: every station on the way, from the main menu to the
/// level complete screen; and a run that walks into the killer until the level is failed.
/// </summary>
public static class ProvingGroundWalkthrough
{
    /// <summary>
    /// Looked up on every use, so a chase follows the killer of the level spawned at that moment.
    /// It needs the gameplay handler to exist already.
    /// </summary>
    static LevelManager Level => MenuHandler.menuHandler.gameplayHandler!.CurrentSpawnedLevel();

    /// <summary>
    /// Matches by exact name and needs the object active along with its parents, so one that exists
    /// under a hidden parent counts as not shown.
    /// </summary>
    static bool Shown(string name) => World.Current.Objects.Any(o => !o.IsDestroyed && o.Name == name && o.ActiveInHierarchy);

    public static IEnumerator Finish(BotDriver bot, int number)
    {
        // The proving ground's rooms are laid out for trying the parts, not for creeping past its killer.
        bot.Careless = true;
        yield return bot.ChooseLevel(number);
        yield return bot.WaitForControl(60f, "control after the opening");
        yield return TakeHammerAndEnter(bot);
        yield return BreakObstacles(bot);
        yield return CableAndRelays(bot);
        yield return AxeAndLocks(bot);
        yield return FamilyAndEscape(bot);
    }

    static IEnumerator TakeHammerAndEnter(BotDriver bot)
    {
        // Stops 1.1 short of the hammer along Z, so the bot faces it when it looks and presses
        // use.
        yield return bot.WalkTo(HammerItem + new Vector3(0f, 0f, -1.1f));
        yield return bot.Look(HammerItem);
        yield return bot.Use();
        BotDriver.Expect(BotDriver.Player.Weapons!.Owns(WeaponSlots.Hammer), "the hammer in hand");
        yield return ThroughGate(bot);
        yield return bot.WalkTo(At(3f, 10.6f));
        // Shut the gate behind, so the killer stays in the garden.
        yield return bot.Look(GatePanelCentre());
        // The second use on the same gate: ThroughGate opened it, and this press shuts it.
        yield return bot.Use();
        yield return bot.Wait(1f);
        yield return bot.WalkTo(MainDoorHint);
        BotDriver.Expect(Shown("MainDoorEnterText"), "the main door hint");
        yield return bot.WalkInto(MainDoor, "the entrance cutscene");
        yield return bot.WaitForControl(20f, "control after the entrance cutscene");
    }

    static IEnumerator ThroughGate(BotDriver bot)
    {
        yield return bot.WalkTo(At(3f, 6.9f));
        yield return bot.Look(GatePanelCentre());
        yield return bot.Use();
        yield return bot.Wait(1f);
        yield return bot.WalkTo(At(3f, 9.4f));
    }

    /// <summary>
    /// Takes the middle of the panel's bounds as they are now, so the aim still holds after the
    /// gate has moved. Bounds from (2, 0, 8) to (4, 2, 8) give (3, 1, 8).
    /// </summary>
    static Vector3 GatePanelCentre()
    {
        var (min, max) = GameObject.Find("YardGate")!.GetComponentInChildren<BoxCollider>()!.WorldBounds;
        return (min + max) / 2f;
    }

    /// <summary>
    /// Breaks one obstacle from inside its volume and checks that the player ends within 0.5 of the
    /// far point. The stance is set before the blow and reset to standing at the end, so the next
    /// walk does not start crouched.
    /// </summary>
    static IEnumerator Break(BotDriver bot, Vector3 volume, bool crouch, Vector3 through)
    {
        yield return bot.WalkTo(volume);
        yield return bot.Crouch(crouch);
        yield return bot.Fire();
        // Control must be seen to go before its return is awaited; otherwise the next wait could
        // pass at once on control that was never taken, and a missed blow would go unnoticed here.
        yield return bot.WaitUntil(() => !BotDriver.HasControl, 1f, $"the obstacle at {volume} breaking");
        yield return bot.WaitForControl(6f, "control after the break");
        BotDriver.Expect(Vector3.Distance(BotDriver.Player.Transform.Position, through) < 0.5f, $"the player through at {through}");
        yield return bot.Crouch(false);
    }

    static IEnumerator BreakObstacles(BotDriver bot)
    {
        yield return bot.WalkTo(At(12f, 13.5f));
        yield return Break(bot, GlassVolume, crouch: true, GlassSpawn);
        yield return bot.WalkTo(At(23.5f, 15.45f));
        yield return bot.WalkTo(At(20.5f, 15.45f));
        yield return Break(bot, WindowVolume, crouch: false, WindowThrough);
        yield return Break(bot, PantryVolume, crouch: true, PantryThrough);
        yield return Break(bot, BricksVolume, crouch: true, BricksThrough);
    }

    static IEnumerator CableAndRelays(BotDriver bot)
    {
        yield return bot.WalkTo(CableItem + new Vector3(0f, 0f, -1.1f));
        yield return bot.Look(CableItem);
        yield return bot.Use();
        // Checked before going to the bunker, because the wait there is for this flag to be false,
        // which would also hold if the cable had never been collected.
        BotDriver.Expect(BunkerDoorLockManager.CablePick, "the cable collected");
        yield return bot.WalkTo(BunkerStand);
        // No use is pressed here: standing at the door is enough for it to take the cable and
        // clear the flag.
        yield return bot.WaitUntil(() => !BunkerDoorLockManager.CablePick, 1f, "the bunker door taking the cable");
        yield return bot.Wait(2.4f);
        yield return bot.WalkTo(BunkerThrough);
        yield return bot.WalkTo(Ledge);
        yield return bot.WalkTo(HiddenPassage);
        yield return bot.Click("OkBtn");
        yield return bot.WalkTo(HatchRelay);
        BotDriver.Expect(Shown("HatchLamp"), "the hatch open");
    }

    static IEnumerator AxeAndLocks(BotDriver bot)
    {
        yield return bot.WalkTo(AxeItem + new Vector3(0f, 0f, -1.1f));
        yield return bot.Look(AxeItem);
        yield return bot.Use();
        BotDriver.Expect(BotDriver.Player.Weapons!.CurrentSlot == WeaponSlots.Axe, "the axe in hand");
        // Held before the blow, so the wait below can ask this very object whether it is destroyed
        // instead of searching for it by name.
        var guard = GameObject.Find("ChickenHead")!;
        yield return bot.WalkTo(At(20f, 31.2f));
        yield return bot.Look(ChickenHead + new Vector3(0f, 1.2f, 0f));
        yield return bot.Fire();
        yield return bot.WaitUntil(() => guard.IsDestroyed, 1f, "the chicken-head enemy dead");
        yield return bot.WalkTo(ChainVolume);
        yield return bot.Look(At(22f, 30.6f, 1.1f));
        yield return bot.Fire();
        yield return bot.Wait(5.5f);
        // Back west along the north wall, clear of the relay volumes (each entry would run them again).
        yield return bot.WalkTo(At(20f, 32.9f));
        yield return bot.WalkTo(At(5.5f, 32.9f));
        yield return bot.WalkTo(FamilyDoorStand);
        BotDriver.Expect(Shown("PadLockDoorTriggerText"), "the padlock hint");
        yield return bot.Fire();
        yield return bot.Wait(3.2f);
    }

    /// <summary>
    /// Leaves through the family scene. Control is awaited after the scene before walking on, but
    /// not after the ending, where the level complete menu is the sign of success.
    /// </summary>
    static IEnumerator FamilyAndEscape(BotDriver bot)
    {
        yield return bot.WalkInto(At(2f, 30.6f), "the family scene");
        yield return bot.WaitForControl(7f, "control after the family scene");
        yield return bot.WalkTo(At(1f, 32.6f));
        yield return bot.WalkTo(At(-1.5f, 32.6f));
        yield return bot.WalkTo(At(-1.5f, 11f));
        yield return bot.WalkInto(Ending, "the ending");
        yield return bot.WaitUntil(() => Shown("LevelCompleteMenu"), 12f, "the level complete screen");
    }

    /// <summary>Walks into the killer four times; the fourth death fails the level.</summary>
    public static IEnumerator Die(BotDriver bot, int number)
    {
        bot.Careless = true;
        yield return bot.ChooseLevel(number);
        for (var death = 1; death <= 4; death++)
        {
            // Each round needs a player with control on the near side of a closed gate, since
            // ThroughGate walks up and presses use again.
            yield return bot.WaitForControl(60f, $"control before death {death}");
            yield return ThroughGate(bot);
            // The position is passed as a function, so the chase can read it anew while the killer
            // moves.
            yield return bot.Chase(() => Level.MournwickNPC.Transform.Position, () => BotDriver.Player.IsDead, 40f, $"walking into the killer ({death})");
            // Without this wait, the next round's wait for control could be met by control left
            // over from the life just ended.
            yield return bot.WaitUntil(() => !BotDriver.HasControl, 1f, "the death step");
        }
        yield return bot.WaitUntil(() => Shown("LevelFailMenu"), 10f, "the level failed screen");
    }
}
