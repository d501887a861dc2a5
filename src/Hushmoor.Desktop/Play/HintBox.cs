using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// One hint box on screen. Level objects show and hide their hint objects as they please, and
/// several may be shown at once in the same place; the box draws only the newest one shown, and
/// when that one is hidden the one shown before it comes back.
/// </summary>
public sealed class HintBox
{
    readonly List<GameObject> _shown = new();

    /// <summary>The hint drawn now, or null.</summary>
    public GameObject? Current => _shown.Count > 0 ? _shown[^1] : null;

    /// <summary>Follows the gameplay canvas's hints; call once a frame.</summary>
    public void Update(GameplayHandler? gameplay)
    {
        _shown.RemoveAll(h => h.IsDestroyed || !h.ActiveInHierarchy);
        if (gameplay is null || gameplay.IsDestroyed) return;
        Track(gameplay.MainDoorEnterText);
        Track(gameplay.BreakableObjectsText);
        Track(gameplay.PadLockDoorTriggerText);
        Track(gameplay.BunkerDoorLockText);
        Track(gameplay.LeaveHouseText);
        Track(gameplay.ChickenHeadFreeze_Text);
    }

    void Track(GameObject? hint)
    {
        if (hint is null || hint.IsDestroyed || !hint.ActiveInHierarchy || _shown.Contains(hint)) return;
        _shown.Add(hint);
    }

    /// <summary>Whether <paramref name="obj"/> is a shown hint that a newer one stands in front of.</summary>
    public bool IsCovered(GameObject obj) => _shown.Contains(obj) && obj != Current;
}
