/*
 * Tests what the player can do with his hands: use doors and pickups in front of him, own and
 * switch weapons, and swing them. Input is pressed on the host and takes effect on the next step,
 * so each press is followed by a Step or a RunFor before anything is asserted. The doors, pickups
 * and enemies stand along the player's line of view, and what lies between matters as much as the
 * target.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

public sealed class UseAndWeaponTests : IDisposable
{
    readonly KitWorld _world = new();
    HeadlessHost Host => _world.Host;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The door object sits at the hinge and the panel is a child shifted half its width, so
    /// turning the parent swings the panel about its edge. The tag goes on the parent, not on the
    /// panel with the collider.
    /// </summary>
    static HingedDoor Door(Vector3 hinge, string tag)
    {
        var o = new GameObject("Door") { Tag = tag };
        o.Transform.Position = hinge;
        var panel = new GameObject("Panel", o);
        panel.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        panel.AddComponent(new BoxCollider { Size = new Vector3(1f, 2f, 0.1f) });
        return o.AddComponent(new HingedDoor { Seconds = 0.5f });
    }

    /// <summary>
    /// Counts calls so that a test can tell one use from a repeated one; it offers no prompt.
    /// </summary>
    sealed class CountingPickup : Behaviour, IPickup
    {
        public int Count;

        public void PickUpItem() => Count++;

        public UsePrompt? PromptFor(FPSPlayer player) => null;
    }

    [Fact]
    public void The_use_action_opens_and_closes_a_usable_door_and_ignores_an_untagged_one()
    {
        var player = KitWorld.Player(Vector3.Zero);
        // Hinged at x = -0.5, the 1 m panel spans -0.5 to 0.5, right across the player's view.
        var locked = Door(new Vector3(-0.5f, 0f, 1.5f), Tags.Untagged);
        Host.Press(Input.Use);
        Host.RunFor(1f);
        Assert.False(locked.IsOpen);
        Assert.Equal(Quaternion.Identity, locked.Transform.Rotation);

        locked.GameObject.Tag = Tags.Usable;
        Host.Press(Input.Use);
        // The swing takes 0.5 s, so a second is enough for the door to come to rest before its
        // angle is read.
        Host.RunFor(1f);
        Assert.True(locked.IsOpen);
        Assert.Equal(95f, locked.Transform.EulerAngles.Y, 2);

        // Swung open, the panel lies beside the hinge: face its edge to close it again.
        player.Transform.Position = new Vector3(-0.52f, 0f, -1f);
        Host.Press(Input.Use);
        Host.RunFor(1f);
        Assert.False(locked.IsOpen);
        // The remainder makes a full turn of 360 count as closed, the same as 0.
        Assert.Equal(0f, MathF.Abs(locked.Transform.EulerAngles.Y) % 360f, 2);
    }

    [Fact]
    public void The_use_action_calls_PickUpItem_once_per_use_through_a_trigger_but_not_through_a_wall()
    {
        KitWorld.Player(Vector3.Zero);
        var item = new GameObject("Item");
        item.Transform.Position = new Vector3(0f, 1.6f, 1.5f);
        item.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.3f) });
        var pickup = item.AddComponent<CountingPickup>();
        // This trigger stands between the player and the item but is not a pickup itself, so the
        // use must pass through it.
        var volume = new GameObject("Lock Volume");
        volume.Transform.Position = new Vector3(0f, 1f, 0.8f);
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 0.5f) });

        Host.Press(Input.Use);
        // Three ticks follow a single press, and the count must still be one: a use belongs to the
        // press, not to each tick.
        Host.Step(3);
        Assert.Equal(1, pickup.Count);
        Host.Press(Input.Use);
        Host.Step();
        Assert.Equal(2, pickup.Count);

        // A solid box, unlike the volume, stops the use even though the item behind it has not
        // moved.
        KitWorld.Box("Glass", new Vector3(0f, 1.5f, 1f), new Vector3(2f, 2f, 0.05f));
        Host.Press(Input.Use);
        Host.Step();
        Assert.Equal(2, pickup.Count);
    }

    [Fact]
    public void A_weapon_pickup_makes_its_slot_owned_and_keys_and_scroll_switch_among_owned_weapons()
    {
        var player = KitWorld.Player(Vector3.Zero);
        var weapons = player.Weapons!;
        Assert.Equal(WeaponSlots.Count, weapons.Slots.Length);
        Assert.False(weapons.Owns(WeaponSlots.Hammer));
        Assert.Null(weapons.Current);

        var hammer = new GameObject("Hammer Pickup");
        hammer.Transform.Position = new Vector3(0f, 1.6f, 1.2f);
        hammer.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.4f) });
        hammer.AddComponent(new WeaponPickup { Slot = WeaponSlots.Hammer });
        Host.Press(Input.Use);
        Host.Step();
        Assert.True(weapons.Owns(WeaponSlots.Hammer));
        Assert.Equal(WeaponSlots.Hammer, weapons.CurrentSlot);
        // The pickup is checked for destruction one tick after the weapon is owned.
        Host.Step();
        Assert.True(hammer.IsDestroyed);

        // Each Give also takes the weapon in hand, so after these two slot 2 is active and the
        // hammer is put away.
        weapons.Give(WeaponSlots.Axe);
        weapons.Give(2);
        Assert.True(weapons.Slot(2).GameObject.ActiveSelf);
        Assert.False(weapons.Slot(WeaponSlots.Hammer).GameObject.ActiveSelf);
        Host.PressKey(KeyCode.Alpha2);
        Host.Step();
        Assert.Equal(WeaponSlots.Axe, weapons.CurrentSlot);
        // With the axis held at 1, each tick moves on by one owned weapon: from axe to hammer,
        // then to slot 2. Slots not owned are passed over.
        Host.Input.SetAxis(Input.WeaponScroll, 1f);
        Host.Step();
        Assert.Equal(WeaponSlots.Hammer, weapons.CurrentSlot);
        Host.Step();
        Assert.Equal(2, weapons.CurrentSlot);
        Host.Input.SetAxis(Input.WeaponScroll, 0f);
        // Neither this key nor Select(7) names an owned weapon, so the current one stays, and
        // Select reports the refusal with false.
        Host.PressKey(KeyCode.Alpha9);
        Host.Step();
        Assert.Equal(2, weapons.CurrentSlot);
        Assert.False(weapons.Select(7));
    }

    [Fact]
    public void Axe_hits_kill_an_enemy_in_front_once_its_health_is_used_up_and_leave_its_death_object()
    {
        var player = KitWorld.Player(Vector3.Zero);
        var corpse = new Template("Corpse", root => root.AddComponent(new MeshRenderer()));
        var enemy = KitWorld.Enemy(new Vector3(0f, 0f, 1.5f), ai => { ai.MaxHealth = 3f; ai.DeathObject = corpse; ai.Patrol = false; ai.AttackDamage = 0f; });
        var behind = KitWorld.Enemy(new Vector3(0f, 0f, -1.2f), ai => { ai.Patrol = false; });
        // The turn gives the corpse something to copy. Left unrotated, it would score about 0.966
        // (the cosine of 15 degrees) in the last check and fail the 0.99 limit.
        enemy.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        var weapons = player.Weapons!;
        weapons.Give(WeaponSlots.Axe);
        weapons.Slot(WeaponSlots.Axe).Damage = 1f;

        Host.Press(Input.Fire);
        Host.Step();
        // This press comes one tick after the first, while the axe is still swinging, so it does
        // nothing: health goes from 3 to 2, not to 1.
        Host.Press(Input.Fire);
        Host.Step();
        Assert.Equal(2f, enemy.Health);
        for (var i = 0; i < 2; i++)
        {
            // Waiting out the full swing lets each of these two blows count, taking health from 2
            // to 0.
            Host.RunFor(weapons.Slot(WeaponSlots.Axe).SwingSeconds);
            Host.Press(Input.Fire);
            Host.Step();
        }
        Assert.True(enemy.GameObject.IsDestroyed);
        // The second enemy is nearer, at 1.2 m, but behind the player, so full health shows that
        // the axe reaches only forward.
        Assert.Equal(behind.MaxHealth, behind.Health);
        var dead = Assert.Single(Host.World.Objects, o => o.Name == "Corpse" && !o.IsDestroyed);
        Assert.True(Vector3.Distance(enemy.Transform.Position, dead.Transform.Position) < 0.1f);
        Assert.True(Quaternion.Dot(enemy.Transform.Rotation, dead.Transform.Rotation) > 0.99f);
    }
}
