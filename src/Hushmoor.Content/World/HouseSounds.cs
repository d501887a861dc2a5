using System.Numerics;
using Hushmoor.Engine;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content;

/// <summary>
/// The house's air: wind, creaking boards and far-off thumps everywhere, quietly, and the hum of
/// the basement, heard only down there. Both loop for as long as the world stands; the chase
/// music waits silent until the killer runs at the player.
/// </summary>
public static class HouseSounds
{
    public static void Build(GameObject root)
    {
        var sounds = new GameObject("House Sounds", root);
        sounds.AddComponent(new AudioSource { Clip = new AudioClip("House Ambience", 12f, "ambient-house"), Loop = true, PlayOnAwake = true, Volume = 0.7f });
        var chase = new GameObject("Chase Music", sounds);
        chase.AddComponent(new ChaseMusic { Music = chase.AddComponent(new AudioSource { Clip = new AudioClip("Chase Music", 4f, "music-chase"), Loop = true, Volume = 0f }) });
        var hum = new GameObject("Basement Hum", sounds);
        hum.Transform.Position = new Vector3((BasementWest + East) / 2f, BasementFloorY + 1.5f, (South + North) / 2f);
        hum.AddComponent(new AudioSource
        {
            Clip = new AudioClip("Basement Hum", 8f, "ambient-basement"),
            Loop = true,
            PlayOnAwake = true,
            SpatialBlend = 1f,
            MinDistance = 3f,
            MaxDistance = 10f,
        });
    }
}
