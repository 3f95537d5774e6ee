using System.Numerics;
using Engine;

namespace Game;

/// <summary>A surfer who rides its course once.</summary>
public sealed class Surfer : SceneScriptBase
{
    private const float NO_DIRECTION = 1e-5f;
    private const float LOOK_SECONDS = 0.5f;

    private static readonly Vector3[] ROCKING = { new(5f, 70f, 10f), new(0f, 72f, 0f), new(-5f, 74f, -10f), new(0f, 72f, 0f) };

    public float startDelay;
    public Transform[] waypoints = Array.Empty<Transform>();
    public Vector3[] waypointsVector = Array.Empty<Vector3>();

    protected override void Start()
    {
        waypointsVector = Freeze(waypoints);
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.Append(PathThrough(waypointsVector, 8f));
    }

    /// <summary>A stronger endless rocking than a surf board's; no scene uses it.</summary>
    public void DoAnimation2() => Surfboard.Rock(this, ROCKING);

    /// <summary>The current world positions of <see cref="waypoints"/>.</summary>
    public Vector3[] GetWaypointsPositions() => Freeze(waypoints);

    /// <summary>Turns the surfer to look along the way to the next waypoint; at the last one it does nothing.</summary>
    public void OnWaypointReached(int index)
    {
        if (index >= waypoints.Length - 1) return;
        var way = waypoints[index + 1].Position - waypoints[index].Position;
        // Two waypoints on one spot give no direction: the surfer turns to the plain rotation, never to an undefined one.
        var look = way.Length() < NO_DIRECTION ? Quaternion.Identity : MathUtil.LookRotation(Vector3.Normalize(way), Vector3.UnitY);
        TurnTo(look, LOOK_SECONDS);
    }
}
