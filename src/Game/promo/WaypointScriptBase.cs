using System.Numerics;
using Engine;

namespace Game;

/// <summary>A scene actor that moves along two paths of placed waypoints, frozen to positions when its routine is built.</summary>
public abstract class WaypointScriptBase : SceneScriptBase
{
    public Transform[] waypointsA = Array.Empty<Transform>();
    public Transform[] waypointsB = Array.Empty<Transform>();
    public Vector3[] waypointsVectorA = Array.Empty<Vector3>();
    public Vector3[] waypointsVectorB = Array.Empty<Vector3>();

    /// <summary>Takes both paths' positions as they stand now.</summary>
    protected void FreezeWaypoints()
    {
        waypointsVectorA = Freeze(waypointsA);
        waypointsVectorB = Freeze(waypointsB);
    }
}
