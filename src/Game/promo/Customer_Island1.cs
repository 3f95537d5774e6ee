using Engine;

namespace Game;

/// <summary>A customer cheers, eats, walks to a bed that pops up with a puff of dust, and falls asleep in it.</summary>
public sealed class Customer_Island1 : WaypointActorBase
{
    public float startDelay;
    public float secondDelay;
    public float thirdDelay;
    public Animator? animatorCooker;
    public Transform? CustomerSleepTransform;
    public GameObject? Bed;
    public GameObject? DustEffect;

    protected override int? StartWaypoint => 0;

    public override void InitSet()
    {
        Hide(DustEffect);
        Hide(Bed);
        base.InitSet();
    }

    public override void DoAnim()
    {
        var sleep = CustomerSleepTransform!;
        var s = CheerThenEat(startDelay, secondDelay, thirdDelay);
        s.Append(MoveLinear(waypointsA[1].Position, 1f).OnComplete(() =>
        {
            Show(DustEffect);
            Show(Bed);
        }));
        s.Append(MoveTo(sleep.Position, 0.5f));
        s.Join(TurnTo(sleep.Rotation, 0.5f).OnComplete(() => Swap("Walk", "Dream")));
    }
}
