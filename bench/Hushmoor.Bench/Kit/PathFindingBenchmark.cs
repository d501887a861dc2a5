/*
 * Times path finding and grid rebuilding on a walled house made only of box colliders. Setup
 * builds the house, rebuilds the grid from it and proves that a route exists, so CornerToCorner
 * cannot quietly time a failed search. Both benchmarks share that one grid, and the path list is
 * reused between searches.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Bench.Kit;

/// <summary>
/// Path finding across a house-sized walk grid (22 × 26 m in 0.5 m cells): outer walls, a
/// maze of twelve rooms joined by door gaps, furniture, and 1,500 unrelated boxes elsewhere in the
/// world. Budget: a path from one corner room to the opposite one under 1 ms, allocating nothing.
/// </summary>
[MemoryDiagnoser]
public class PathFindingBenchmark
{
    HeadlessHost _host = null!;
    WalkGrid _grid = null!;
    readonly List<Vector3> _path = new(256);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.World.Build(BuildHouse);
        _grid = Component.FindObjectOfType<WalkGrid>()!;
        _grid.RebuildSeconds = float.PositiveInfinity;
        _grid.Rebuild();
        // Uses the same corners as CornerToCorner, so any growth of the list beyond 256 points
        // happens here and not while timing. On failure the exception carries a drawing of the
        // grid.
        if (!_grid.FindPath(new Vector3(-5f, -0.5f, -41f), new Vector3(15f, -0.5f, -17f), _path))
            throw new InvalidOperationException("The house has no way through:\n" + Map());
    }

    string Map()
    {
        var g = _grid.Grid;
        var lines = new List<string>();
        // Rows run from the highest z down, which puts north at the top of the text.
        for (var z = g.Depth - 1; z >= 0; z--)
            lines.Add(string.Concat(Enumerable.Range(0, g.Width).Select(x => g.Blocked[g.Index(x, z)] ? '#' : '.')));
        return string.Join("\n", lines);
    }

    static void BuildHouse()
    {
        var grid = new GameObject("Walk Grid");
        grid.Transform.Position = new Vector3(-6f, -0.5f, -42f);
        // 44 × 52 cells of 0.5 m cover x -6 to 16 and z -42 to -16, exactly the outer walls below.
        grid.AddComponent(new WalkGrid { Width = 44, Depth = 52 });
        Wall(-6f, -42f, 16f, -42f);
        Wall(-6f, -16f, 16f, -16f);
        Wall(-6f, -42f, -6f, -16f);
        Wall(16f, -42f, 16f, -16f);
        // Rooms in a 4 × 3 block, each wall with a door gap at alternate ends, so the way winds.
        for (var i = 1; i < 4; i++)
        {
            var x = -6f + i * 5.5f;
            var gapAtNorth = i % 2 == 0;
            // The gap is 3 m long. Walls 1 and 3 (x -0.5 and 10.5) leave it at the south end, wall
            // 2 (x 5) at the north, so a route must cross the house between them.
            Wall(x, gapAtNorth ? -42f : -39f, x, gapAtNorth ? -19f : -16f);
        }
        for (var j = 1; j < 3; j++)
        {
            var z = -42f + j * 8.7f;
            for (var i = 0; i < 4; i++)
            {
                var x0 = -6f + i * 5.5f;
                Wall(x0, z, x0 + 2f, z);
                // The two pieces leave a 1.6 m door in each room's cross wall; for i = 0 it spans
                // x -4 to -2.4.
                Wall(x0 + 3.6f, z, x0 + 5.5f, z);
            }
        }
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 3; j++)
            {
                Box(new Vector3(-6f + i * 5.5f + 2.75f, 0f, -42f + j * 8.7f + 4.35f), new Vector3(1.6f, 1f, 0.9f));
                Box(new Vector3(-6f + i * 5.5f + 1f, 0f, -42f + j * 8.7f + 6.5f), new Vector3(0.6f, 1f, 0.6f));
            }
        for (var i = 0; i < 1500; i++)
            Box(new Vector3(40f + i % 40, 0f, i / 40), new Vector3(0.5f));
    }

    static void Wall(float x0, float z0, float x1, float z1)
    {
        // Expects walls along one axis: a diagonal pair of ends would give a solid rectangle. The
        // first outer wall becomes 22 × 3 × 0.2 centred on (5, 1, -42), its foot at y -0.5, the
        // height of the grid.
        var centre = new Vector3((x0 + x1) / 2f, 1f, (z0 + z1) / 2f);
        var size = new Vector3(Math.Max(0.2f, Math.Abs(x1 - x0)), 3f, Math.Max(0.2f, Math.Abs(z1 - z0)));
        Box(centre, size);
    }

    static void Box(Vector3 centre, Vector3 size)
    {
        var o = new GameObject("Box");
        o.Transform.Position = centre;
        o.AddComponent(new BoxCollider { Size = size });
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int CornerToCorner()
    {
        _grid.FindPath(new Vector3(-5f, -0.5f, -41f), new Vector3(15f, -0.5f, -17f), _path);
        // Returning the count gives the benchmark a result that depends on the search.
        return _path.Count;
    }

    [Benchmark]
    public void RebuildGrid() => _grid.Rebuild();
}
