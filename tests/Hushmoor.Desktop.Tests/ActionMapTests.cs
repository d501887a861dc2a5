/*
 * Checks how keys and mouse buttons become game actions, from the binding table through the
 * mapping to a moving player. One test runs a whole world with HeldDevices as its input, so the
 * keys held in its State are mapped again at each poll. Others ask ActionMap directly, or use Map
 * for a single translation with no world. The saving tests go through the prefs of a HeadlessHost,
 * so a second ActionMap can be built from what the first one stored.
 */
using System.Numerics;
using Hushmoor.Desktop.Input;
using Hushmoor.Desktop.UI;
using Hushmoor.Engine;
using Hushmoor.Kit;
using Raylib_cs;
using EngineInput = Hushmoor.Engine.Input;

namespace Hushmoor.Desktop.Tests;

public class ActionMapTests
{
    /// <summary>The window's devices as a test holds them, through the same mapping the window uses.</summary>
    sealed class HeldDevices(ActionMap actions) : IInputSource
    {
        /// <summary>
        /// The pointer starts captured because mouse bindings are ignored while it is free. Keys
        /// and buttons put in here stay down until the test takes them out.
        /// </summary>
        public DeviceState State { get; } = new() { CursorCaptured = true };

        public void Poll(RawInput into) => InputMapping.Map(State, ScreenScale.For(1280, 720), into, actions, LookSettings.Default);
    }

