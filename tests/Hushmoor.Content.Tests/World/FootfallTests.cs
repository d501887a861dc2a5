using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content.Tests.WorldChecks;

/// <summary>The player's own steps are his, on every floor: none is captioned as someone else's footsteps.</summary>
public class FootfallTests
{
    public static TheoryData<SurfacePattern> Floors => new(Enum.GetValues<SurfacePattern>());

    [Theory]
    [MemberData(nameof(Floors))]
    public void The_players_own_step_gets_no_caption(SurfacePattern floor) =>
        Assert.Null(CaptionFeed.Words(FloorSounds.Light(floor)));
}
