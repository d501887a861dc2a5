using System.Numerics;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>One moment of a catch's replay: what his senses took in, where, and the line that says it.</summary>
public sealed record ReplayEvent(SenseEntry Sense, string Line)
{
    public double At => Sense.At;
    public SenseKind Kind => Sense.Kind;
    public Vector3 Where => Sense.Where;
}
