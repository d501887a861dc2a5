using System.Numerics;
using Hushmoor.Content;
using Hushmoor.Desktop.Play;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>Everything usable says so on the prompt line, and does what it says when the key is pressed.</summary>
public class PromptTests
{
    static FPSPlayer Player => MenuHandler.menuHandler.Player;

    static readonly Vector3[] Sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    static void Stand(PlaySession s, Vector3 feet, Vector3 lookAt)
    {
        Player.Transform.Position = feet;
        s.RunFor(0.05f);
        // Walked through the level's volumes, he has objectives to read: they are closed unread.
        while (PopupStack.Confirm(s.World.UI)) s.RunFor(1.1f);
        var to = lookAt - Player.Eye!.Position;
        Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        Player.Eye.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()));
        s.RunFor(1f / 60f);
    }

    static GameObject? FirstSolid() =>
        Player.GameObject.World.Physics.Raycast(Player.Eye!.Position, Player.Eye.Forward, Player.Use!.Reach, Player.Use.OwnBody, c => !c.IsTrigger)?.Collider.GameObject;

    [Fact]
    public void Every_wardrobe_cupboard_and_bed_offers_hide_from_each_side_he_reaches_it_and_inside_the_way_out()
    {
        using var s = new PlaySession(level: 1);
        var faults = new List<string>();
        var pieces = Component.FindObjectsOfType<BoxCollider>().Select(c => c.GameObject)
            .Where(o => o.Name.Contains("Wardrobe") || o.Name.Contains("Cupboard") || o.Name.Contains("Larder") || o.Name.Contains("Daybed")).ToList();
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            if (piece.GetComponent<HidingPlace>() is null) faults.Add($"{piece.Name} looks like a hiding place and is none");
            var (min, max) = piece.GetComponent<Collider>()!.WorldBounds;
            var centre = (min + max) / 2f;
            foreach (var side in Sides)
            {
                var reach = MathF.Abs(Vector3.Dot((max - min) / 2f, side)) + 0.6f;
                var floor = min.Y < HouseLayout.FloorY - 1f ? HouseLayout.BasementFloorY : HouseLayout.FloorY;
                Stand(s, (centre + side * reach) with { Y = floor }, centre);
                if (FirstSolid() != piece) continue;
                var from = $"{piece.Name} from {side}";
                if (s.Screen.Prompt != "E  Hide") faults.Add($"{from}: prompt \"{s.Screen.Prompt}\"");
                s.Host.Press(Engine.Input.Use);
                s.RunFor(0.1f);
                if (!Player.IsHidden)
                {
                    faults.Add($"{from}: Use did not hide him");
                    continue;
                }
                if (s.Screen.Prompt != "E  Come out") faults.Add($"{from}: inside, prompt \"{s.Screen.Prompt}\"");
                s.Host.Press(Engine.Input.Use);
                s.RunFor(0.1f);
                if (Player.IsHidden) faults.Add($"{from}: Use did not let him out");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(true, 0f, "Left mouse  Cut the chain")]
    [InlineData(false, 0f, "Locked")]
    [InlineData(true, 1.6f, "Locked")]
    public void The_chained_door_says_what_the_axe_would_do_where_a_swing_reaches_it_and_locked_elsewhere(bool axe, float back, string prompt)
    {
        using var s = new PlaySession(level: 0);
        if (axe) Player.Weapons!.Give(WeaponSlots.Axe);
        var door = WorldAnchors.StorageDoor;
        var chain = GameObject.Find("Chain")!;
        var (min, max) = chain.GetComponent<Collider>()!.WorldBounds;
        var away = Vector3.Normalize(door.Front - door.Back) * back;
        Stand(s, door.Front + away, (min + max) / 2f);
        Assert.Equal(prompt, s.Screen.Prompt);
    }

    [Fact]
    public void Every_door_leaf_he_aims_at_says_open_or_locked()
    {
        using var s = new PlaySession(level: 1);
        var faults = new List<string>();
        WallOpening[] doors =
        [
            HouseLayout.LivingDoor, HouseLayout.KitchenDoor, HouseLayout.HallLivingDoor, HouseLayout.LivingKitchenDoor, HouseLayout.GarageDoor,
            HouseLayout.BathroomDoor, HouseLayout.StudyDoor, HouseLayout.StorageDoor, HouseLayout.PantryDoor, HouseLayout.StairDoor,
        ];
        var aimedAtOne = false;
        foreach (var door in doors)
            foreach (var side in new[] { -0.9f, 0.9f })
            {
                Stand(s, door.Side(side), door.Centre + Vector3.UnitY * 1.2f);
                if (FirstSolid() is not { Name: "Leaf" } leaf || leaf.Transform.Parent?.GameObject.Name != door.Name) continue;
                aimedAtOne = true;
                if (s.Screen.Prompt is not ("E  Open" or "E  Close" or "Locked")) faults.Add($"{door.Name} from {side}: \"{s.Screen.Prompt}\"");
            }
        Assert.True(aimedAtOne);
        Assert.Empty(faults);
    }
}

