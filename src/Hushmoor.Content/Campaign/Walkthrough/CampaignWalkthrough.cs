using System.Collections;

namespace Hushmoor.Content;

/// <summary>The campaign's walkthrough bots: from the main menu, choose level N and play it to the level complete screen.</summary>
public static class CampaignWalkthrough
{
    static readonly Func<BotDriver, IEnumerator>[] Routes =
    [
        Level01Route.Play,
        Level02Route.Play,
        Level03Route.Play,
        Level04Route.Play,
        Level05Route.Play,
        Level06Route.Play,
        Level07Route.Play,
        Level08Route.Play,
        Level09Route.Play,
        Level10Route.Play,
    ];

    public static int Count => Routes.Length;

    public static IEnumerator Finish(BotDriver bot, int number)
    {
        yield return bot.ChooseLevel(number);
        yield return Routes[number - 1](bot);
    }
}
