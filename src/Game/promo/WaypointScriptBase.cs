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

/// <summary>
/// A waypoint actor that plays one routine from its start: <see cref="InitSet"/> takes the actor's parts, puts it on
/// its start waypoint where it has one, freezes the paths and builds the routine in <see cref="DoAnim"/>.
/// </summary>
public abstract class WaypointActorBase : WaypointScriptBase
{
    /// <summary>The waypoint of path A the actor starts on; none leaves it where the scene put it.</summary>
    protected virtual int? StartWaypoint => null;

    protected override void Start()
    {
        InitSet();
    }

    public virtual void InitSet()
    {
        TakeActorParts();
        if (StartWaypoint is { } start) Transform.Position = waypointsA[start].Position;
        FreezeWaypoints();
        DoAnim();
    }

    public abstract void DoAnim();
}
