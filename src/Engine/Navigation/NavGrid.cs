using System.Numerics;

namespace Engine;

/// <summary>
/// The runtime navigation mesh: a grid over the walkable areas. A cell is walkable when its centre lies in an area
/// at least the agent radius from the area's edge and from every obstacle. Dynamic obstacles keep a count per
/// cell, so adding or removing one touches only the cells under it. Cells are indexed row by row along world z.
/// </summary>
internal sealed class NavGrid
{
    private const int MAX_CELLS = 2048 * 2048;

    private readonly bool[] _base;
    private readonly bool[] _walkable;
    private readonly float[] _height;
    private readonly int[] _carveCount;
    private readonly int[] _region;
    private readonly int[] _floodQueue;
    private bool _regionsDirty;
    private readonly bool[] _rowChanged;
    private readonly bool[] _columnChanged;
    private readonly List<int> _changedRows = new();
    private readonly List<int> _changedColumns = new();

    public NavGrid(NavMeshData data)
    {
        CellSize = ValidCellSize(data.CellSize);
        AgentRadius = float.IsFinite(data.AgentRadius) && data.AgentRadius >= 0 ? data.AgentRadius : NavMeshData.DEFAULT_AGENT_RADIUS;
        var areas = ValidAreas(data.Areas);
        if (areas.Count > 0) PlaceGrid(areas);
        var count = Width * Depth;
        _base = new bool[count];
        _walkable = new bool[count];
        _height = new float[count];
        _carveCount = new int[count];
        _region = new int[count];
        _floodQueue = new int[count];
        _rowChanged = new bool[Depth];
        _columnChanged = new bool[Width];
        if (count == 0) return;
        FillAreas(areas);
        ErodeEdges();
        foreach (var box in data.Obstacles ?? []) ApplyBox(box, 0);
        Array.Copy(_base, _walkable, count);
        LabelRegions();
    }

    public float CellSize { get; }
    public float AgentRadius { get; }
    public float OriginX { get; private set; }
    public float OriginZ { get; private set; }

    /// <summary>Cells along world x.</summary>
    public int Width { get; private set; }

    /// <summary>Cells along world z.</summary>
    public int Depth { get; private set; }

    public int CellCount => Width * Depth;

    public bool IsWalkable(int i, int j) => i >= 0 && j >= 0 && i < Width && j < Depth && _walkable[j * Width + i];

    public Vector3 CellCenter(int cell)
    {
        var (i, j) = (cell % Width, cell / Width);
        return new Vector3(OriginX + (i + 0.5f) * CellSize, _height[cell], OriginZ + (j + 0.5f) * CellSize);
    }

    /// <summary>The point of the cell nearest to <paramref name="p"/>, kept a hair inside so it never sits on a neighbour's edge.</summary>
    public Vector3 ClampToCell(int cell, Vector3 p)
    {
        var (i, j) = (cell % Width, cell / Width);
        var inset = CellSize * 1e-3f;
        var x0 = OriginX + i * CellSize;
        var z0 = OriginZ + j * CellSize;
        return new Vector3(Math.Clamp(p.X, x0 + inset, x0 + CellSize - inset), _height[cell], Math.Clamp(p.Z, z0 + inset, z0 + CellSize - inset));
    }

    // ---------------- Building ----------------

    private static float ValidCellSize(float size)
    {
        if (float.IsFinite(size) && size > 0) return size;
        Log.Error($"Navigation cell size {size} is not a positive number; using {NavMeshData.DEFAULT_CELL_SIZE}.");
        return NavMeshData.DEFAULT_CELL_SIZE;
    }

