using Engine;

namespace Game;

/// <summary>A staff member dozes, wakes with a start and runs to a spot to cheer.</summary>
public sealed class Adv2Staff : WaypointActorBase
{
    public float startDelay;
    public Animator? animatorCooker;

    public override void DoAnim()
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
