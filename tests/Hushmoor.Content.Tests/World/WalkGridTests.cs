/*
 * Floods a walk grid from one starting point and checks that the cells of the named places are
 * among those reached. Flood rebuilds the grid and collects cell indices, while Cell turns a world
 * position into the same kind of index, so a place is joined up when its index is in the set.
 */
using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Kit;
using static Hushmoor.Content.HouseLayout;

namespace Hushmoor.Content.Tests.WorldChecks;

/// <summary>The enemies' walk grids join up the places the levels send them and the player.</summary>
public sealed class WalkGridTests : IDisposable
{
    readonly HouseWorldScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_ground_grid_joins_the_yard_and_every_room_of_the_ground_floor()
    {
        var grid = _scene.Parts.GroundGrid;
        var reached = Flood(grid, WorldAnchors.PlayerSpawn.Position);
        // The height test is exact, so a spot even slightly off FloorY drops out. Hammer poses are
        // added without that filter, so each one has to be reachable.
        var spots = WorldAnchors.FloorSpots.Where(s => s.Position.Y == FloorY && WorldWalkGrids.Ground.Contains(s.Position))
            .Concat(WorldAnchors.HammerPoses.Select((p, i) => ($"Hammer {i}", p.Position)));
        foreach (var (name, p) in spots)
            Assert.True(reached.Contains(Cell(grid, p)), $"{name} at {p} is not reached on the ground grid");
    }

    [Fact]
    public void The_basement_grid_joins_the_stairs_the_bulkhead_and_the_cell()
    {
        var grid = _scene.Parts.BasementGrid;
        var reached = Flood(grid, WorldAnchors.StairsBottom);
        foreach (var (name, p) in WorldAnchors.FloorSpots.Where(s => s.Position.Y == BasementFloorY))
            Assert.True(reached.Contains(Cell(grid, p)), $"{name} at {p} is not reached on the basement grid");
    }

    [Fact]
    public void An_enemy_with_no_grid_of_its_own_finds_the_ground_grid_first()
    {
        Assert.Same(_scene.Parts.GroundGrid, Component.FindObjectOfType<WalkGrid>());
        var path = new List<Vector3>();
        Assert.True(_scene.Parts.GroundGrid.FindPath(WorldAnchors.GroundPatrol[0], WorldAnchors.GroundPatrol[^1], path));
    }

    /// <summary>
    /// Height is ignored and the point must lie over the grid, as no range is checked here. With
    /// the origin at -10 and cells of 0.5, an X of -9.2 gives 1.6 and so column 1.
    /// </summary>
    public static int Cell(WalkGrid grid, Vector3 p)
    {
        var o = grid.Transform.Position;
        return grid.Grid.Index((int)MathF.Floor((p.X - o.X) / grid.CellSize), (int)MathF.Floor((p.Z - o.Z) / grid.CellSize));
    }

    /// <summary>Every free cell reached from <paramref name="from"/> by steps to the four sides.</summary>
    public static HashSet<int> Flood(WalkGrid grid, Vector3 from)
    {
        grid.Rebuild();
        var g = grid.Grid;
        var start = Cell(grid, from);
        Assert.False(g.Blocked[start]);
        var reached = new HashSet<int> { start };
        var open = new Queue<int>([start]);
        while (open.TryDequeue(out var c))
        {
            // Undoes a row-by-row index: with a width of 10, cell 23 is x 3, z 2.
            var (x, z) = (c % g.Width, c / g.Width);
            foreach (var (nx, nz) in new[] { (x + 1, z), (x - 1, z), (x, z + 1), (x, z - 1) })
            {
                if (nx < 0 || nz < 0 || nx >= g.Width || nz >= g.Depth) continue;
                var n = g.Index(nx, nz);
                // Add returns false for a cell already reached, so no cell is queued twice and the
                // loop ends.
                if (!g.Blocked[n] && reached.Add(n)) open.Enqueue(n);
            }
        }
        return reached;
    }
}
