/*
 * Follows the remains of a killed enemy, whose course depends on the static flag
 * ChickenHeadNPCFreeze when they start. At 0 they show a hint for 10 s, create a hidden enemy, and
 * after 60 s more activate it, set the flag to 1 and blunt the axe; at 1 they only remove
 * themselves after 5 s; at 2 they do nothing. Remains creates the object, steps once and marks the
 * time, so a test must set the flag before calling it.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game.Tests;

public sealed class ChickenHeadDeathTests : IDisposable
{
    static readonly Vector3 Spot = new(4f, -0.5f, 6f);
    static readonly Vector3 Facing = new(0f, 135f, 0f);

    readonly LevelStage _stage = new();
    /// <summary>
    /// With patrol off and no attack damage, the returned enemy neither wanders from the spot on
    /// patrol nor harms the player during the checks.
    /// </summary>
    readonly Template _enemy = new("ChickenHead", root => root.AddComponent(new NPCAI { Patrol = false, AttackDamage = 0f }));

    public void Dispose() => _stage.Dispose();

    ChickenHeadDeath Remains()
    {
        var o = new GameObject("ChickenHeadDead");
        o.Transform.Position = Spot;
        o.Transform.EulerAngles = Facing;
        var death = o.AddComponent(new ChickenHeadDeath { ChickenHeadNPC = _enemy });
        _stage.Step();
        _stage.Mark();
        return death;
    }

    /// <summary>
    /// The search covers inactive objects too, which the hidden enemy needs. The exact name keeps
    /// ChickenHeadDead out.
    /// </summary>
    GameObject? Revived => _stage.Game.World.Objects.FirstOrDefault(o => o.Name == "ChickenHead" && !o.IsDestroyed);

    static Weapon Axe => LevelStage.Player.Weapons!.Slot(WeaponSlots.Axe);

    [Fact]
    public void The_first_death_in_a_run_shows_the_hint_hides_a_new_killer_for_60_s_then_brings_it_back_with_a_blunt_axe()
    {
        // Any value but 1 would do, so that the later drop to 1 can be seen.
        Axe.Damage = 4f;
        var remains = Remains();
        Assert.True(LevelStage.Gameplay.ChickenHeadFreeze_Text.ActiveSelf);
        _stage.RunTo(9.95f);
        Assert.Null(Revived);

        _stage.RunTo(10.05f);
        Assert.False(LevelStage.Gameplay.ChickenHeadFreeze_Text.ActiveSelf);
        var enemy = Revived!;
        Assert.False(enemy.ActiveSelf);
        // The level's own reference must move to the new enemy, so code that reaches the killer
        // through the level finds this one.
        Assert.Same(enemy, LevelStage.Level.MournwickNPC);
        Assert.Same(LevelStage.Level.Transform, enemy.Transform.Parent);

        _stage.RunTo(69.95f);
        Assert.False(enemy.ActiveSelf);
        Assert.Equal(0, GameConstants.ChickenHeadNPCFreeze);
        Assert.Equal(4f, Axe.Damage);
        _stage.RunTo(70.05f);
        Assert.True(enemy.ActiveSelf);
        Assert.Equal(1, GameConstants.ChickenHeadNPCFreeze);
        Assert.Equal(1f, Axe.Damage);
        Assert.True(Vector3.Distance(Spot, enemy.Transform.Position) < 1e-3f);
        Assert.True(MathF.Abs(Quaternion.Dot(EulerMath.FromEuler(Facing), enemy.Transform.Rotation)) > 0.9999f);
        _stage.Step();
        Assert.True(remains.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_later_death_in_the_same_run_only_clears_the_remains_after_5_s()
    {
        GameConstants.ChickenHeadNPCFreeze = 1;
        var remains = Remains();
        Assert.False(LevelStage.Gameplay.ChickenHeadFreeze_Text.ActiveSelf);
        _stage.RunTo(4.95f);
        Assert.False(remains.GameObject.IsDestroyed);
        _stage.RunTo(5.05f);
        Assert.True(remains.GameObject.IsDestroyed);
        Assert.Null(Revived);
    }

    [Fact]
    public void Any_other_flag_value_does_nothing()
    {
        GameConstants.ChickenHeadNPCFreeze = 2;
        var remains = Remains();
        // Well past both the 5 s clearing and the 70 s return, so neither has happened late.
        _stage.RunTo(80f);
        Assert.False(remains.GameObject.IsDestroyed);
        Assert.False(LevelStage.Gameplay.ChickenHeadFreeze_Text.ActiveSelf);
        Assert.Null(Revived);
    }

    [Fact]
    public void Remains_destroyed_before_the_return_leave_the_flag_and_the_axe_so_the_next_death_runs_it_all_again()
    {
        Axe.Damage = 4f;
        var remains = Remains();
        _stage.RunTo(30f);
        // At 30 s the enemy exists but is hidden. Destroying the remains cuts off the rest of the
        // sequence, so it stays hidden and flag and axe keep their values.
        Component.Destroy(remains.GameObject);
        _stage.RunTo(80f);
        Assert.Equal(0, GameConstants.ChickenHeadNPCFreeze);
        Assert.Equal(4f, Axe.Damage);
        Assert.False(Revived!.ActiveSelf);

        // The flag is still 0, so new remains take the full course again from the hint.
        Remains();
        Assert.True(LevelStage.Gameplay.ChickenHeadFreeze_Text.ActiveSelf);
    }
}
