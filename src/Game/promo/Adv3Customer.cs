using System.Numerics;
using Engine;

namespace Game;

/// <summary>A customer cheers, is happy, eats, walks to a bed and falls asleep in it.</summary>
public sealed class Adv3Customer : SceneScriptBase
{
    public float startDelay;
    public float secondDelay;
    public Transform[] waypointsA = Array.Empty<Transform>();
    public Transform[] waypointsB = Array.Empty<Transform>();
    public Vector3[] waypointsVectorA = Array.Empty<Vector3>();
    public Vector3[] waypointsVectorB = Array.Empty<Vector3>();
    public Animator? animatorCooker;
    public BedBase? bedBase;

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
        var bed = bedBase!;
        var sleep = bed.CustomerSleepTransform!;
        On("Cheer");
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.AppendCallback(() =>
        {
            Swap("Cheer", "Happy");
            PlayClip(0, loop: false);
        });
        s.AppendInterval(2f);
        s.AppendCallback(() =>
        {
            Swap("Happy", "Eat");
            PlayClip(1, loop: true);
        });
        s.AppendInterval(secondDelay);
        s.AppendCallback(() =>
        {
            Swap("Eat", "Walk");
            StopAudio();
        });
        s.Append(MoveLinear(waypointsA[0].Position, 1f));
        s.AppendInterval(2f);
        s.Append(MoveLinear(waypointsA[1].Position, 1f).OnComplete(() => bed.BedAnimator!.SetBool("Bed_in", true)));
        s.Append(MoveTo(sleep.Position, 0.5f));
        s.Join(TurnTo(sleep.Rotation, 0.5f).OnComplete(() => Swap("Walk", "Dream")));
    }
}