    static FPSPlayer PlayerOnAFloor()
    {
        // The box is 0.2 high and centred at -0.1, so its top is at height 0, where the player is
        // built.
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(40f, 0.2f, 40f) });
        return PlayerRig.Build(new GameObject("Player"), ["Hands"]);
    }

    /// <summary>
    /// The device state is fresh and its pointer is not captured, so this helper suits keys only.
    /// </summary>
    static RawInput Map(ActionMap actions, params KeyboardKey[] keys)
    {
        var d = new DeviceState();
        d.Keys.UnionWith(keys);
        var raw = new RawInput();
        InputMapping.Map(d, ScreenScale.For(1280, 720), raw, actions, LookSettings.Default);
        return raw;
    }

    [Fact]
    public void A_rebound_walk_key_and_mouse_button_drive_the_player_and_the_old_key_is_free()
    {
        var actions = new ActionMap();
        // Slot 0 is overwritten, which frees W, while the jump goes into slot 1 beside the key
        // already in slot 0.
        actions.Bind(GameAction.WalkForward, 0, InputBinding.Key(KeyboardKey.T));
        actions.Bind(GameAction.Jump, 1, InputBinding.Mouse(MouseButton.Right));
        var devices = new HeldDevices(actions);
        var world = GameProcess.Start(new EngineOptions { InputSource = devices });
        try
        {
            var player = PlayerOnAFloor();
            // The player settles on the floor first, so that later movement comes from the input.
            for (var i = 0; i < 10; i++) world.Tick();

            devices.State.Keys.Add(KeyboardKey.W);
            for (var i = 0; i < 30; i++) world.Tick();
            // W no longer belongs to any walk action, so thirty ticks of holding it must leave the
            // player where it was.
            Assert.Equal(0f, player.Transform.Position.Z, 3);

            devices.State.Keys.Clear();
            devices.State.Keys.Add(KeyboardKey.T);
            for (var i = 0; i < 30; i++) world.Tick();
            Assert.InRange(player.Transform.Position.Z, 1.5f, 2.5f);

            devices.State.MouseButtons.Add(MouseButton.Right);
            world.Tick();
            world.Tick();
            Assert.True(player.Transform.Position.Y > 0.01f, "the right mouse button jumped");
        }
        finally
        {
            // The world is started through a static call, so it has to be ended even when an
            // assertion throws, or it would still be there for the next test.
            GameProcess.End();
        }
    }

    [Fact]
    public void Mouse_bindings_act_only_while_the_pointer_is_captured()
    {
        var actions = new ActionMap();
        actions.Bind(GameAction.Use, 1, InputBinding.Mouse(MouseButton.Side));
        // The left button is a flag of its own while the side button sits in the set, so both ways
        // of reading a button are covered. Between the two pairs of checks only CursorCaptured
        // changes.
        var free = new DeviceState { MouseLeft = true };
        free.MouseButtons.Add(MouseButton.Side);
        Assert.False(actions.IsHeld(GameAction.Fire, free));
        Assert.False(actions.IsHeld(GameAction.Use, free));
        free.CursorCaptured = true;
        Assert.True(actions.IsHeld(GameAction.Fire, free));
        Assert.True(actions.IsHeld(GameAction.Use, free));
    }

    [Theory]
    [InlineData("fr", KeyboardLayout.Azerty, "Z Q S D")]
    [InlineData("be", KeyboardLayout.Azerty, "Z Q S D")]
    [InlineData("de", KeyboardLayout.Qwertz, "W A S D")]
    [InlineData("ch", KeyboardLayout.Qwertz, "W A S D")]
    [InlineData("us,fr", KeyboardLayout.Qwerty, "W A S D")]
    [InlineData("", KeyboardLayout.Qwerty, "W A S D")]
    public void Walk_defaults_sit_where_each_layout_prints_its_walk_letters(string xkb, KeyboardLayout layout, string printed)
    {
        // Of a list such as "us,fr" the first layout counts, and an empty string gives Qwerty. The
        // bindings themselves do not depend on the layout, only the printed names do: the key for
        // walking forward is named Z on Azerty and W on the other two.
        Assert.Equal(layout, KeyboardLayouts.FromXkb(xkb));
        var actions = new ActionMap();
        var names = new[] { GameAction.WalkForward, GameAction.WalkLeft, GameAction.WalkBack, GameAction.WalkRight }
            .Select(a => KeyNames.Name(actions.Get(a, 0), layout));
        Assert.Equal(printed, string.Join(' ', names));
    }

    [Fact]
    public void The_keys_printed_Z_and_Q_on_azerty_walk_forward_and_left()
    {
        // Looks a key up backwards from its printed letter. Single throws unless exactly one key
        // carries that name on the layout.
        KeyboardKey Printed(string letter, KeyboardLayout layout) =>
            Enum.GetValues<KeyboardKey>().Single(k => KeyNames.Name(InputBinding.Key(k), layout) == letter);

        var raw = Map(new ActionMap(), Printed("Z", KeyboardLayout.Azerty), Printed("Q", KeyboardLayout.Azerty));
        Assert.Equal(1f, raw.Axes[EngineInput.MoveY]);
        Assert.Equal(-1f, raw.Axes[EngineInput.MoveX]);
        Assert.Equal("Y", KeyNames.Name(InputBinding.Key(KeyboardKey.Z), KeyboardLayout.Qwertz));
    }

    [Fact]
    public void A_key_taken_from_another_action_swaps_and_reset_brings_the_defaults_back()
    {
        var actions = new ActionMap();
        // Bind returns the action that lost the key. Use held E, so it receives the Space that
        // Jump gives up, and neither action is left without a key.
        var moved = actions.Bind(GameAction.Jump, 0, InputBinding.Key(KeyboardKey.E));
        Assert.Equal(GameAction.Use, moved);
        Assert.Equal(InputBinding.Key(KeyboardKey.E), actions.Get(GameAction.Jump, 0));
        Assert.Equal(InputBinding.Key(KeyboardKey.Space), actions.Get(GameAction.Use, 0));
        Assert.Empty(actions.Conflicts());

        // C was free, so nothing moved and the result is null; slot 0 of Crouch keeps its key.
        Assert.Null(actions.Bind(GameAction.Crouch, 1, InputBinding.Key(KeyboardKey.C)));
        Assert.Equal(InputBinding.Key(KeyboardKey.LeftControl), actions.Get(GameAction.Crouch, 0));

        actions.ResetToDefaults();
        foreach (var action in GameActions.All)
            for (var slot = 0; slot < ActionMap.Slots; slot++)
                Assert.Equal(ActionMap.Default(action, slot), actions.Get(action, slot));
    }

    [Fact]
    public void Bindings_are_saved_as_desktop_keys_and_come_back_in_a_new_process()
    {
        using var host = new HeadlessHost();
        var actions = new ActionMap(host.World.Prefs);
        actions.Bind(GameAction.Fire, 1, InputBinding.Mouse(MouseButton.Middle));
        actions.Bind(GameAction.Pause, 1, InputBinding.Key(KeyboardKey.P));
        // Written straight to the prefs to stand for a value that is no key. Loading must fall
        // back to the default for that slot and still accept the others.
        host.World.Prefs.SetInt(GameActions.PrefsKey(GameAction.Use, 0), 77777);
        host.World.Prefs.Save();

        host.NewProcess();
        var again = new ActionMap(host.World.Prefs);
        Assert.Equal(InputBinding.Mouse(MouseButton.Middle), again.Get(GameAction.Fire, 1));
        Assert.Equal(InputBinding.Key(KeyboardKey.P), again.Get(GameAction.Pause, 1));
        Assert.Equal(ActionMap.Default(GameAction.Use, 0), again.Get(GameAction.Use, 0));
        // A mouse button is stored as 1000 plus its number, which keeps it apart from key codes,
        // and the slot in the name counts from one, so slot 1 ends in ".2".
        Assert.Equal(1000 + (int)MouseButton.Middle, host.World.Prefs.GetInt("hushmoor.desktop.bind.fire.2"));
        Assert.Contains(KeyCode.Escape, Map(again, KeyboardKey.P).Keys);
    }

    [Fact]
    public void A_hand_edited_file_with_one_key_twice_shows_the_conflict()
    {
        using var host = new HeadlessHost();
        // Writing the pref directly goes round the swap that Bind would make, so E ends up on both
        // Use and Jump. Only the Jump slot is reported, not the default it clashes with.
        host.World.Prefs.SetInt(GameActions.PrefsKey(GameAction.Jump, 1), (int)KeyboardKey.E);
        var actions = new ActionMap(host.World.Prefs);
        Assert.Equal(new[] { (GameAction.Jump, 1) }, actions.Conflicts());
    }
}
