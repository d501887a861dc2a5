using System.Numerics;
using System.Text.RegularExpressions;
using Hushmoor.Content;
using Hushmoor.Desktop.Play;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>
/// Nothing the game tells the player is false when it shows: every objective popup, hint, loading
/// tip and objective line, in every level, met on the bot's way through, with nothing carried, and
/// after each number of catches. What a text claims is read from its words by the table below and
/// checked against the world at that moment.
/// </summary>
public class TruthTests
{
    static FPSPlayer Player => MenuHandler.menuHandler.Player;

    /// <summary>What a phrase claims, as the world would show it.</summary>
    sealed record Claim(string Phrase, Func<Facts, bool> Holds, string Fact);

    static readonly Claim[] Claims =
    [
        new(@"front door (stands|is) open|left the front door open", f => f.MainDoorOpen, "the front door is open"),
        new(@"nailed shut|every door is barred|house is shut", f => !f.MainDoorUsable, "the front door is shut for good"),
        new(@"with the axe in hand", f => f.Holds(WeaponSlots.Axe), "the player holds the axe"),
        new(@"with the hammer in hand", f => f.Holds(WeaponSlots.Hammer), "the player holds the hammer"),
        new(@"^(got the cable|a cable\.|the cable\.)", f => f.HasCable, "the player carries the cable"),
        new(@"^a hammer\.", f => f.HammerWithin(4f) || f.Holds(WeaponSlots.Hammer), "a hammer is in sight"),
        new(@"you're in\b", f => f.Inside, "the player is in the house"),
        new(@"before you go in", f => !f.Inside, "the player is outside"),
        new(@"wake somewhere else in the house", f => f.RespawnsInside, "every respawn point is in the house"),
        new(@"(hammer|something heavy) from the kitchen", f => f.HammerIn("the kitchen"), "the hammer lies in the kitchen"),
        new(@"(hammer|something heavy)[^.]* from the shed|in the shed", f => f.HammerIn("the tool shed"), "the hammer lies in the shed"),
        new(@"find something that cuts", f => !f.Holds(WeaponSlots.Axe), "the player has no axe yet"),
        new(@"hit it with the hammer", f => !f.AtGlass, "the obstacle needs a hammer"),
        new(@"won't stay down", f => f.ChickenHeadDown, "the masked man has been put down"),
        new(@"marked with a hand", _ => false, "doors are marked with a hand"),
        new(@"^take the axe", f => !f.Holds(WeaponSlots.Axe) && f.Exists("Axe_PickUp"), "the axe is there to take"),
        new(@"^take the hammer", f => !f.Holds(WeaponSlots.Hammer) && f.Exists("Hammer_PickUp"), "the hammer is there to take"),
        new(@"^take the cable", f => !f.HasCable && f.Exists("CablePickup"), "the cable is there to take"),
        new(@"swing the axe", f => f.Holds(WeaponSlots.Axe), "the player holds the axe"),
        new(@"swing the hammer", f => f.Holds(WeaponSlots.Hammer), "the player holds the hammer"),
        new(@"^go in by the front door", f => f.MainDoorOpen && !f.Inside, "the front door is open and the player outside"),
        new(@"^bring the cable", f => f.HasCable, "the player carries the cable"),
        new(@"open the gate", f => MenuHandler.menuHandler.MainGate.CompareTag(Tags.Usable), "the gate opens"),
    ];

    /// <summary>The world as it stands, read the way the claims need it.</summary>
    sealed class Facts
    {
        static LevelManager Level => MenuHandler.menuHandler.gameplayHandler!.CurrentSpawnedLevel();

        static GameObject? Find(string name) => Level.GameObject.Transform.Find(name)?.GameObject is { IsDestroyed: false } o ? o : null;

        public bool Exists(string name) => Find(name) is { ActiveInHierarchy: true };
        public bool Holds(int slot) => Player.Weapons!.Owns(slot);
        public bool Inside => Places.Inside(Player.Transform.Position);
        public bool MainDoorUsable => Find("MainDoor")?.GetComponent<HingedDoor>() is { IsUsable: true };
        public bool MainDoorOpen => Find("MainDoor")?.GetComponent<HingedDoor>() is { IsUsable: true, IsOpen: true };
        public bool HasCable => BunkerDoorLockManager.CablePick;
        public bool RespawnsInside => Level.PlayerRespawnLocations.All(p => Places.Inside(p.Position));
        public bool ChickenHeadDown => Level.GameObject.GetComponentsInChildren<ChickenHeadDeath>().Any() || Find("ChickenHead") is null;

        public bool AtGlass => Level.GameObject.GetComponentsInChildren<GlassBreakToEnterHouse>()
            .Any(g => Vector3.Distance(g.Transform.Position, Player.Transform.Position) < 3f);

        public bool HammerWithin(float metres) =>
            Find("Hammer_PickUp") is { ActiveInHierarchy: true } h && Vector3.Distance(h.Transform.Position, Player.Transform.Position) < metres;

        public bool HammerIn(string room) => Find("Hammer_PickUp") is { } h && Places.Room(h.Transform.Position) == room;
    }

    static readonly Facts World = new();
    public static TheoryData<int> Levels => new(Enumerable.Range(0, 10));

