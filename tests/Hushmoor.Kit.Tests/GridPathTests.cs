/*
 * Draws small maps as text, runs GridPath.Find on them and checks the cells it returns. Parse
 * turns a map into a grid with its start and goal, and Length measures the path again from its
 * cells, so the expected cost doesn't rest on any figure from the finder.
 */
using Hushmoor.Kit;

namespace Hushmoor.Kit.Tests;

/// <summary>The grid path finder on small drawn maps: '#' blocked, 'S' start, 'G' goal.</summary>
public class GridPathTests
{
    const float Diagonal = 1.41421356f;

    /// <summary>
    /// Rows are split by '/' and the first is z 0. The width comes from the first row, so rows must
    /// be equally long; a map without 'S' or 'G' gives -1 for that cell.
    /// </summary>
    static (GridPath Grid, int Start, int Goal) Parse(string map)
    {
        var rows = map.Split('/');
        var grid = new GridPath(rows[0].Length, rows.Length);
        int start = -1, goal = -1;
        for (var z = 0; z < rows.Length; z++)
            for (var x = 0; x < rows[z].Length; x++)
            {
                var i = grid.Index(x, z);
                grid.Blocked[i] = rows[z][x] == '#';
                if (rows[z][x] == 'S') start = i;
                if (rows[z][x] == 'G') goal = i;
            }
        return (grid, start, goal);
    }

    static float Length(GridPath grid, List<int> cells)
    {
        var length = 0f;
        for (var i = 1; i < cells.Count; i++)
        {
            // A cell number holds x as the remainder and z as the quotient of the width. A
            // repeated cell would count as a step of 1 and make the path too long to pass.
            var dx = Math.Abs(cells[i] % grid.Width - cells[i - 1] % grid.Width);
            var dz = Math.Abs(cells[i] / grid.Width - cells[i - 1] / grid.Width);
            Assert.True(dx <= 1 && dz <= 1, "each step goes to a neighbour");
            length += dx + dz == 2 ? Diagonal : 1f;
        }
        return length;
    }

    /// <summary>The shortest length as straight and diagonal steps (straight -1: no way). A wall's corner is walked round, not cut.</summary>
    [Theory]
    [InlineData("S...G", 4, 0)]
    [InlineData("S..../...../....G", 2, 2)]
    [InlineData("S#G/...", 4, 0)]
    [InlineData("S#/.G", 2, 0)]
    [InlineData("S.#../..#../....G", 4, 1)]
    [InlineData("S#G/##./...", -1, 0)]
    [InlineData("S", 0, 0)]
    public void Paths_are_octile_shortest_and_never_cut_a_blocked_corner(string map, int straight, int diagonal)
    {
        var (grid, start, goal) = Parse(map);
        // The map "S" has no goal, so the search runs from the start to itself and must return
        // that one cell, with length 0.
        if (goal < 0) goal = start;
        var cells = new List<int>();

        var found = grid.Find(start, goal, cells);

        Assert.Equal(straight >= 0, found);
        if (!found) return;
        Assert.Equal((start, goal), (cells[0], cells[^1]));
        // For "S.#../..#../....G" this is 4 + 1.414 = 5.414: the diagonal from (1,1) to (2,2)
        // would cut the blocked (2,1), so that part is walked straight.
        Assert.Equal(straight + diagonal * Diagonal, Length(grid, cells), 3);
        for (var i = 1; i < cells.Count; i++)
        {
            var (a, b) = (cells[i - 1], cells[i]);
            // These are the two cells beside a diagonal step. For a straight step they are a and b
            // themselves, so the check also proves the path enters no blocked cell.
            var corner1 = grid.Index(b % grid.Width, a / grid.Width);
            var corner2 = grid.Index(a % grid.Width, b / grid.Width);
            Assert.False(grid.Blocked[corner1] || grid.Blocked[corner2], $"the step {a}->{b} cuts a blocked corner");
        }
    }

    [Fact]
    public void A_second_search_on_the_same_grid_forgets_the_first()
    {
        var (grid, start, goal) = Parse("S...G");
        var cells = new List<int>();
        Assert.True(grid.Find(start, goal, cells));
        // Closes the only row in the middle. The list still holds the first path, so the failed
        // search has to clear it.
        grid.Blocked[grid.Index(2, 0)] = true;
        Assert.False(grid.Find(start, goal, cells));
        Assert.Empty(cells);
    }
}
