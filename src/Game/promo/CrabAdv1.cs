/*
 * Walks an actor along a frozen copy of its waypoints, looping one sequence without end.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A crab that walks its course for ever.</summary>
public sealed class CrabAdv1 : SceneScriptBase
{
    public Transform[] waypoints = Array.Empty<Transform>();
    public Vector3[] waypointsVector = Array.Empty<Vector3>();
    public float startDelay;

    protected override void Awake()
    {
        TakeAnimator();
    }

    protected override void Start()
    {
        waypointsVector = Freeze(waypoints);
        Transform.Position = waypointsVector[0];
        On("Move");
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.Append(PathThrough(waypointsVector, 12f));
        // The start delay is part of the sequence, so the loop repeats it before each lap, not
        // just the first.
        s.SetLoops(-1);
    }
}
