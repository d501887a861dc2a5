using System.Numerics;
using Hushmoor.Desktop.Ads;
using Hushmoor.Desktop.Input;
using Hushmoor.Desktop.Play;
using Hushmoor.Desktop.Settings;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Tests.Play;

/// <summary>
/// A level in steady play, ticked with everything the window does after each tick (the play
/// screen's rules, the settings, the house ads' clock, the awareness HUD): once warmed up, the
/// ticks allocate nothing, so no garbage builds up frame by frame. A few ticks may fill a cache
/// for good (his first step on a new floor makes its sound). The headless audio's record of
/// what played is turned off: the window's audio keeps none.
/// </summary>
public class SteadyUpdateTests
{
    const int WarmUpTicks = 120;
    const int MeasuredTicks = 600;
    const int AllowedTicks = 6;

    public static TheoryData<int> Levels => new(0, 2, 5, 8, 9);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Standing_in_a_level_allocates_nothing_per_tick(int level)
    {
        using var s = new PlaySession(level);
        var tick = Upkeep(s);

        var allocating = Allocating(tick);

        Assert.True(s.Screen.InPlay, "the player is still in play");
        Assert.True(allocating.Count <= AllowedTicks, Describe(allocating));
    }

    [Fact]
    public void Aiming_at_an_item_keeps_its_prompt_without_allocating()
    {
        using var s = new PlaySession(level: 1);
        var player = MenuHandler.menuHandler.Player;
        var (min, max) = GameObject.Find("Axe_PickUp")!.GetComponentInChildren<Collider>()!.WorldBounds;
        var centre = (min + max) / 2f;
        var feet = centre with { Y = centre.Y - 1.2f, Z = centre.Z + 1.2f };
        var to = centre - (feet + Vector3.UnitY * PlayerRig.EyeHeight);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()));
        var upkeep = Upkeep(s);
        var keys = new PromptKeys();
        string? prompt = null;

        // He is put back each tick: where the axe lies he would fall to the cellar floor.
        var allocating = Allocating(() =>
        {
            player.Transform.Position = feet;
            player.Transform.Rotation = yaw;
            player.Eye!.LocalRotation = pitch;
            prompt = InteractionPrompt.For(player) is { } offer ? keys.Line(offer) : null;
            upkeep();
        });

        Assert.Equal("E  Pick up axe", prompt);
        Assert.True(allocating.Count <= AllowedTicks, Describe(allocating));
    }

    /// <summary>Runs the warm-up, then the measured ticks; the bytes of each measured tick that allocated.</summary>
    static List<(int Tick, long Bytes)> Allocating(Action tick)
    {
        for (var i = 0; i < WarmUpTicks; i++) tick();
        var allocating = new List<(int, long)>(MeasuredTicks);
        for (var i = 0; i < MeasuredTicks; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add((i, bytes));
        }
        return allocating;
    }

    static string Describe(List<(int Tick, long Bytes)> allocating) =>
        $"{allocating.Count} of {MeasuredTicks} ticks allocated, {allocating.Sum(a => a.Bytes)} bytes; first: "
        + string.Join(", ", allocating.Take(8).Select(a => $"tick {a.Tick} {a.Bytes} B"));

    /// <summary>One tick as the window's loop runs it, with the desktop's upkeep after it.</summary>
    static Action Upkeep(PlaySession s)
    {
        s.Host.Audio.Records = false;
        var pages = new SettingsPagesHost(new ActionMap(s.World.Prefs), KeyboardLayouts.FromXkb(null), () => null, askBrightness: false);
        var rules = new TickRules(new HouseAdNetworks(), s.Screen, pages, () => false);
        var awareness = new AwarenessHud();
        return () =>
        {
            s.World.Tick();
            rules.AfterTick(s.World);
            awareness.Update(s.World);
        };
    }
}
