using Hushmoor.Content;
using Hushmoor.Engine;
using Hushmoor.Game;
using Hushmoor.Kit;

namespace Hushmoor.Desktop.Play;

/// <summary>
/// After a catch the player wakes knowing what changed. At the blow it notes what he carried;
/// when the rebuilt level hands him control it says, for a few seconds, where he woke, where each
/// item he lost lies again, where the hammer has moved to, and the objective now.
/// </summary>
public sealed class WakeNote
{
    public const float ShowSeconds = 10f;

    readonly List<string> _carried = new();
    LevelManager? _caughtIn;
    LevelManager? _told;
    int _caughtInLevel = -1;
    double _until;

    public string? Text { get; private set; }

    public void Update(World world, LevelManager? level, FPSPlayer? player, bool inPlay, string? objective)
    {
        if (Text is not null && (world.Clock.UnscaledTime >= _until || level is null || level.IsDestroyed || player is { IsDead: true })) Text = null;
        if (level is null || level.IsDestroyed || player is null) return;
        if (player.IsDead && _caughtIn != level) NoteCarried(level, player);
        if (!inPlay || _caughtIn is null || level == _caughtIn || level == _told) return;
        // The level built again for the same run after the catch; anything else starts afresh.
        if (GameConstants.PlayerLifes > 0 && GameConstants.CurrentLevel == _caughtInLevel && level.GetComponent<LevelGuide>() is { } guide)
        {
            Text = Compose(guide, player, objective);
            _until = world.Clock.UnscaledTime + ShowSeconds;
        }
        _told = level;
        _caughtIn = null;
    }

    void NoteCarried(LevelManager level, FPSPlayer player)
    {
        _caughtIn = level;
        _caughtInLevel = GameConstants.CurrentLevel;
        _carried.Clear();
        if (level.GetComponent<LevelGuide>() is not { } guide) return;
        foreach (var item in guide.Items)
            if (item.Slot >= 0 ? player.Weapons?.Owns(item.Slot) == true : BunkerDoorLockManager.CablePick) _carried.Add(item.Name);
    }

    string Compose(LevelGuide guide, FPSPlayer player, string? objective)
    {
        var lines = new List<string> { $"{PlayScreen.RespawnLine(GameConstants.PlayerLifes)} You wake in {Places.Room(player.Transform.Position)}." };
        foreach (var item in guide.Items)
        {
            if (item.Pickup.IsDestroyed) continue;
            var where = Places.Where(item.Pickup.Transform.Position);
            if (_carried.Contains(item.Name)) lines.Add($"You lost the {item.Name}: it lies {where} {(item.Slot == WeaponSlots.Hammer ? "now" : "again")}.");
            else if (item.Slot == WeaponSlots.Hammer) lines.Add($"The hammer has moved: it lies {where} now.");
        }
        if (objective is not null) lines.Add("Now: " + objective);
        return string.Join("\n", lines);
    }
}
