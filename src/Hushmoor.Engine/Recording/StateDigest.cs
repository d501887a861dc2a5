using System.Security.Cryptography;
using System.Text;

namespace Hushmoor.Engine;

/// <summary>
/// A short fingerprint of where a run stands: the tick, the scene, the saved preferences and
/// every live object's name, active flag and position (to the millimetre). Two runs with the same
/// fingerprint reached the same state, as far as a player or a save could tell.
/// </summary>
public static class StateDigest
{
    /// <summary>
    /// The fingerprint; <paramref name="except"/> is an object that drove the run (a bot) and is no
    /// part of the game; <paramref name="leaveOut"/> names saved keys that are the device's, not the
    /// game's (where a window sits), which a replay without that device cannot have.
    /// </summary>
    public static string Of(World world, GameObject? except = null, Func<string, bool>? leaveOut = null)
    {
        var text = new StringBuilder();
        text.Append(world.Clock.FrameCount).Append('|').Append(world.Scenes.ActiveBuildIndex).Append('|');
        text.Append(Encoding.UTF8.GetString(world.Prefs.Snapshot(leaveOut))).Append('|');
        foreach (var o in world.Objects)
        {
            if (o.IsDestroyed || o == except) continue;
            var p = o.Transform.Position;
            text.Append(o.Name).Append(o.ActiveSelf ? '+' : '-')
                .Append(FormattableString.Invariant($"{MathF.Round(p.X, 3)},{MathF.Round(p.Y, 3)},{MathF.Round(p.Z, 3)};"));
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16].ToLowerInvariant();
    }
}
