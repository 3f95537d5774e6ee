/*
 * One endless sequence drives the animal: it waits, turns, follows course A for 8 seconds, then
 * returns along course B for 5.
 */
using Engine;

namespace Game;

/// <summary>A dolphin that waits, leaps along its course and swims back, for ever.</summary>
public sealed class Dolphin : WaypointScriptBase
{
    public float startDelay;
    public float secondDelay;
    public Animator? animatorCooker;

    protected override void Start()
    {
        Transform.Position = waypointsA[0].Position;
        TakeActorParts();
        FreezeWaypoints();
        var s = NewSequence();
        // This wait is part of the looped sequence, so it comes before each lap, not just the
        // first.
        s.AppendInterval(startDelay);
        s.AppendCallback(() => On("isRunning"));
        s.Append(TurnTo(waypointsA[1].Rotation, 0.1f));
        s.Append(PathThrough(waypointsVectorA, 8f));
        s.Append(TurnTo(waypointsB[0].Rotation, 0.5f));
        s.Append(PathThrough(waypointsVectorB, 5f));
        s.Join(TurnTo(waypointsA[0].Rotation, 0.5f));
        s.SetLoops(-1);
    }
}
