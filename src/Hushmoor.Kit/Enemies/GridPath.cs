/*
 * Finds the cheapest walk between two cells of a grid held in flat arrays. The caller marks
 * Blocked; Find then repeatedly closes the queued cell with the lowest cost plus estimate and lets
 * Expand offer its neighbours, until the goal is closed or the queue is empty. Cell marks count
 * only if they equal the current search number, so nothing is cleared between searches, and an
 * instance can run only one search at a time.
 */
namespace Hushmoor.Kit;

/// <summary>
/// A* over a grid of square cells, 8 neighbours, no cutting of blocked corners, octile distance.
/// All working arrays are kept between searches, so a search allocates nothing.
/// </summary>
public sealed class GridPath
{
    const float Diagonal = 1.41421356f;

    readonly float[] _cost;
    readonly int[] _from;
    readonly int[] _seen;
    readonly int[] _closed;
    readonly PriorityQueue<int, float> _open;
    int _search;

    public GridPath(int width, int depth)
    {
        Width = width;
        Depth = depth;
        var n = width * depth;
        Blocked = new bool[n];
        _cost = new float[n];
        _from = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _open = new PriorityQueue<int, float>(n / 4 + 16);
    }

    public int Width { get; }
    public int Depth { get; }
    public bool[] Blocked { get; }

    public int Index(int x, int z) => z * Width + x;

    /// <summary>Fills <paramref name="cells"/> with the cells from start to goal (both included); false when there is no way.</summary>
    public bool Find(int start, int goal, List<int> cells)
    {
        cells.Clear();
        if (Blocked[start] || Blocked[goal]) return false;
        // The first search is number 1, so the zeros in new arrays match no search.
        _search++;
        _open.Clear();
        _cost[start] = 0f;
        _from[start] = -1;
        _seen[start] = _search;
        _open.Enqueue(start, Heuristic(start, goal));
        while (_open.TryDequeue(out var cell, out _))
        {
            // A cell is queued again when a cheaper way to it is found; its older, dearer entry
            // surfaces later and is dropped here.
            if (_closed[cell] == _search) continue;
            _closed[cell] = _search;
            if (cell == goal)
            {
                // The start's -1 ends this walk back from the goal.
                for (var c = goal; c >= 0; c = _from[c]) cells.Add(c);
                cells.Reverse();
                return true;
            }
            Expand(cell, goal);
        }
        return false;
    }

    void Expand(int cell, int goal)
    {
        var x = cell % Width;
        var z = cell / Width;
        for (var dz = -1; dz <= 1; dz++)
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dz == 0) continue;
                var nx = x + dx;
                var nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth) continue;
                var next = Index(nx, nz);
                if (Blocked[next] || _closed[next] == _search) continue;
                var diagonal = dx != 0 && dz != 0;
                // A diagonal step needs both cells beside it open, or the walker would clip a
                // blocked corner.
                if (diagonal && (Blocked[Index(x + dx, z)] || Blocked[Index(x, z + dz)])) continue;
                var cost = _cost[cell] + (diagonal ? Diagonal : 1f);
                if (_seen[next] == _search && cost >= _cost[next]) continue;
                _seen[next] = _search;
                _cost[next] = cost;
                _from[next] = cell;
                _open.Enqueue(next, cost + Heuristic(next, goal));
            }
    }

    float Heuristic(int a, int b)
    {
        var dx = Math.Abs(a % Width - b % Width);
        var dz = Math.Abs(a / Width - b / Width);
        // For 5 cells across and 2 deep: 5 + 0.414 * 2 = 5.83, the same as two diagonal and three
        // straight steps.
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }
}
