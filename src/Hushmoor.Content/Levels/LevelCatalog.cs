using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>The ten level templates, by level index, that the gameplay canvas spawns: the proving ground for now.</summary>
public static class LevelCatalog
{
    public static Template[] All()
    {
        var levels = new Template[Game.GameConstants.TotalLevelsInGame];
        for (var i = 0; i < levels.Length; i++) levels[i] = ProvingGround.Build(i);
        return levels;
    }
}