    private static List<NavPolygon> ValidAreas(List<NavPolygon>? areas)
    {
        var valid = new List<NavPolygon>();
        if (areas == null) return valid;
        for (var k = 0; k < areas.Count; k++)
        {
            var area = areas[k];
            if (area?.Points == null || area.Points.Count < 3 || area.Points.Any(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y)) || !float.IsFinite(area.Height))
            {
                Log.Error($"Walkable area {k} needs at least three finite points and a finite height; it is left out.");
                continue;
            }
            valid.Add(area);
        }
        return valid;
    }

    private void PlaceGrid(List<NavPolygon> areas)
    {
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var area in areas)
            foreach (var p in area.Points)
            {
                minX = MathF.Min(minX, p.X);
                maxX = MathF.Max(maxX, p.X);
                minZ = MathF.Min(minZ, p.Y);
                maxZ = MathF.Max(maxZ, p.Y);
            }
        // A margin of blocked cells around the areas lets the edge erosion see the outside.
        var pad = AgentRadius + 2 * CellSize;
        OriginX = minX - pad;
        OriginZ = minZ - pad;
        var width = (long)MathF.Ceiling((maxX - minX + 2 * pad) / CellSize);
        var depth = (long)MathF.Ceiling((maxZ - minZ + 2 * pad) / CellSize);
        if (width * depth > MAX_CELLS)
        {
            Log.Error($"Walkable areas of {maxX - minX} x {maxZ - minZ} units need {width * depth} cells of {CellSize}; the grid is capped at {MAX_CELLS} cells and the map gets no navigation.");
            return;
        }
        Width = (int)width;
        Depth = (int)depth;
    }

    /// <summary>Marks the cells whose centres lie inside each polygon, row by row (even-odd rule).</summary>
    private void FillAreas(List<NavPolygon> areas)
    {
        var crossings = new List<float>();
        foreach (var area in areas)
        {
            var points = area.Points;
            for (var j = 0; j < Depth; j++)
            {
                var z = OriginZ + (j + 0.5f) * CellSize;
                crossings.Clear();
                for (var k = 0; k < points.Count; k++)
                {
                    var a = points[k];
                    var b = points[(k + 1) % points.Count];
                    if ((a.Y <= z && b.Y > z) || (b.Y <= z && a.Y > z))
                        crossings.Add(a.X + (z - a.Y) / (b.Y - a.Y) * (b.X - a.X));
                }
                crossings.Sort();
                for (var k = 0; k + 1 < crossings.Count; k += 2)
                {
                    var i0 = Math.Max(0, (int)MathF.Ceiling((crossings[k] - OriginX) / CellSize - 0.5f));
                    var i1 = Math.Min(Width - 1, (int)MathF.Floor((crossings[k + 1] - OriginX) / CellSize - 0.5f));
                    for (var i = i0; i <= i1; i++)
                    {
                        _base[j * Width + i] = true;
                        _height[j * Width + i] = area.Height;
                    }
                }
            }
        }
    }

    /// <summary>Drops the cells closer than the agent radius to a cell outside every area.</summary>
    private void ErodeEdges()
    {
        var reach = (int)MathF.Ceiling(AgentRadius / CellSize + 0.5f);
        var offsets = new List<(int, int)>();
        for (var dz = -reach; dz <= reach; dz++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                if (dx == 0 && dz == 0) continue;
                // Distance from this cell's centre to the nearest point of the other cell.
                var gx = MathF.Max(MathF.Abs(dx) - 0.5f, 0f);
                var gz = MathF.Max(MathF.Abs(dz) - 0.5f, 0f);
                if (MathF.Sqrt(gx * gx + gz * gz) * CellSize < AgentRadius) offsets.Add((dx, dz));
            }
        if (offsets.Count == 0) return;
        var inside = (bool[])_base.Clone();
        for (var j = 0; j < Depth; j++)
            for (var i = 0; i < Width; i++)
            {
                if (!inside[j * Width + i]) continue;
                foreach (var (dx, dz) in offsets)
                {
                    int ni = i + dx, nj = j + dz;
                    if (ni >= 0 && nj >= 0 && ni < Width && nj < Depth && inside[nj * Width + ni]) continue;
                    _base[j * Width + i] = false;
                    break;
                }
            }
    }

    // ---------------- Obstacles ----------------

    /// <summary>Adds (+1) or removes (-1) a dynamic obstacle's carving.</summary>
    public void Carve(in NavBox box, int delta) => ApplyBox(box, delta);

    /// <summary>With <paramref name="carveDelta"/> 0 the box blocks the authored mesh for good; otherwise it changes the carve counts.</summary>
    private void ApplyBox(in NavBox box, int carveDelta)
    {
        if (CellCount == 0 || !IsFinite(box)) return;
        var hx = MathF.Abs(box.Size.X) * 0.5f;
        var hz = MathF.Abs(box.Size.Z) * 0.5f;
        var yaw = box.YRotation * MathUtil.Deg2Rad;
        var (sin, cos) = MathF.SinCos(yaw);
        var ex = MathF.Abs(cos) * hx + MathF.Abs(sin) * hz + AgentRadius;
        var ez = MathF.Abs(sin) * hx + MathF.Abs(cos) * hz + AgentRadius;
        var i0 = Math.Max(0, (int)MathF.Floor((box.Center.X - ex - OriginX) / CellSize - 0.5f));
        var i1 = Math.Min(Width - 1, (int)MathF.Ceiling((box.Center.X + ex - OriginX) / CellSize - 0.5f));
        var j0 = Math.Max(0, (int)MathF.Floor((box.Center.Z - ez - OriginZ) / CellSize - 0.5f));
        var j1 = Math.Min(Depth - 1, (int)MathF.Ceiling((box.Center.Z + ez - OriginZ) / CellSize - 0.5f));
        var r2 = AgentRadius * AgentRadius;
        for (var j = j0; j <= j1; j++)
            for (var i = i0; i <= i1; i++)
            {
                var dx = OriginX + (i + 0.5f) * CellSize - box.Center.X;
                var dz = OriginZ + (j + 0.5f) * CellSize - box.Center.Z;
                // The cell centre in the box's own axes (yaw turns +z towards +x).
                var qx = MathF.Max(MathF.Abs(dx * cos - dz * sin) - hx, 0f);
                var qz = MathF.Max(MathF.Abs(dx * sin + dz * cos) - hz, 0f);
                if (qx * qx + qz * qz > r2) continue;
                var cell = j * Width + i;
                if (carveDelta == 0)
                {
                    _base[cell] = false;
                    continue;
                }
                _carveCount[cell] = Math.Max(0, _carveCount[cell] + carveDelta);
                var walkable = _base[cell] && _carveCount[cell] == 0;
                if (walkable == _walkable[cell]) continue;
                _walkable[cell] = walkable;
                _regionsDirty = true;
                if (!_rowChanged[j])
                {
                    _rowChanged[j] = true;
                    _changedRows.Add(j);
                }
                if (!_columnChanged[i])
                {
                    _columnChanged[i] = true;
                    _changedColumns.Add(i);
                }
            }
    }

    /// <summary>Rows (along z) holding cells whose walkability changed since <see cref="ClearChanges"/>.</summary>
    public IReadOnlyList<int> ChangedRows => _changedRows;

    /// <summary>Columns (along x) holding cells whose walkability changed since <see cref="ClearChanges"/>.</summary>
    public IReadOnlyList<int> ChangedColumns => _changedColumns;

    public void ClearChanges()
    {
        foreach (var j in _changedRows) _rowChanged[j] = false;
        foreach (var i in _changedColumns) _columnChanged[i] = false;
        _changedRows.Clear();
        _changedColumns.Clear();
    }

    private static bool IsFinite(in NavBox box)
        => float.IsFinite(box.Center.X) && float.IsFinite(box.Center.Z) && float.IsFinite(box.Size.X) && float.IsFinite(box.Size.Z) && float.IsFinite(box.YRotation);

    // ---------------- Queries ----------------

    /// <summary>
    /// The walkable point nearest to <paramref name="p"/> (3D distance, on the mesh's height) within
    /// <paramref name="maxDistance"/>: a point over a walkable cell maps to itself at the cell's height.
    /// </summary>
    public bool FindNearest(Vector3 p, float maxDistance, out Vector3 result, out int cell)
    {
        result = default;
        cell = -1;
        if (CellCount == 0 || !(maxDistance >= 0) || !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) return false;
        var outX = MathF.Max(MathF.Max(OriginX - p.X, p.X - (OriginX + Width * CellSize)), 0f);
        var outZ = MathF.Max(MathF.Max(OriginZ - p.Z, p.Z - (OriginZ + Depth * CellSize)), 0f);
        if (outX * outX + outZ * outZ > maxDistance * maxDistance) return false;

        var ci = (int)MathF.Floor((p.X - OriginX) / CellSize);
        var cj = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
        var best = maxDistance * maxDistance;
        var bestCell = -1;
        var bestPoint = default(Vector3);
        var maxRing = (int)MathF.Ceiling(MathF.Min(maxDistance, (Width + Depth) * CellSize) / CellSize) + 1;
        for (var k = 0; k <= maxRing; k++)
        {
            // Every cell of ring k is at least k - 1 cells away from the point.
            var ringDistance = (k - 1) * CellSize;
            if (k > 0 && ringDistance * ringDistance > best) break;
            if (k == 0)
            {
                Consider(ci, cj);
                continue;
            }
            for (var side = -1; side <= 1; side += 2)
            {
                var j = cj + side * k;
                if (j >= 0 && j < Depth)
                    for (var i = Math.Max(ci - k, 0); i <= Math.Min(ci + k, Width - 1); i++) Consider(i, j);
                var col = ci + side * k;
                if (col >= 0 && col < Width)
                    for (var jj = Math.Max(cj - k + 1, 0); jj <= Math.Min(cj + k - 1, Depth - 1); jj++) Consider(col, jj);
            }
        }
        if (bestCell < 0) return false;
        result = bestPoint;
        cell = bestCell;
        return true;

        void Consider(int i, int j)
        {
            if (i < 0 || j < 0 || i >= Width || j >= Depth) return;
            var c = j * Width + i;
            if (!_walkable[c]) return;
            var q = ClampToCell(c, p);
            var d = Vector3.DistanceSquared(q, p);
            if (d > best || (d == best && bestCell >= 0)) return;
            best = d;
            bestCell = c;
            bestPoint = q;
        }
    }

    /// <summary>
    /// True when the straight segment between two ground points crosses only walkable cells. A segment through a
    /// grid corner must have both cells beside the corner walkable, so a line of sight never cuts a blocked corner.
    /// </summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        var x0 = (from.X - OriginX) / CellSize;
        var z0 = (from.Z - OriginZ) / CellSize;
        var x1 = (to.X - OriginX) / CellSize;
        var z1 = (to.Z - OriginZ) / CellSize;
        var i = (int)MathF.Floor(x0);
        var j = (int)MathF.Floor(z0);
        var iEnd = (int)MathF.Floor(x1);
        var jEnd = (int)MathF.Floor(z1);
        if (!IsWalkable(i, j)) return false;
        var dx = x1 - x0;
        var dz = z1 - z0;
        var stepI = Math.Sign(iEnd - i);
        var stepJ = Math.Sign(jEnd - j);
        var deltaX = stepI != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = stepJ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = stepI > 0 ? (i + 1 - x0) * deltaX : stepI < 0 ? (x0 - i) * deltaX : float.PositiveInfinity;
        var nextZ = stepJ > 0 ? (j + 1 - z0) * deltaZ : stepJ < 0 ? (z0 - j) * deltaZ : float.PositiveInfinity;
        while (i != iEnd || j != jEnd)
        {
            bool moveX, moveZ;
            if (i == iEnd) (moveX, moveZ) = (false, true);
            else if (j == jEnd) (moveX, moveZ) = (true, false);
            else
            {
                var gap = nextX - nextZ;
                moveX = gap <= 1e-6f;
                moveZ = gap >= -1e-6f;
            }
            if (moveX && moveZ)
            {
                if (!IsWalkable(i + stepI, j) || !IsWalkable(i, j + stepJ)) return false;
                i += stepI;
                j += stepJ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (moveX)
            {
                i += stepI;
                nextX += deltaX;
            }
            else
            {
                j += stepJ;
                nextZ += deltaZ;
            }
            if (!IsWalkable(i, j)) return false;
        }
        return true;
    }

    /// <summary>False after carving changed the mesh, until a region is asked for again.</summary>
    public bool RegionsKnown => !_regionsDirty;

    /// <summary>The connected part of the mesh a walkable cell belongs to (1 and up); recomputed after carving changed.</summary>
    public int RegionOf(int cell)
    {
        if (_regionsDirty) LabelRegions();
        return _region[cell];
    }

    /// <summary>The cell of a region whose centre is nearest to a point on the ground plane.</summary>
    public int NearestCellInRegion(int region, Vector3 p)
    {
        if (_regionsDirty) LabelRegions();
        var best = float.MaxValue;
        var bestCell = -1;
        for (var c = 0; c < _region.Length; c++)
        {
            if (_region[c] != region) continue;
            var center = CellCenter(c);
            var dx = center.X - p.X;
            var dz = center.Z - p.Z;
            var d = dx * dx + dz * dz;
            if (d >= best) continue;
            best = d;
            bestCell = c;
        }
        return bestCell;
    }

    /// <summary>
    /// Flood fill over side neighbours: a diagonal step needs both side cells walkable, so diagonal moves never
    /// connect what side moves do not.
    /// </summary>
    private void LabelRegions()
    {
        Array.Clear(_region);
        var label = 0;
        for (var seed = 0; seed < _region.Length; seed++)
        {
            if (!_walkable[seed] || _region[seed] != 0) continue;
            label++;
            var head = 0;
            var tail = 0;
            _floodQueue[tail++] = seed;
            _region[seed] = label;
            while (head < tail)
            {
                var c = _floodQueue[head++];
                var (i, j) = (c % Width, c / Width);
                if (i > 0) Visit(c - 1);
                if (i < Width - 1) Visit(c + 1);
                if (j > 0) Visit(c - Width);
                if (j < Depth - 1) Visit(c + Width);
            }

            void Visit(int n)
            {
                if (!_walkable[n] || _region[n] != 0) return;
                _region[n] = label;
                _floodQueue[tail++] = n;
            }
        }
        _regionsDirty = false;
    }
}
