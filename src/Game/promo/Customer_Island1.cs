using System.Numerics;
using Engine;

namespace Game;

/// <summary>A customer cheers, eats, walks to a bed that pops up with a puff of dust, and falls asleep in it.</summary>
public sealed class Customer_Island1 : SceneScriptBase
{
    public float startDelay;
    public float secondDelay;
    public float thirdDelay;
    public Transform[] waypointsA = Array.Empty<Transform>();
    public Transform[] waypointsB = Array.Empty<Transform>();
    public Vector3[] waypointsVectorA = Array.Empty<Vector3>();
    public Vector3[] waypointsVectorB = Array.Empty<Vector3>();
    public Animator? animatorCooker;
    public Transform? CustomerSleepTransform;
    public GameObject? Bed;
    public GameObject? DustEffect;

    protected override void Start()
    {
        InitSet();
    }

    public void InitSet()
    {
        Hide(DustEffect);
        Hide(Bed);
        TakeActorParts();
        Transform.Position = waypointsA[0].Position;
        waypointsVectorA = Freeze(waypointsA);
        waypointsVectorB = Freeze(waypointsB);
        DoAnim();
    }

    public void DoAnim()
    {
        var sleep = CustomerSleepTransform!;
        On("Cheer");
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.AppendCallback(() =>
        {
            Swap("Cheer", "Happy");
            PlayClip(0, loop: false);
        });
        s.AppendInterval(secondDelay);
        s.AppendCallback(() =>
        {
            Swap("Happy", "Eat");
            PlayClip(1, loop: true);
        });
        s.AppendInterval(thirdDelay);
        s.AppendCallback(() =>
        {
            Swap("Eat", "Walk");
            StopAudio();
        });
        s.Append(MoveLinear(waypointsA[1].Position, 1f).OnComplete(() =>
        {
            Show(DustEffect);
            Show(Bed);
        }));
        s.Append(MoveTo(sleep.Position, 0.5f));
        s.Join(TurnTo(sleep.Rotation, 0.5f).OnComplete(() => Swap("Walk", "Dream")));
    }
}
