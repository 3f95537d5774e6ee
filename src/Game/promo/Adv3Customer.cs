using Engine;

namespace Game;

/// <summary>A customer cheers, is happy, eats, walks to a bed and falls asleep in it.</summary>
public sealed class Adv3Customer : WaypointActorBase
{
    public float startDelay;
    public float secondDelay;
    public Animator? animatorCooker;
    public BedBase? bedBase;

    public override void DoAnim()
    {
        var bed = bedBase!;
        var sleep = bed.CustomerSleepTransform!;
        var s = CheerThenEat(startDelay, 2f, secondDelay);
        s.Append(MoveLinear(waypointsA[0].Position, 1f));
        s.AppendInterval(2f);
        s.Append(MoveLinear(waypointsA[1].Position, 1f).OnComplete(() => bed.BedAnimator!.SetBool("Bed_in", true)));
        s.Append(MoveTo(sleep.Position, 0.5f));
        s.Join(TurnTo(sleep.Rotation, 0.5f).OnComplete(() => Swap("Walk", "Dream")));
    }
}
