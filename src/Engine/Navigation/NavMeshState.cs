/*
 * Pairs the current grid with a pathfinder built on it: Load replaces both, Clear drops both, and
 * neither touches the obstacle table. Callers get the runtime's shared instance through Of, which
 * creates and registers it on first use. Obstacles may be added or removed with no mesh loaded;
 * only the table changes then.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The navigation mesh of one runtime and the dynamic obstacles carved into it. Obstacles outlive a reload: a new
/// mesh is carved by every obstacle still enabled.
/// </summary>
internal sealed class NavMeshState
{
    private readonly Dictionary<int, NavBox> _obstacles = new();
    private readonly List<Vector3> _corners = new();
    private int _nextObstacleId;

    public NavGrid? Grid { get; private set; }
    private NavPathfinder? _pathfinder;

    public static NavMeshState Of(Runtime runtime)
    {
        var state = runtime.GetService<NavMeshState>();
        if (state != null) return state;
        state = new NavMeshState();
        runtime.SetService(state);
        return state;
    }

    public void Load(NavMeshData data)
    {
        Grid = new NavGrid(data);
        _pathfinder = new NavPathfinder(Grid);
        foreach (var box in _obstacles.Values) Grid.Carve(box, +1);
    }

    public void Clear()
    {
        Grid = null;
        _pathfinder = null;
    }

    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        // With no mesh the null pathfinder yields Invalid. The corner list is scratch reused by
        // each query, and the path copies from it.
        var status = _pathfinder?.Find(from, to, _corners) ?? NavPathStatus.Invalid;
        if (status == NavPathStatus.Invalid) path.Clear();
        else path.Set(_corners, status);
        return status != NavPathStatus.Invalid;
    }

    public int AddObstacle(in NavBox box)
    {
        var id = ++_nextObstacleId;
        _obstacles[id] = box;
        Grid?.Carve(box, +1);
        return id;
    }

    public void RemoveObstacle(int id)
    {
        // An unknown or already removed id does nothing. The stored box is used so that -1 undoes
        // exactly what +1 carved.
        if (!_obstacles.Remove(id, out var box)) return;
        Grid?.Carve(box, -1);
    }
}
