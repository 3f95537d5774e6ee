using System.Numerics;
using Engine;

namespace Game;

/// <summary>A staff member dozes, wakes with a start and runs to a spot to cheer.</summary>
public sealed class Adv2Staff : SceneScriptBase
{
    public float startDelay;
    public Transform[] waypointsA = Array.Empty<Transform>();
    public Transform[] waypointsB = Array.Empty<Transform>();
    public Vector3[] waypointsVectorA = Array.Empty<Vector3>();
    public Vector3[] waypointsVectorB = Array.Empty<Vector3>();
    public Animator? animatorCooker;

    protected override void Start()
    {
        InitSet();
    }

    public void InitSet()
    {
        TakeActorParts();
        waypointsVectorA = Freeze(waypointsA);
        waypointsVectorB = Freeze(waypointsB);
        DoAnim();
    }

    public void DoAnim()
    {
        On("Snooze");
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.AppendCallback(() => Swap("Snooze", "Surprised"));
        s.AppendInterval(2.5f);
        s.AppendCallback(() => Swap("Surprised", "Run"));
        s.Append(MoveTo(waypointsA[0].Position, 0.5f).OnComplete(() => Swap("Run", "Cheer")));
    }
}
