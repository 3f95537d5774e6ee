using Engine;

namespace Game;

/// <summary>
/// Something that glides along a course for ever, from where the scene put it: every cycle starts again from that
/// place.
/// </summary>
public sealed class SimpleMove : WaypointScriptBase
{
    public float startDelay;
    public float secondDelay;

    protected override void Start()
    {
        TakeActorParts();
        FreezeWaypoints();
        var s = NewSequence();
        s.Append(PathThrough(waypointsVectorA, 10f));
        s.SetLoops(-1);
    }
}
