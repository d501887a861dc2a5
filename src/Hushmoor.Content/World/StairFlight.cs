namespace Hushmoor.Content;

/// <summary>
/// A straight flight of steps between <see cref="X0"/> and <see cref="X1"/>, starting at the edge
/// <see cref="TopEdgeZ"/> at floor height <see cref="TopY"/> and going down toward
/// <see cref="Direction"/> (−1 to the south, +1 to the north) by <see cref="Rise"/> a tread.
/// The last tread is one rise above <see cref="Base"/>, the floor below.
/// </summary>
public sealed record StairFlight(string Name, float X0, float X1, float TopEdgeZ, int Direction, float TopY, float Base,
    float Rise = 0.25f, float Tread = 0.3f)
{
    public int Count => (int)MathF.Round((TopY - Base) / Rise) - 1;
    public float BottomEdgeZ => TopEdgeZ + Direction * Tread * Count;
    public float TreadTop(int i) => TopY - Rise * i;

    public (float Z0, float Z1) TreadZ(int i)
    {
        var a = TopEdgeZ + Direction * Tread * (i - 1);
        var b = TopEdgeZ + Direction * Tread * i;
        return (MathF.Min(a, b), MathF.Max(a, b));
    }
}