    public static TheoryData<int, int> LevelsAndCatches
    {
        get
        {
            var data = new TheoryData<int, int>();
            for (var level = 0; level < 10; level++)
                for (var lost = 0; lost < 4; lost++) data.Add(level, lost);
            return data;
        }
    }

    /// <summary>Every claim a text makes that the world does not bear out, as "text: fact".</summary>
    static IEnumerable<string> Falsehoods(string text) =>
        from c in Claims
        where Regex.IsMatch(text, c.Phrase, RegexOptions.IgnoreCase) && !c.Holds(World)
        select $"\"{text}\" says {c.Fact}";

    /// <summary>The texts on screen now: the popup on top, the hints shown, the objective line and the loading tip.</summary>
    static IEnumerable<string> Shown(Hushmoor.Engine.World world, PlayScreen screen)
    {
        if (PopupStack.Top(world.UI) is { } popup) yield return popup.MessageText.Value;
        if (MenuHandler.menuHandler.gameplayHandler is { IsDestroyed: false } g)
            foreach (var hint in new[] { g.MainDoorEnterText, g.BreakableObjectsText, g.PadLockDoorTriggerText, g.BunkerDoorLockText, g.LeaveHouseText, g.ChickenHeadFreeze_Text })
                if (hint.ActiveInHierarchy) yield return hint.GetComponentInChildren<Text>()!.Value;
        if (screen.Objective is { } line) yield return line;
        foreach (var o in world.Objects)
            if (o is { Name: "Hint", ActiveInHierarchy: true, IsDestroyed: false } && o.Transform.Parent?.GameObject.GetComponent<LoadingHandler>() is not null)
                yield return o.GetComponent<Text>()!.Value;
    }

    /// <summary>Checks what is on screen when it changes, and keeps every falsehood found.</summary>
    sealed class Watch(Hushmoor.Engine.World world, PlayScreen screen)
    {
        readonly HashSet<string> _last = new();
        public readonly List<string> Found = new();

        public void Look()
        {
            var now = Shown(world, screen).ToHashSet();
            if (!now.SetEquals(_last))
                foreach (var text in now.Except(_last)) Found.AddRange(Falsehoods(text));
            _last.Clear();
            _last.UnionWith(now);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Everything_shown_on_the_bots_way_through_the_level_is_true(int level)
    {
        using var host = new HeadlessHost(HushmoorContent.Register);
        Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, level + 1);
        host.Boot(SceneIndex.Splash);
        var screen = new PlayScreen();
        var watch = new Watch(host.World, screen);
        var bot = WalkthroughRunner.Begin(host.Input, b => CampaignWalkthrough.Finish(b, level + 1));
        for (var tick = 0; tick < 600 * 60 && !bot.Succeeded && !bot.Failed; tick++)
        {
            host.Step();
            screen.Update(host.World);
            // The objective line's facts are the level's own: between levels there is none to check.
            if (Component.IsLive(MenuHandler.menuHandler) && MenuHandler.menuHandler.gameplayHandler is { IsDestroyed: false, SpawnedLevel.IsDestroyed: false }) watch.Look();
        }
        Assert.True(bot.Succeeded);
        Assert.Empty(watch.Found);
    }

    [Theory]
    [MemberData(nameof(LevelsAndCatches))]
    public void Every_popup_hint_and_tip_is_true_wherever_a_player_with_nothing_meets_it(int level, int livesLost)
    {
        using var s = new PlaySession(level, livesLost);
        var watch = new Watch(s.World, s.Screen);
        var found = new List<string>();
        // Any tip may come up at any loading.
        foreach (var tip in LoadingScreenTemplate.Tips) found.AddRange(Falsehoods(tip));
        watch.Look();
        // Alone in the house, he walks into every volume the level has, in the order it built them.
        foreach (var enemy in s.Gameplay.CurrentSpawnedLevel().GameObject.GetComponentsInChildren<NPCAI>()) enemy.GameObject.SetActive(false);
        foreach (var volume in Volumes(s.Gameplay.CurrentSpawnedLevel().GameObject))
        {
            var (min, max) = volume.WorldBounds;
            Player.Transform.Position = new Vector3((min.X + max.X) / 2f, min.Y, (min.Z + max.Z) / 2f);
            for (var tick = 0; tick < 20; tick++)
            {
                s.RunFor(1f / 60f);
                watch.Look();
            }
            PopupStack.Confirm(s.World.UI);
            s.RunFor(1.2f);
        }
        found.AddRange(watch.Found);
        Assert.Empty(found);
    }

    // The trigger volumes a player can walk into, leaving out the ones that end the level or play its family scene.
    static IEnumerable<Collider> Volumes(GameObject level) =>
        level.GetComponentsInChildren<Collider>()
            .Where(c => c.IsTrigger && c.GameObject.ActiveInHierarchy && c.Enabled)
            .Where(c => c.GameObject.GetComponent<GameCompleteCutScene>() is null && c.GameObject.GetComponent<FamilyCutSceneWithPlayer>() is null
                && c.GameObject.GetComponent<MainDoorEnteranceCutScene>() is null && c.GameObject.GetComponent<IPickup>() is null)
            .ToList();
}
