using System.Collections;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// The walkthrough of each level, by the number the player sees (1–10), and the losing run of
/// every level.
/// </summary>
public static class Walkthroughs
{
    public static Func<BotDriver, IEnumerator> For(int number) => bot => Play(bot, number);

    /// <summary>How many levels, from 1, have a losing run: all of them.</summary>
    public static int LosingCount => CampaignLosingRoutes.Count;

    /// <summary>From the main menu, choose level N and die in it four times, to the level failed screen.</summary>
    public static Func<BotDriver, IEnumerator> Losing(int number) => bot => Lose(bot, number);

    static IEnumerator Lose(BotDriver bot, int number)
    {
        if (Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1) < number) Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, number);
        // Walking into the killer's arms is no time for caution.
        bot.Temperament = Temperament.Careless;
        yield return bot.ChooseLevel(number);
        yield return CampaignLosingRoutes.Lose(bot, number);
    }

    static IEnumerator Play(BotDriver bot, int number)
    {
        // A level can only be chosen once unlocked; the bot plays it as if the nights before were done.
        if (Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1) < number) Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, number);
        yield return CampaignWalkthrough.Finish(bot, number);
    }
}
