using System.Reflection;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests;

/// <summary>
/// Checks the designer settings of every game script in the world: no reference the code reads
/// left empty, no array shorter than the code indexes. Add a script's run-time state fields to
/// <see cref="RunTimeState"/> and its indexed arrays to <see cref="MinimumLengths"/>.
/// </summary>
public static class WiringCheck
{
    /// <summary>Public fields the code writes at run time, so they may be empty in the content.</summary>
    static readonly Dictionary<Type, string[]> RunTimeState = new()
    {
        [typeof(MenuHandler)] = ["SpawnedMainMenu", "SpawnedCam", "SpawnedGameplay", "gameplayHandler", "LevelSelectionUI", "Levels"],
        [typeof(GameplayHandler)] = ["SpawnedLevel"],
        [typeof(LevelManager)] = ["MyPlayer"],
        [typeof(ObstacleBreaker)] = ["FPSWalkerComponent"],
        // Optional settings: a relay without a component test, a pickup without a sound.
        [typeof(GenericTriggerHandler)] = ["CollisionWith"],
        [typeof(SimpleTriggerHandler)] = ["collisionWith"],
        [typeof(SimplePickup)] = ["pickupSound"],
    };

    static readonly Dictionary<(Type, string), int> MinimumLengths = new()
    {
        [(typeof(StoreManager), "RewardPerLevel")] = GameConstants.TotalLevelsInGame,
        [(typeof(StoreManager), "CostOfProduct")] = 1,
        [(typeof(MenuHandler), "cfButtons")] = 1,
        [(typeof(MenuHandler), "JoystickSides")] = 4,
        [(typeof(GameplayHandler), "Levels")] = GameConstants.TotalLevelsInGame,
        [(typeof(GameplayHandler), "gpButtons")] = 1,
        [(typeof(GameplayHandler), "PlayerLifesHeart")] = 3,
        [(typeof(LevelManager), "PlayerRespawnLocations")] = 3,
        [(typeof(PauseMenuUIHandler), "PauseTexts")] = 1,
        [(typeof(LevelCompleteMenuUIHandler), "GameCompleteTexts")] = 1,
        [(typeof(LevelFailMenuUIHandler), "GameFailTexts")] = 1,
        [(typeof(LevelSelectionUIHandler), "Levels")] = GameConstants.TotalLevelsInGame,
        [(typeof(SettingsUIHandler), "FilledDots")] = 3,
        [(typeof(NewSettingsUIHandler), "GraphicsButton")] = 3,
        [(typeof(SelectedCharacterTraits), "_CharacterAttributes")] = 4,
    };

    /// <summary>Every problem found on the game scripts of the world's objects, shown or hidden.</summary>
    public static List<string> Problems(World world)
    {
        var problems = new List<string>();
        foreach (var obj in world.Objects.Where(o => !o.IsDestroyed))
            foreach (var script in obj.Components.OfType<Behaviour>())
                Check(script, problems);
        return problems;
    }

    static void Check(Behaviour script, List<string> problems)
    {
        var type = script.GetType();
        if (type.Assembly != typeof(GameManager).Assembly) return;
        var skipped = RunTimeState.Where(kv => kv.Key.IsAssignableFrom(type)).SelectMany(kv => kv.Value).ToHashSet();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (skipped.Contains(field.Name) || field.FieldType.IsValueType || field.FieldType == typeof(string)) continue;
            var where = $"{Path(script.GameObject)}: {type.Name}.{field.Name}";
            var value = field.GetValue(script);
            if (value is null) problems.Add($"{where} is empty");
            else if (value is Array array) CheckArray(type, field.Name, array, where, problems);
            else if (value is Component c && c.IsDestroyed) problems.Add($"{where} refers to a destroyed object");
        }
    }

    static void CheckArray(Type type, string field, Array array, string where, List<string> problems)
    {
        var minimum = MinimumLengths.Where(kv => kv.Key.Item1.IsAssignableFrom(type) && kv.Key.Item2 == field).Select(kv => kv.Value).DefaultIfEmpty(0).Max();
        if (array.Length < minimum) problems.Add($"{where} has {array.Length} elements, needs {minimum}");
        for (var i = 0; i < array.Length; i++)
            if (array.GetValue(i) is null) problems.Add($"{where}[{i}] is empty");
    }

    static string Path(GameObject obj) =>
        obj.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + obj.Name : obj.Name;
}
