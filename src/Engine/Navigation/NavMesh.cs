using System.Numerics;

namespace Engine;

/// <summary>
/// The navigation mesh of the running engine: load a map's walkable areas, find the nearest walkable point and
/// compute corner paths. Without a loaded mesh every query finds nothing.
/// </summary>
public static class NavMesh
{
    private static NavMeshState State => NavMeshState.Of(Runtime.Current);

    /// <summary>Builds the runtime mesh from authored areas, replacing the current one.</summary>
    public static void Load(NavMeshData data) => State.Load(data);

    public static void Clear() => State.Clear();

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>, on the mesh's height.</summary>
    public static bool SamplePosition(Vector3 point, out NavHit hit, float maxDistance)
    {
        var grid = State.Grid;
        if (grid == null || !grid.FindNearest(point, maxDistance, out var position, out _))
        {
            hit = default;
            return false;
        }
        hit = new NavHit(position, Vector3.Distance(position, point));
        return true;
    }

    /// <summary>
    /// Computes the corners from one point to another into <paramref name="path"/>: the first corner is the start,
    /// the last the goal (or, for a goal cut off from the start, the reachable point nearest to it). A start or goal
    /// just off the mesh is moved onto it first. False, with no corners, when there is no path at all.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path) => State.CalculatePath(from, to, path);
}
