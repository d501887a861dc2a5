using System.Collections;
using System.Numerics;
using static Hushmoor.Content.HouseLayout;
using static Hushmoor.Content.RoutePoints;
using static Hushmoor.Content.RouteSteps;

namespace Hushmoor.Content;

/// <summary>Level 5 played by the bot: the hammer from the kitchen, down the stairs, through the brick wall and the passage to the cell, back out.</summary>
public static class Level05Route
{
    static readonly Vector3 PassageNorth = new(6.1f, BasementFloorY, -20f);
    static readonly Vector3 CellWest = new(8.3f, BasementFloorY, -20f);

    public static IEnumerator Play(BotDriver bot)
    {
        yield return bot.WaitForControl(60f, "control after the opening shot");
        yield return Objective(bot, Level05SealedCellar.FirstObjective);
        yield return Walk(bot, WestStrip, WorldAnchors.MainDoor.Front, WorldAnchors.MainDoor.Back, HallInside, HallSouth, CorridorWest, CorridorEast,
            KitchenSouth, KitchenTableStand);
        yield return Take(bot, "Hammer_PickUp");
        // The kitchen is on his round: from the cupboard the bot watches the corridor before it crosses.
        yield return bot.WatchFrom("Kitchen Cupboard", 5f);
        yield return Walk(bot, KitchenSouth, CorridorEast, WorldAnchors.StairDoor.Front, WorldAnchors.StairDoor.Back, StairsFoot);
        yield return Objective(bot, Level05SealedCellar.SecondObjective);
        yield return Walk(bot, BasementMiddle);
        yield return Break(bot, WorldAnchors.BrickPassage, crouch: true);
        yield return bot.Crouch(false);
        yield return Objective(bot, new Vector3(6.1f, BasementFloorY, -24f));
        yield return MeetFamily(bot, PassageNorth, CellWest, WorldAnchors.CellFamily);
        yield return Walk(bot, CellWest, PassageNorth, WorldAnchors.BrickPassage.Back, WorldAnchors.BrickPassage.Front, BasementMiddle, StairsFoot,
            WorldAnchors.StairDoor.Back, WorldAnchors.StairDoor.Front, CorridorEast, CorridorWest, HallSouth, HallInside, WorldAnchors.MainDoor.Back,
            WorldAnchors.MainDoor.Front, WestStrip, FrontGarden);
        yield return Escape(bot);
    }
}
