using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Something that glides along a course for ever, from where the scene put it: every cycle starts again from that
/// place.
/// </summary>
public sealed class SimpleMove : SceneScriptBase
{
    public float startDelay;
    public float secondDelay;
    public Transform[] waypointsA = Array.Empty<Transform>();
    public Transform[] waypointsB = Array.Empty<Transform>();
    public Vector3[] waypointsVectorA = Array.Empty<Vector3>();
    public Vector3[] waypointsVectorB = Array.Empty<Vector3>();

    protected override void Start()
    {
        TakeActorParts();
        waypointsVectorA = Freeze(waypointsA);
        waypointsVectorB = Freeze(waypointsB);
        var s = NewSequence();
        s.Append(PathThrough(waypointsVectorA, 10f));
        s.SetLoops(-1);
    }
}