/// <summary>The prompt names what the player would press: his own binding, on his keyboard, or the pad's button while he plays with one.</summary>
public class PromptKeysTests
{
    static readonly UsePrompt Open = new(PromptControl.Use, "Open");
    static readonly UsePrompt Break = new(PromptControl.Fire, "Break the boards");
    static readonly UsePrompt Crouch = new(PromptControl.Crouch, "Crouch to reach it");

    public static TheoryData<string, string?, string, string, string> Cases() => new()
    {
        { "defaults", null, "E  Open", "Left mouse  Break the boards", "C  Crouch to reach it" },
        { "rebound on AZERTY", null, "Z  Open", "F  Break the boards", "C  Crouch to reach it" },
        { "defaults", "Xbox Wireless Controller", "Y  Open", "X  Break the boards", "B  Crouch to reach it" },
        { "defaults", "Sony DualSense", "Triangle  Open", "Square  Break the boards", "Circle  Crouch to reach it" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_control_is_named_by_what_is_bound_to_it(string bindings, string? pad, string use, string fire, string crouch)
    {
        var map = new Desktop.Input.ActionMap();
        var layout = Desktop.Input.KeyboardLayout.Qwerty;
        if (bindings != "defaults")
        {
            // W sits where AZERTY prints Z; the mouse is taken off Fire, leaving F first.
            map.Bind(Desktop.Input.GameAction.Use, 0, Desktop.Input.InputBinding.Key(Raylib_cs.KeyboardKey.W));
            map.Bind(Desktop.Input.GameAction.Fire, 0, Desktop.Input.InputBinding.None);
            map.Bind(Desktop.Input.GameAction.Fire, 0, Desktop.Input.InputBinding.Key(Raylib_cs.KeyboardKey.F));
            layout = Desktop.Input.KeyboardLayout.Azerty;
        }
        var keys = new PromptKeys(map, layout, () => pad);
        Assert.Equal([use, fire, crouch], new[] { keys.Line(Open), keys.Line(Break), keys.Line(Crouch) });
        Assert.Equal("Locked", keys.Line(UsePrompt.Locked));
    }

    // An obstacle of a kind the prompt has never heard of.
    sealed class Barricade : ObstacleBreaker
    {
        public GameObject Plank = null!;
        public bool Broken;

        protected override bool IsBroken => Broken;
        protected override bool NeedsCrouching => false;
        protected override bool NeedsHammer => false;
        protected override UsePrompt BreakPrompt { get; } = new(PromptControl.Fire, "Pull the plank away");

        protected override bool IsPiece(GameObject obj) => obj == Plank;

        protected override System.Collections.IEnumerator BreakSequence()
        {
            Broken = true;
            yield break;
        }
    }

    [Fact]
    public void A_new_kind_of_obstacle_gets_its_prompt_from_itself()
    {
        using var s = new PlaySession(level: 0);
        var player = MenuHandler.menuHandler.Player;
        var at = player.Transform.Position;
        var forward = player.Transform.Forward with { Y = 0f };
        var plank = new GameObject("Plank");
        plank.Transform.Position = at + Vector3.Normalize(forward) * 1.2f + Vector3.UnitY * PlayerRig.EyeHeight;
        plank.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        plank.AddComponent(new BoxCollider());
        var volume = new GameObject("Barricade");
        volume.Transform.Position = at + Vector3.UnitY;
        volume.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        volume.AddComponent(new BoxCollider { IsTrigger = true });
        var barricade = volume.AddComponent(new Barricade { Plank = plank });
        player.Eye!.LocalRotation = Quaternion.Identity;
        s.RunFor(0.1f);
        Assert.Equal("Left mouse  Pull the plank away", s.Screen.Prompt);

        barricade.Broken = true;
        s.RunFor(0.1f);
        Assert.Null(s.Screen.Prompt);
    }
}
