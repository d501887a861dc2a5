/*
 * Puts a player and a killer into a headless house scene and checks what the perception feed holds
 * after the host steps. The scene field is built before the constructor body attaches the feed, so
 * each test starts with both in place. A test turns the player, places the killer, steps the host,
 * then reads Latest for what the screen and speakers gave, or Mind for what has been taken in.
 */
using System.Numerics;
using Hushmoor.Content.Perceiving;
using Hushmoor.Content.Tests.WorldChecks;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.Campaign;

/// <summary>
/// The perceiving bot's feed gives what the screen and the speakers give: him in view only with a
/// clear line inside the camera's field, his steps with the side a caption names and a distance
/// that a wall makes seem farther, and its mind takes each glance in a reaction time late.
/// </summary>
public sealed class PerceptionFeedTests : IDisposable
{
    static readonly Vector3 Garage = WorldAnchors.GarageInside;
    static readonly Vector3 AheadInTheGarage = Garage + new Vector3(0f, 0f, 3.5f);

    readonly HouseWorldScene _scene = new();
    readonly PerceptionFeed _feed;

    public PerceptionFeedTests() => _feed = PerceptionSource.Attach();

    public void Dispose() => _scene.Dispose();

    FPSPlayer PlayerFacing(float yawDegrees)
    {
        var player = _scene.PlacePlayer(Garage);
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * EulerMath.DegToRad);
        return player;
    }

    static GameObject Killer(Vector3 at)
    {
        var killer = new GameObject("MournwickNPC");
        killer.Transform.Position = at;
        killer.AddComponent(new NPCAI { Patrol = false, Harmless = true });
        return killer;
    }

    /// <summary>
    /// Atan2 takes X first, so 0 degrees faces +Z, matching the yaw PlayerFacing applies. An offset
    /// of (-3.1, 4.3) gives about -35.8 degrees.
    /// </summary>
    static float YawTo(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * EulerMath.RadToDeg;

    /// <summary>
    /// In the garage rows only the yaw changes, so 40 and 80 degrees bracket the edge of the view.
    /// The kitchen row turns the player straight at the killer, which leaves the wall as the only
    /// thing hiding him.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Views => new()
    {
        { "ahead in the same room", AheadInTheGarage, 0f, true },
        { "behind the player's back", AheadInTheGarage, 180f, false },
        { "beside the player, past the edge of the view", AheadInTheGarage, 80f, false },
        { "just inside the edge of the view", AheadInTheGarage, 40f, true },
        { "in the kitchen, the garage wall between", WorldAnchors.Kitchen, YawTo(Garage, WorldAnchors.Kitchen), false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void He_is_in_the_feed_only_where_the_camera_shows_him_with_a_clear_line(string where, Vector3 at, float yaw, bool seen)
    {
        PlayerFacing(yaw);
        Killer(at);
        _scene.Host.Step(2);
        // The > binds tighter than ==, so this compares seen with "at least one figure".
        Assert.True(seen == _feed.Latest.Figures.Count > 0, $"{where}: {_feed.Latest.Figures.Count} figures");
        if (seen) Assert.Equal("MournwickNPC", _feed.Latest.Figures[0].Figure);
    }

    [Fact]
    public void The_mind_takes_in_a_sighting_a_reaction_time_after_the_screen_shows_it()
    {
        PlayerFacing(0f);
        _scene.Host.Step(30);
        Killer(AheadInTheGarage);
        _scene.Host.Step();
        Assert.NotEmpty(_feed.Latest.Figures);
        _scene.Host.Step(16);
        // Negative infinity means no sighting yet. The figure is on screen after step 1, absent
        // from the mind after step 17 and present by step 19, which bounds the delay from both
        // sides.
        Assert.Equal(double.NegativeInfinity, _feed.Mind.SeenAt);
        _scene.Host.Step(2);
        Assert.True(_feed.Mind.SinceSeen < 0.05f);
        Assert.Equal(AheadInTheGarage, _feed.Mind.SeenWhere);
    }

    [Theory]
    [InlineData("behind him in the garage", 0f, 2.5f, 180f, SoundDirection.Behind, 1f)]
    [InlineData("in the kitchen, through the wall", -3.1f, 4.3f, -35.8f, SoundDirection.Ahead, 1.5f)]
    public void His_steps_are_heard_from_the_side_the_caption_names_and_a_wall_makes_them_seem_farther(
        string where, float fromX, float fromZ, float yaw, SoundDirection side, float seemsFarther)
    {
        PlayerFacing(yaw);
        var start = Garage + new Vector3(fromX, 0f, fromZ);
        var killer = Killer(start);
        // The audio source is added to the killer first, so the steps component already holds it
        // when it is added.
        killer.AddComponent(new HeavySteps { Source = killer.AddComponent(new AudioSource { SpatialBlend = 1f }) });
        HeardSound? heard = null;
        for (var i = 1; i <= 60 && heard is null; i++)
        {
            // He moves 0.02 along X each step, 1.2 at most, and the loop ends at his first sound.
            killer.Transform.Position = start + new Vector3(1.2f * i / 60f, 0f, 0f);
            _scene.Host.Step();
            foreach (var s in _feed.Latest.Sounds)
                if (s.IsHim) heard = s;
        }
        Assert.True(heard is { Words: "footsteps" }, $"{where}: nothing heard");
        Assert.Equal(side, heard!.Value.Direction);
        // Height is dropped so only distance across the floor counts. From the kitchen start that
        // is about 5.3, expected to seem 7.95; the tolerance of 1 still excludes the distance
        // without a wall.
        var distance = Vector3.Distance(_scene.Feet with { Y = 0f }, killer.Transform.Position with { Y = 0f });
        Assert.InRange(heard.Value.Distance, distance * seemsFarther - 1f, distance * seemsFarther + 1f);
    }
}
