namespace Engine;

/// <summary>
/// A uniform grid on the ground plane holding this step's triggers, so each collider is tested only against the
/// triggers near it. Triggers too large for a few cells are kept aside and tested against everyone.
/// </summary>
internal sealed class TriggerGrid
{
    private const float CELL_SIZE = 4f;
    private const int MAX_CELLS_PER_ENTRY = 64;
    private const int FEW_TRIGGERS = 16;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<long> _usedCells = new();
    private readonly List<Collider> _large = new();
    private readonly List<Collider> _all = new();

    public int Count => _all.Count;

    public void Clear()
    {
        foreach (var key in _usedCells) _cells[key].Clear();
        _usedCells.Clear();
        _large.Clear();
        _all.Clear();
    }

    public void Insert(Collider trigger)
    {
        _all.Add(trigger);
        if (!CellRange(trigger.Shape, out var x0, out var z0, out var x1, out var z1))
        {
            _large.Add(trigger);
            return;
        }
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                {
                    list = new List<Collider>(4);
                    _cells[key] = list;
                }
                if (list.Count == 0) _usedCells.Add(key);
                list.Add(trigger);
            }
    }

    /// <summary>
    /// False when the shape's bounds meet no trigger's bounds, so it can overlap none; with many triggers, true without
    /// looking. A branch has a few doors and dozens of walkers, and most walkers are nowhere near a door.
    /// </summary>
    public bool MayTouchAny(in WorldShape shape)
    {
        if (_all.Count > FEW_TRIGGERS) return true;
        foreach (var t in _all)
            if (shape.BoundsOverlap(t.Shape)) return true;
        return false;
    }

    /// <summary>Adds the triggers whose cells the collider's bounds touch, each once (marked with <paramref name="stamp"/>).</summary>
    public void Query(Collider collider, int stamp, List<Collider> results)
    {
        if (!CellRange(collider.Shape, out var x0, out var z0, out var x1, out var z1))
        {
            // Scanning every trigger is cheaper than visiting the many cells of a large collider.
            foreach (var t in _all) AddOnce(t, stamp, results);
            return;
        }
        foreach (var t in _large) AddOnce(t, stamp, results);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                if (_cells.TryGetValue(Key(x, z), out var list))
                    foreach (var t in list) AddOnce(t, stamp, results);
    }

    private static void AddOnce(Collider trigger, int stamp, List<Collider> results)
    {
        if (trigger.QueryStamp == stamp) return;
        trigger.QueryStamp = stamp;
        results.Add(trigger);
    }

    private static bool CellRange(in WorldShape shape, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(shape.BoundsMin.X);
        z0 = Cell(shape.BoundsMin.Z);
        x1 = Cell(shape.BoundsMax.X);
        z1 = Cell(shape.BoundsMax.Z);
        return (long)(x1 - x0 + 1) * (z1 - z0 + 1) <= MAX_CELLS_PER_ENTRY;
    }

    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CELL_SIZE), -1_000_000f, 1_000_000f);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
