using System.Numerics;
using Engine;

namespace Game;

/// <summary>A customer runs in and cheers.</summary>
public sealed class Adv2Customer : SceneScriptBase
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
        On("Run");
        PlayClip(0, loop: true);
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.AppendInterval(GameRandom.Range(0.5f, 1f));
        s.Append(MoveTo(waypointsA[0].Position, 2f).OnComplete(() =>
        {
            Swap("Run", "Cheer");
            StopAudio();
        }));
    }
}
