using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>The ten level templates, by level index, that the gameplay canvas spawns.</summary>
public static class LevelCatalog
{
    /// <summary>The campaign; levels not built yet are the proving ground.</summary>
    public static Template[] All()
    {
        var campaign = CampaignLevels.All();
        var levels = new Template[Game.GameConstants.TotalLevelsInGame];
        for (var i = 0; i < levels.Length; i++) levels[i] = i < campaign.Length ? campaign[i] : ProvingGround.Build(i);
        return levels;
    }

    /// <summary>The proving ground as every level, for the tests that play it.</summary>
    public static Template[] ProvingGrounds()
    {
        var levels = new Template[Game.GameConstants.TotalLevelsInGame];
        for (var i = 0; i < levels.Length; i++) levels[i] = ProvingGround.Build(i);
        return levels;
    }
}
