using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>A fire-and-forget sound at a point, heard by distance when positional.</summary>
public static class OneShotSound
{
    public static void Play(AudioClip clip, Vector3 position, float volume = 1f, float spatialBlend = 1f, float pitch = 1f, float minDistance = 1f, float maxDistance = 50f) =>
        World.Current.Audio.PlayOneShot(clip, position, volume, spatialBlend, pitch, minDistance, maxDistance);
}
