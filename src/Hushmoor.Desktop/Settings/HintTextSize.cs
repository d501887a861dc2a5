using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Settings;

/// <summary>
/// The text size setting for hints: the gameplay canvas's hint and story texts drawn at
/// <see cref="Scale"/> times their designed size. The captions are drawn at the same scale.
/// </summary>
public sealed class HintTextSize
{
    public const float Large = 1.2f;

    readonly Dictionary<Text, float> _designed = new();
    GameplayHandler? _gameplay;
    float _scale = 1f;

    /// <summary>How much larger than designed hints and captions are drawn: 1, or <see cref="Large"/>.</summary>
    public static float Scale(PreferenceStore prefs) => DesktopSettings.TextSize.ReadInt(prefs) == 1 ? Large : 1f;

    public void Apply(PreferenceStore prefs, GameplayHandler? gameplay)
    {
        var scale = Scale(prefs);
        if (gameplay == _gameplay && scale == _scale) return;
        if (gameplay != _gameplay) _designed.Clear();
        _gameplay = gameplay;
        _scale = scale;
        if (gameplay is null || gameplay.IsDestroyed) return;
        GameObject?[] hints =
        [
            gameplay.MainDoorEnterText, gameplay.BreakableObjectsText, gameplay.PadLockDoorTriggerText, gameplay.BunkerDoorLockText,
            gameplay.LeaveHouseText, gameplay.ChickenHeadFreeze_Text, gameplay.StoryOfTheGameText,
        ];
        foreach (var hint in hints)
        {
            if (hint is null || hint.IsDestroyed) continue;
            foreach (var text in hint.GetComponentsInChildren<Text>(includeInactive: true))
            {
                if (!_designed.TryGetValue(text, out var size)) _designed[text] = size = text.FontSize;
                text.FontSize = size * scale;
            }
        }
    }
}
