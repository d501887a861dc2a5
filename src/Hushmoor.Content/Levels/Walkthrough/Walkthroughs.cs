using System.Collections;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// The walkthrough of each level, by the number the player sees (1–10): the campaign's route for
/// the levels built on the world, the proving ground's for the rest, as the level list has them;
/// and the losing runs, for the levels that have one.
/// </summary>
public static class Walkthroughs
{
    static readonly Func<BotDriver, IEnumerator>[] LosingRoutes = [Level01LosingRoute.Play];

    public static Func<BotDriver, IEnumerator> For(int number) => bot => Play(bot, number);

    /// <summary>How many levels, from 1, have a losing run.</summary>
    public static int LosingCount => LosingRoutes.Length;

    /// <summary>From the main menu, choose level N and die in it four times, to the level failed screen.</summary>
    public static Func<BotDriver, IEnumerator> Losing(int number) => bot => Lose(bot, number);

    static IEnumerator Lose(BotDriver bot, int number)
    {
        if (Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1) < number) Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, number);
        // Walking into the killer's arms is no time for caution.
        bot.Careless = true;
        yield return bot.ChooseLevel(number);
        yield return LosingRoutes[number - 1](bot);
    }

    static IEnumerator Play(BotDriver bot, int number)
    {
        // A level can only be chosen once unlocked; the bot plays it as if the nights before were done.
        if (Prefs.GetInt(GameConstants.LevelsUnlockedPrefs, 1) < number) Prefs.SetInt(GameConstants.LevelsUnlockedPrefs, number);
        yield return number <= CampaignWalkthrough.Count ? CampaignWalkthrough.Finish(bot, number) : ProvingGroundWalkthrough.Finish(bot, number);
    }
}
