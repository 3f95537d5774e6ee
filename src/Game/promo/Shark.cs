using System.Numerics;
using Engine;

namespace Game;

/// <summary>A shark that swims its two-part course for ever.</summary>
public sealed class Shark : SceneScriptBase
{
    public float startDelay;
    public float secondDelay;
    public Transform[] waypointsA = Array.Empty<Transform>();
    public Transform[] waypointsB = Array.Empty<Transform>();
    public Vector3[] waypointsVectorA = Array.Empty<Vector3>();
    public Vector3[] waypointsVectorB = Array.Empty<Vector3>();
    public Animator? animatorCooker;

    protected override void Start()
    {
        Transform.Position = waypointsA[0].Position;
        TakeActorParts();
        waypointsVectorA = Freeze(waypointsA);
        waypointsVectorB = Freeze(waypointsB);
        On("isSwimming");
        var s = NewSequence();
        s.Append(TurnTo(waypointsA[1].Rotation, 0.1f));
        s.Append(PathThrough(waypointsVectorA, 5f));
        s.Append(TurnTo(waypointsB[0].Rotation, 0.5f));
        s.Append(PathThrough(waypointsVectorB, 5f));
        s.SetLoops(-1);
    }
}
