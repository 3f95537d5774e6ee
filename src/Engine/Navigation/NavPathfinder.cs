using System.Numerics;

namespace Engine;

/// <summary>
/// Paths on a <see cref="NavGrid"/>: a jump-point search (A* that skips along straight and diagonal runs of open
/// cells and stops only where a turn can matter), then pulled tight to the fewest corners by lines of sight.
/// Moves go to the 8 neighbours; a diagonal move needs both side cells walkable, so no path cuts a blocked corner.
/// The search arrays are made once per grid and reused by every query. Where each straight run from a cell ends
/// is stored per cell and direction, and refreshed only for the rows and columns next to cells that carving changed.
/// </summary>
internal sealed class NavPathfinder
{
    /// <summary>How far a start or goal just off the mesh is moved onto it.</summary>
    public const float SNAP_DISTANCE = 2f;

    // A heuristic weighted a little above 1 settles ties between equally long routes early; the corner pulling
    // afterwards straightens what it costs.
    private const float HEURISTIC_WEIGHT = 1.05f;
    private const float DIAGONAL_COST = 1.41421356f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _openStamp;
    private readonly int[] _closedStamp;
    private int _stamp;
    private int[] _heapCells = new int[256];
    private float[] _heapKeys = new float[256];
    private int _heapCount;
    private int _goalCell;
    private readonly int[] _runs;
    private readonly int[] _rowBuilt;
    private readonly int[] _columnBuilt;
    private int _lineStamp;
    private readonly List<int> _jumpPoints = new();
    private readonly List<Vector3> _waypoints = new();

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        var n = grid.CellCount;
        _cost = new float[n];
        _parent = new int[n];
        _openStamp = new int[n];
        _closedStamp = new int[n];
        _runs = new int[4 * n];
        _rowBuilt = new int[grid.Depth];
        _columnBuilt = new int[grid.Width];
        BuildRows(0, grid.Depth - 1);
        BuildColumns(0, grid.Width - 1);
    }

    /// <summary>Fills <paramref name="corners"/> with the path from one point to another and tells what it reaches.</summary>
    public NavPathStatus Find(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        RefreshChangedRuns();
        if (!_grid.FindNearest(from, SNAP_DISTANCE, out var start, out var startCell)) return NavPathStatus.Invalid;
        if (!_grid.FindNearest(to, SNAP_DISTANCE, out var goal, out var goalCell)) return NavPathStatus.Invalid;
        var status = NavPathStatus.Complete;
        // Known regions tell a cut-off goal at once. After carving they are left stale until a search fails, so
        // seating and unseating customers does not relabel the whole grid for every path.
        if (_grid.RegionsKnown && _grid.RegionOf(goalCell) != _grid.RegionOf(startCell)) RetargetToReachable(startCell, to, ref goalCell, ref goal, ref status);
        var found = Route(start, startCell, goal, goalCell, corners);
        if (!found && status == NavPathStatus.Complete)
        {
            RetargetToReachable(startCell, to, ref goalCell, ref goal, ref status);
            found = Route(start, startCell, goal, goalCell, corners);
        }
        if (!found)
        {
            corners.Clear();
            return NavPathStatus.Invalid;
        }
        return status;
    }

    private void RetargetToReachable(int startCell, Vector3 to, ref int goalCell, ref Vector3 goal, ref NavPathStatus status)
    {
        goalCell = _grid.NearestCellInRegion(_grid.RegionOf(startCell), to);
        goal = _grid.ClampToCell(goalCell, to);
        status = NavPathStatus.Partial;
    }

    private bool Route(Vector3 start, int startCell, Vector3 goal, int goalCell, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        if (!_grid.LineOfSight(start, goal))
        {
            if (!Search(startCell, goalCell)) return false;
            PullCorners(start, goal, corners);
        }
        corners.Add(goal);
        return true;
    }

    // ---------------- Search ----------------

    /// <summary>A* over jump points; the route's jump points end up in <see cref="_jumpPoints"/>, start first.</summary>
    private bool Search(int startCell, int goalCell)
    {
        NextStamp();
        _heapCount = 0;
        _goalCell = goalCell;
        _cost[startCell] = 0;
        _parent[startCell] = -1;
        _openStamp[startCell] = _stamp;
        Push(startCell, Heuristic(startCell));
        var width = _grid.Width;
        while (_heapCount > 0)
        {
            var cell = Pop();
            if (_closedStamp[cell] == _stamp) continue;
            _closedStamp[cell] = _stamp;
            if (cell == goalCell)
            {
                Trace(goalCell);
                return true;
            }
            var (i, j) = (cell % width, cell / width);
            var parent = _parent[cell];
            if (parent < 0)
            {
                for (var dz = -1; dz <= 1; dz++)
                    for (var dx = -1; dx <= 1; dx++)
                        if (dx != 0 || dz != 0) TryJump(cell, i, j, dx, dz);
                continue;
            }
            var di = Math.Sign(i - parent % width);
            var dj = Math.Sign(j - parent / width);
            ExpandPruned(cell, i, j, di, dj);
        }
        return false;
    }

    /// <summary>
    /// The directions worth following from a jump point reached moving (di, dj). Along a diagonal: both straight
    /// parts and the diagonal itself. Along a straight line: on ahead, plus the sides and the diagonals towards them
    /// (a side is only open past an obstacle's end, which is why the jump stopped here).
    /// </summary>
    private void ExpandPruned(int cell, int i, int j, int di, int dj)
    {
        if (di != 0 && dj != 0)
        {
            TryJump(cell, i, j, di, 0);
            TryJump(cell, i, j, 0, dj);
            TryJump(cell, i, j, di, dj);
            return;
        }
        var (si, sj) = (dj, di);
        TryJump(cell, i, j, di, dj);
        TryJump(cell, i, j, si, sj);
        TryJump(cell, i, j, -si, -sj);
        TryJump(cell, i, j, di + si, dj + sj);
        TryJump(cell, i, j, di - si, dj - sj);
    }

    private void TryJump(int from, int i, int j, int dx, int dz)
    {
        if (dx != 0 && dz != 0 && (!_grid.IsWalkable(i + dx, j) || !_grid.IsWalkable(i, j + dz))) return;
        var jump = dx != 0 && dz != 0 ? JumpDiagonal(i + dx, j + dz, dx, dz) : JumpStraight(i + dx, j + dz, dx, dz);
        if (jump < 0 || _closedStamp[jump] == _stamp) return;
        var width = _grid.Width;
        var steps = Octile(Math.Abs(jump % width - i), Math.Abs(jump / width - j));
        var cost = _cost[from] + steps;
        if (_openStamp[jump] == _stamp && cost >= _cost[jump]) return;
        _openStamp[jump] = _stamp;
        _cost[jump] = cost;
        _parent[jump] = from;
        Push(jump, cost + Heuristic(jump));
    }

    /// <summary>
    /// Runs straight from (i, j) and stops at the goal or at a cell where a side opens past a blocked cell behind
    /// it: the only places a shortest route along this line turns. -1 when the run hits a blocked cell.
    /// </summary>
    private int JumpStraight(int i, int j, int dx, int dz)
    {
        var width = _grid.Width;
        if (i < 0 || j < 0 || i >= width || j >= _grid.Depth) return -1;
        var cell = j * width + i;
        var run = _runs[Direction(dx, dz) * _grid.CellCount + cell];
        var length = run >> 1;
        var endsAtJump = (run & 1) != 0;
        var (gi, gj) = (_goalCell % width, _goalCell / width);
        var toGoal = dx != 0 ? (gj == j ? (gi - i) * dx : -1) : (gi == i ? (gj - j) * dz : -1);
        if (toGoal >= 0 && (endsAtJump ? toGoal <= length : toGoal < length)) return _goalCell;
        return endsAtJump ? cell + length * (dx + dz * width) : -1;
    }

    /// <summary>Runs diagonally and stops at the goal or where a straight run from the cell finds a jump point.</summary>
    private int JumpDiagonal(int i, int j, int dx, int dz)
    {
        while (true)
        {
            if (!_grid.IsWalkable(i, j)) return -1;
            var cell = j * _grid.Width + i;
            if (cell == _goalCell) return cell;
            if (JumpStraight(i + dx, j, dx, 0) >= 0 || JumpStraight(i, j + dz, 0, dz) >= 0) return cell;
            if (!_grid.IsWalkable(i + dx, j) || !_grid.IsWalkable(i, j + dz)) return -1;
            i += dx;
            j += dz;
        }
    }

    // ---------------- Straight runs ----------------
    // Per cell and direction: (steps << 1) | 1 when the run from the cell reaches a jump point that many steps on,
    // (steps << 1) when it reaches a blocked cell (or the grid's edge) that many steps on.

    /// <summary>A cell's runs depend on the cells beside it, so rows and columns next to changed ones are rebuilt too.</summary>
    private void RefreshChangedRuns()
    {
        if (_grid.ChangedRows.Count == 0 && _grid.ChangedColumns.Count == 0) return;
        _lineStamp++;
        foreach (var j in _grid.ChangedRows)
            for (var r = Math.Max(j - 1, 0); r <= Math.Min(j + 1, _grid.Depth - 1); r++)
                if (_rowBuilt[r] != _lineStamp)
                {
                    _rowBuilt[r] = _lineStamp;
                    BuildRows(r, r);
                }
        foreach (var i in _grid.ChangedColumns)
            for (var c = Math.Max(i - 1, 0); c <= Math.Min(i + 1, _grid.Width - 1); c++)
                if (_columnBuilt[c] != _lineStamp)
                {
                    _columnBuilt[c] = _lineStamp;
                    BuildColumns(c, c);
                }
        _grid.ClearChanges();
    }

    private static int Direction(int dx, int dz) => dx > 0 ? 0 : dx < 0 ? 1 : dz > 0 ? 2 : 3;

    private void BuildRows(int j0, int j1)
    {
        var width = _grid.Width;
        var n = _grid.CellCount;
        for (var j = j0; j <= j1; j++)
        {
            var next = 0;
            for (var i = width - 1; i >= 0; i--) next = _runs[j * width + i] = Run(i, j, 1, 0, next);
            next = 0;
            for (var i = 0; i < width; i++) next = _runs[n + j * width + i] = Run(i, j, -1, 0, next);
        }
    }

    private void BuildColumns(int i0, int i1)
    {
        var width = _grid.Width;
        var depth = _grid.Depth;
        var n = _grid.CellCount;
        for (var i = i0; i <= i1; i++)
        {
            var next = 0;
            for (var j = depth - 1; j >= 0; j--) next = _runs[2 * n + j * width + i] = Run(i, j, 0, 1, next);
            next = 0;
            for (var j = 0; j < depth; j++) next = _runs[3 * n + j * width + i] = Run(i, j, 0, -1, next);
        }
    }

    /// <summary>The run from (i, j) given the run from the cell after it.</summary>
    private int Run(int i, int j, int dx, int dz, int nextRun)
    {
        if (!_grid.IsWalkable(i, j)) return 0;
        var (si, sj) = (dz, dx);
        var turns = (_grid.IsWalkable(i + si, j + sj) && !_grid.IsWalkable(i + si - dx, j + sj - dz))
            || (_grid.IsWalkable(i - si, j - sj) && !_grid.IsWalkable(i - si - dx, j - sj - dz));
        return turns ? 1 : nextRun + 2;
    }

    private float Heuristic(int cell)
    {
        var width = _grid.Width;
        return HEURISTIC_WEIGHT * Octile(Math.Abs(cell % width - _goalCell % width), Math.Abs(cell / width - _goalCell / width));
    }

    private static float Octile(int dx, int dz) => dx + dz + (DIAGONAL_COST - 2f) * Math.Min(dx, dz);

    private void Trace(int goalCell)
    {
        _jumpPoints.Clear();
        for (var c = goalCell; c >= 0; c = _parent[c]) _jumpPoints.Add(c);
        _jumpPoints.Reverse();
    }

    // ---------------- Corners ----------------

    /// <summary>
    /// Walks the waypoints (start, the jump points' centres, goal) and from each corner jumps to the farthest
    /// waypoint in sight. Consecutive waypoints always see each other (a run of open cells, or the start or goal
    /// beside its own cell's centre), so every step moves on.
    /// </summary>
    private void PullCorners(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        _waypoints.Clear();
        _waypoints.Add(start);
        foreach (var cell in _jumpPoints) _waypoints.Add(_grid.CellCenter(cell));
        _waypoints.Add(goal);
        var last = _waypoints.Count - 1;
        var at = 0;
        while (at < last)
        {
            var reach = at + 1;
            for (var k = last; k > at + 1; k--)
            {
                if (!_grid.LineOfSight(_waypoints[at], _waypoints[k])) continue;
                reach = k;
                break;
            }
            if (reach < last) corners.Add(_waypoints[reach]);
            at = reach;
        }
    }

    private void NextStamp()
    {
        if (++_stamp != int.MaxValue) return;
        Array.Clear(_openStamp);
        Array.Clear(_closedStamp);
        _stamp = 1;
    }

    // ---------------- Binary heap of open cells, smallest key first ----------------

    private void Push(int cell, float key)
    {
        if (_heapCount == _heapCells.Length)
        {
            Array.Resize(ref _heapCells, _heapCount * 2);
            Array.Resize(ref _heapKeys, _heapCount * 2);
        }
        var k = _heapCount++;
        while (k > 0)
        {
            var parent = (k - 1) >> 1;
            if (_heapKeys[parent] <= key) break;
            _heapCells[k] = _heapCells[parent];
            _heapKeys[k] = _heapKeys[parent];
            k = parent;
        }
        _heapCells[k] = cell;
        _heapKeys[k] = key;
    }

    private int Pop()
    {
        var top = _heapCells[0];
        var count = --_heapCount;
        if (count == 0) return top;
        var cell = _heapCells[count];
        var key = _heapKeys[count];
        var k = 0;
        while (true)
        {
            var child = 2 * k + 1;
            if (child >= count) break;
            if (child + 1 < count && _heapKeys[child + 1] < _heapKeys[child]) child++;
            if (_heapKeys[child] >= key) break;
            _heapCells[k] = _heapCells[child];
            _heapKeys[k] = _heapKeys[child];
            k = child;
        }
        _heapCells[k] = cell;
        _heapKeys[k] = key;
        return top;
    }
}
