using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>The ten level templates, by level index, that the gameplay canvas spawns.</summary>
public static class LevelCatalog
{
    /// <summary>The campaign's ten levels.</summary>
    public static Template[] All() => CampaignLevels.All();

    /// <summary>The proving ground as every level, for the tests that play it.</summary>
    public static Template[] ProvingGrounds()
    {
        var levels = new Template[Game.GameConstants.TotalLevelsInGame];
        for (var i = 0; i < levels.Length; i++) levels[i] = ProvingGround.Build(i);
        return levels;
    }
}
