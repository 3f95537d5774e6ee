using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// A scene actor drawn in a front and a back view that walks a path of placed waypoints; which view shows follows the
/// way to <see cref="currentPathIndex"/>, the waypoint it walks to.
/// </summary>
public abstract class FrontBackWalkerBase : SceneScriptBase
{
    public Transform[] waypoints = Array.Empty<Transform>();
    public GameObject[] _backs = Array.Empty<GameObject>();
    public GameObject[] _fronts = Array.Empty<GameObject>();
    public int currentPathIndex;
    public RoutineHandle _checkArriveHandle;

    public void FaceFrontOrBack(bool isFront) => ShowFrontOrBack(_fronts, _backs, isFront);

    /// <summary>The front-and-back routine by the way to the current waypoint; nothing starts it.</summary>
    public IEnumerator _directionChanger() => FollowDirection(waypoints, () => currentPathIndex, _fronts, _backs);
}
