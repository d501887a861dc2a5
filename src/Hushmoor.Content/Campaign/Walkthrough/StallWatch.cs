using System.Numerics;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>
/// Whether an enemy chasing or searching has gone more than <see cref="Longest"/> seconds without
/// getting anywhere: no metre's progress from where he stood.
/// </summary>
public sealed class StallWatch
{
    public const float Longest = 10f;
    const float Progress = 1f;

    readonly Dictionary<NPCAI, (Vector3 From, double Since)> _anchors = new();

    public bool Stalled { get; private set; }

    public void Note(double at, IEnumerable<NPCAI> enemies)
    {
        foreach (var e in enemies)
        {
            var position = e.Transform.Position;
            if (e.State is not (Awareness.Chase or Awareness.Search))
            {
                _anchors.Remove(e);
                continue;
            }
            if (!_anchors.TryGetValue(e, out var anchor) || Vector3.Distance(anchor.From, position) > Progress)
            {
                _anchors[e] = (position, at);
                continue;
            }
            Stalled |= at - anchor.Since > Longest;
        }
    }
}
