/*
 * Puts the shark on the first waypoint of its first course, then loops one sequence of a turn and
 * a path for each course.
 */
using Engine;

namespace Game;

/// <summary>A shark that swims its two-part course for ever.</summary>
public sealed class Shark : WaypointScriptBase
{
    public float startDelay;
    public float secondDelay;
    public Animator? animatorCooker;

    protected override void Start()
    {
        Transform.Position = waypointsA[0].Position;
        TakeActorParts();
        FreezeWaypoints();
        On("isSwimming");
        var s = NewSequence();
        s.Append(TurnTo(waypointsA[1].Rotation, 0.1f));
        s.Append(PathThrough(waypointsVectorA, 5f));
        s.Append(TurnTo(waypointsB[0].Rotation, 0.5f));
        s.Append(PathThrough(waypointsVectorB, 5f));
        // A count of -1 repeats without end; one cycle lasts 0.1 + 5 + 0.5 + 5 = 10.6 s.
        s.SetLoops(-1);
    }
}
