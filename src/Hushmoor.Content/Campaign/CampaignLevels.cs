using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>The ten levels of the campaign, in the order the player meets them.</summary>
public static class CampaignLevels
{
    public static Template[] All() =>
    [
        Level01TheVisit.Build(),
        Level02BackWindow.Build(),
        Level03Crawlspace.Build(),
        Level04PowerCut.Build(),
        Level05SealedCellar.Build(),
        Level06Garage.Build(),
        Level07TheChickenHead.Build(),
        Level08LongWayRound.Build(),
        Level09TwoHunters.Build(),
        Level10LastNight.Build(),
    ];
}
