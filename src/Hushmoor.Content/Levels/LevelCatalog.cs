using Hushmoor.Engine;

namespace Hushmoor.Content;

/// <summary>The ten level templates, by level index, that the gameplay canvas spawns.</summary>
public static class LevelCatalog
{
    /// <summary>The campaign's ten levels.</summary>
    public static Template[] All() => CampaignLevels.All();
}
