using System.Numerics;
using Hushmoor.Engine;

namespace Hushmoor.Kit;

/// <summary>
/// The walk grid of one floor: square cells from the object's position (the grid's minimum
/// corner, at floor height) along +X and +Z. A cell is blocked when a solid box that stays put
/// (no body, or a held kinematic piece; not the player or an enemy) reaches into the band an
/// enemy's body fills above the floor. The grid is rebuilt when it is older than
/// <see cref="RebuildSeconds"/>, so opened doors and broken walls open their cells.
/// </summary>
public sealed class WalkGrid : Component
{
    public float CellSize { get; set; } = 0.5f;
    public int Width { get; set; } = 40;
    public int Depth { get; set; } = 40;
    public float ClearFrom { get; set; } = 0.3f;
    public float ClearTo { get; set; } = 1.7f;
    public float AgentRadius { get; set; } = 0.2f;
    public float RebuildSeconds { get; set; } = 1f;

    readonly List<int> _cells = new(256);
    GridPath? _grid;
    double _builtAt = double.NegativeInfinity;

    public GridPath Grid => _grid ??= new GridPath(Width, Depth);

    /// <summary>Marks the cells that the world's solid boxes block.</summary>
    public void Rebuild()
    {
        var grid = Grid;
        Array.Clear(grid.Blocked);
        var origin = Transform.Position;
        var colliders = GameObject.World.Physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || !Blocks(c)) continue;
            var (min, max) = c.WorldBounds;
            if (max.Y < origin.Y + ClearFrom || min.Y > origin.Y + ClearTo) continue;
            var x0 = (int)MathF.Floor((min.X - AgentRadius - origin.X) / CellSize);
            var x1 = (int)MathF.Floor((max.X + AgentRadius - origin.X) / CellSize);
            var z0 = (int)MathF.Floor((min.Z - AgentRadius - origin.Z) / CellSize);
            var z1 = (int)MathF.Floor((max.Z + AgentRadius - origin.Z) / CellSize);
            for (var z = Math.Max(0, z0); z <= Math.Min(Depth - 1, z1); z++)
                for (var x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
                    grid.Blocked[grid.Index(x, z)] = true;
        }
        _builtAt = GameObject.World.Clock.ScaledTime;
    }

    internal static bool Blocks(Collider c)
    {
        var body = c.AttachedRigidbody;
        return body is null || (body.IsKinematic && body.GetComponent<NPCAI>() is null && body.GetComponent<FPSPlayer>() is null);
    }

    public bool Contains(Vector3 p) => CellOf(p) >= 0;

    /// <summary>
    /// How many solid stretches (walls, shut doors, big furniture) the straight line between two
    /// points crosses on this floor, counted up to <paramref name="most"/>.
    /// </summary>
    public int WallsBetween(Vector3 a, Vector3 b, int most = 4)
    {
        if (_builtAt == double.NegativeInfinity) Rebuild();
        var flat = new Vector2(b.X - a.X, b.Z - a.Z);
        var steps = (int)MathF.Ceiling(flat.Length() / (CellSize * 0.5f));
        var walls = 0;
        var inside = true;
        for (var i = 0; i <= steps && walls < most; i++)
        {
            var t = steps == 0 ? 0f : (float)i / steps;
            var cell = CellOf(new Vector3(a.X + flat.X * t, a.Y, a.Z + flat.Y * t));
            var blocked = cell >= 0 && Grid.Blocked[cell];
            if (blocked && !inside) walls++;
            inside = blocked;
        }
        return walls;
    }

    /// <summary>A free cell centre within <paramref name="radius"/> of a point, drawn a few times.</summary>
    public bool TryPointNear(Vector3 centre, float radius, GameRandom random, out Vector3 point)
    {
        if (_builtAt == double.NegativeInfinity) Rebuild();
        for (var attempt = 0; attempt < 6; attempt++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var distance = random.Range(radius * 0.3f, radius);
            var cell = CellOf(centre + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance));
            if (cell < 0 || Grid.Blocked[cell]) continue;
            point = Centre(cell, centre.Y);
            return true;
        }
        point = centre;
        return false;
    }

    /// <summary>
    /// Fills <paramref name="points"/> with cell centres from near <paramref name="from"/> to
    /// <paramref name="to"/>, ending on the point itself when it stands free, else on the free
    /// cell next to it (a body never walks into the box he was sent to); false when there is no way.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> points)
    {
        points.Clear();
        if (GameObject.World.Clock.ScaledTime - _builtAt >= RebuildSeconds) Rebuild();
        var start = Free(CellOf(from));
        var target = CellOf(to);
        var goal = Free(target);
        if (start < 0 || goal < 0 || !Grid.Find(start, goal, _cells)) return false;
        var y = from.Y;
        for (var i = 1; i < _cells.Count; i++) points.Add(Centre(_cells[i], y));
        if (goal == target) points.Add(new Vector3(to.X, y, to.Z));
        else if (_cells.Count == 1) points.Add(Centre(goal, y));
        return true;
    }

    int CellOf(Vector3 p)
    {
        var origin = Transform.Position;
        var x = (int)MathF.Floor((p.X - origin.X) / CellSize);
        var z = (int)MathF.Floor((p.Z - origin.Z) / CellSize);
        return x < 0 || z < 0 || x >= Width || z >= Depth ? -1 : Grid.Index(x, z);
    }

    /// <summary>The cell itself when free, else the nearest free cell around it (a body pressed against a wall).</summary>
    int Free(int cell)
    {
        if (cell < 0 || !Grid.Blocked[cell]) return cell;
        var cx = cell % Width;
        var cz = cell / Width;
        for (var r = 1; r <= 2; r++)
            for (var dz = -r; dz <= r; dz++)
                for (var dx = -r; dx <= r; dx++)
                {
                    var x = cx + dx;
                    var z = cz + dz;
                    if (x < 0 || z < 0 || x >= Width || z >= Depth) continue;
                    var i = Grid.Index(x, z);
                    if (!Grid.Blocked[i]) return i;
                }
        return -1;
    }

    Vector3 Centre(int cell, float y)
    {
        var origin = Transform.Position;
        return new Vector3(origin.X + (cell % Width + 0.5f) * CellSize, y, origin.Z + (cell / Width + 0.5f) * CellSize);
    }
}
