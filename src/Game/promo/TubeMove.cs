using System.Numerics;
using Engine;

namespace Game;

/// <summary>A swimmer on a tube ring that floats along its course for ever.</summary>
public sealed class TubeMove : SceneScriptBase
{
    public float startDelay;
    public Transform[] waypoints = Array.Empty<Transform>();
    public Vector3[] waypointsVector = Array.Empty<Vector3>();

    protected override void Start()
    {
        waypointsVector = Freeze(waypoints);
        Transform.Position = waypointsVector[0];
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.Append(PathThrough(waypointsVector, 12f));
        s.SetLoops(-1);
    }
}
