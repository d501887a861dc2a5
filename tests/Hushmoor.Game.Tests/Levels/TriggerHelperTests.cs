/*
 * Checks the small trigger components of a level: the two relay classes, the enable and disable
 * relay, the main door hint, the ledge switch and the cable pickup. For the relays, Build makes a
 * volume whose action lists count their runs, and Pass carries an object through it and away
 * again. The theories run the same expectations on GenericTriggerHandler and SimpleTriggerHandler,
 * which must behave alike. All volumes under test sit at the origin, so one pass can exercise
 * several relays at once.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game.Tests;

public sealed class TriggerHelperTests : IDisposable
{
    readonly LevelStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Marker and Other have no behaviour of their own; they only serve as scripts that a relay can
    /// look for or be misled by.
    /// </summary>
    sealed class Marker : Behaviour;

    sealed class Other : Behaviour;

    /// <summary>A relay of either class with counting action lists.</summary>
    sealed class Relay
    {
        public int Enter, Stay, Exit;
        public TriggerRelay Component = null!;
    }

    /// <summary>
    /// The two classes spell their target members differently, so each has its own branch, while
    /// setup sets the switches on the shared TriggerRelay type. It runs before the component is
    /// attached, so the relay is fully configured when it starts. The wanted script is a particular
    /// instance, not a type.
    /// </summary>
    static Relay Build(bool generic, Action<TriggerRelay> setup, Behaviour? wanted = null, string tag = "")
    {
        var relay = new Relay();
        var volume = LevelStage.Volume("Relay", Vector3.Zero);
        TriggerRelay component;
        if (generic)
        {
            var g = new GenericTriggerHandler { CollisionWith = wanted, CollisionTag = tag };
            g.onTriggerEnter.Add(() => relay.Enter++);
            g.onTriggerStay.Add(() => relay.Stay++);
            g.onTriggerExit.Add(() => relay.Exit++);
            component = g;
        }
        else
        {
            var s = new SimpleTriggerHandler { collisionWith = wanted, collisionTag = tag };
            s.onTriggerEnter.Add(() => relay.Enter++);
            s.onTriggerStay.Add(() => relay.Stay++);
            s.onTriggerExit.Add(() => relay.Exit++);
            component = s;
        }
        setup(component);
        relay.Component = volume.AddComponent(component);
        return relay;
    }

    /// <summary>
    /// Three steps inside give one enter and two stays, since the entering step does not count as a
    /// stay. The single step after moving away gives the exit.
    /// </summary>
    void Pass(GameObject through)
    {
        through.Transform.Position = new Vector3(0f, -0.5f, 0f);
        _stage.Step(3);
        through.Transform.Position = LevelStage.Away;
        _stage.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tag_relay_runs_enter_once_stay_every_step_and_exit_once_and_one_with_no_test_never_runs(bool generic)
    {
        var tagged = Build(generic, r => r.withTag = true, tag: Tags.Player);
        // This relay has neither test switched on, which means it matches nothing rather than
        // everything.
        var idle = Build(generic, _ => { });
        Pass(LevelStage.Player.GameObject);
        Assert.Equal((1, 2, 1), (tagged.Enter, tagged.Stay, tagged.Exit));
        Assert.Equal((0, 0, 0), (idle.Enter, idle.Stay, idle.Exit));
        // An untagged object passes through the same volume, and the counts must stay where the
        // player left them.
        Pass(LevelStage.Stranger(LevelStage.Away));
        Assert.Equal((1, 2, 1), (tagged.Enter, tagged.Stay, tagged.Exit));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_both_tests_matching_the_list_runs_twice_and_the_component_must_be_the_first_script(bool generic)
    {
        var carrier = LevelStage.Stranger(LevelStage.Away, "Enemy");
        var marker = carrier.AddComponent<Marker>();
        // The tag and the component are tested separately and each match runs the list, so one
        // entry counts 2. Marker matches although the collider and the body were added before it,
        // because those are not scripts.
        var both = Build(generic, r => { r.withTag = true; r.withComponent = true; }, marker, "Enemy");
        Pass(carrier);
        Assert.Equal(2, both.Enter);
        Assert.Equal(2, both.Exit);

        var second = LevelStage.Stranger(LevelStage.Away);
        // Other is added first and hides Marker: only an object's first script is compared, so the
        // relay never fires even though the wanted instance is there.
        second.AddComponent<Other>();
        var buried = second.AddComponent<Marker>();
        var byComponent = Build(generic, r => r.withComponent = true, buried);
        Pass(second);
        Assert.Equal(0, byComponent.Enter);
    }

    /// <summary>
    /// The stranger has no script and the relay has no target, so a plain comparison would find
    /// null equal to null. The relay must not treat that as a match, with or without root mode.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_component_relay_with_no_component_set_matches_nothing_not_even_an_object_without_scripts(bool generic)
    {
        var unset = Build(generic, r => r.withComponent = true);
        var unsetInRoot = Build(generic, r => { r.withComponent = true; r.isInRoot = true; });
        Pass(LevelStage.Stranger(LevelStage.Away));
        Pass(LevelStage.Player.GameObject);
        Assert.Equal((0, 0, 0), (unset.Enter, unset.Stay, unset.Exit));
        Assert.Equal((0, 0, 0), (unsetInRoot.Enter, unsetInRoot.Stay, unsetInRoot.Exit));
    }

    [Fact]
    public void In_root_mode_only_the_root_is_tested_never_the_touching_object_itself()
    {
        var root = new GameObject("EnemyRoot") { Tag = "Enemy" };
        var rootMarker = root.AddComponent<Marker>();
        // The limb is tagged as the player while its root is tagged Enemy, so the two tag relays
        // show which object is read: the one wanting the limb's tag stays at 0 and the one wanting
        // the root's runs once.
        var limb = LevelStage.Stranger(LevelStage.Away, Tags.Player);
        limb.Transform.SetParent(root.Transform);
        var byTag = Build(true, r => { r.isInRoot = true; r.withTag = true; }, tag: Tags.Player);
        var byRootTag = Build(false, r => { r.isInRoot = true; r.withTag = true; }, tag: "Enemy");
        var byRootComponent = Build(true, r => { r.isInRoot = true; r.withComponent = true; }, rootMarker);
        Pass(limb);
        Assert.Equal(0, byTag.Enter);
        Assert.Equal(1, byRootTag.Enter);
        Assert.Equal(1, byRootComponent.Enter);
    }

    [Fact]
    public void The_enable_disable_relay_runs_its_lists_as_its_object_or_component_comes_and_goes()
    {
        var log = new List<string>();
        var o = new GameObject("Hatch");
        var relay = new OnEnable_DisableHandler();
        // The lists are filled before the relay is attached, because attaching it already runs the
        // enable list and gives the first "on".
        relay.onEnableActions.Add(() => log.Add("on"));
        relay.onDisableActions.Add(() => log.Add("off"));
        o.AddComponent(relay);
        o.SetActive(false);
        o.SetActive(true);
        // Disabling the component alone gives the last "off", just as hiding its object gave the
        // first. No step is needed for any of the four.
        relay.Enabled = false;
        Assert.Equal(["on", "off", "on", "off"], log);
    }

    [Fact]
    public void The_main_door_hint_shows_while_the_player_stands_there_and_ignores_everyone_else()
    {
        LevelStage.Volume("MainDoorText", Vector3.Zero).AddComponent<DoorTriggerText>();
        var hint = LevelStage.Gameplay.MainDoorEnterText;
        var stranger = LevelStage.Stranger(new Vector3(0.5f, -0.5f, 0f));
        _stage.Step(2);
        Assert.False(hint.ActiveSelf);
        LevelStage.PlayerAt(new Vector3(0f, -0.5f, 0f));
        _stage.RunFor(1f);
        Assert.True(hint.ActiveSelf);
        // The exit is filtered as well as the entry: the stranger leaving must not hide the hint
        // while the player still stands there.
        stranger.Transform.Position = LevelStage.Away;
        _stage.Step(2);
        Assert.True(hint.ActiveSelf);
        LevelStage.PlayerAt(LevelStage.Away);
        _stage.Step(2);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void The_ledge_switches_on_its_hidden_volume_for_anything_that_enters()
    {
        var hidden = LevelStage.Volume("HiddenPassage", new Vector3(10f, -0.5f, 0f)).GetComponent<BoxCollider>()!;
        hidden.Enabled = false;
        LevelStage.Volume("Ledge", Vector3.Zero).AddComponent(new EdgeClimbTriggerActivate { triggerToActivate = hidden });
        // The stranger is untagged, so the ledge reacts to it without any tag test.
        Pass(LevelStage.Stranger(LevelStage.Away));
        Assert.True(hidden.Enabled);
    }

    /// <summary>
    /// The item hangs 1.5 m ahead of the spot where the use test puts the player. The position
    /// matters to that test only, as the other calls PickUpItem directly.
    /// </summary>
    static SimplePickup Item(bool removeOnUse, AudioClip? sound, Action onPickup)
    {
        var o = new GameObject("Cable");
        o.Transform.Position = new Vector3(0f, 1.15f, 1.5f);
        o.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.4f) });
        var pickup = new SimplePickup { removeOnUse = removeOnUse, pickupSound = sound };
        pickup.Pickup.Add(onPickup);
        return o.AddComponent(pickup);
    }

    [Fact]
    public void A_pickup_collected_with_the_use_action_sets_the_cable_flag_plays_its_sound_runs_its_list_and_goes()
    {
        var collected = 0;
        var pickup = Item(removeOnUse: true, LevelStage.Clip("CablePick", 0.5f), () => collected++);
        LevelStage.PlayerAt(new Vector3(0f, -0.5f, 0f));
        _stage.Step(2);
        _stage.Host.Press(Input.Use);
        _stage.Step(2);
        Assert.True(BunkerDoorLockManager.CablePick);
        Assert.Equal(1, collected);
        // The sound is played as a one-shot at volume 0.75, so it does not depend on the item,
        // which is gone by now.
        Assert.Contains(_stage.Host.Audio.Played, p => p.Clip == "CablePick" && p.Source == "one-shot" && p.Volume == 0.75f);
        Assert.True(pickup.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_silent_pickup_kept_on_use_can_be_collected_again_and_again()
    {
        var collected = 0;
        var pickup = Item(removeOnUse: false, null, () => collected++);
        _stage.Step();
        for (var i = 0; i < 3; i++)
        {
            // The flag is cleared in every round, so each call has to set it again by itself; a
            // null sound must not stop the collection.
            BunkerDoorLockManager.CablePick = false;
            pickup.PickUpItem();
            Assert.True(BunkerDoorLockManager.CablePick);
        }
        // The step gives a removal time to take effect before the item is checked to be still
        // there.
        _stage.Step();
        Assert.Equal(3, collected);
        Assert.False(pickup.GameObject.IsDestroyed);
    }
}
