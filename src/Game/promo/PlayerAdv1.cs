/*
 * DoAnim chains the scene into one sequence in which completion callbacks change the pose on
 * arrival and plain callbacks change it after a wait. Each Swap names the pose set by the step
 * before it, so a step can't be moved or dropped alone.
 */
using Engine;

namespace Game;

/// <summary>The player character dozes, wakes, runs to the cooker, cooks a pizza, carries it to a table and walks back.</summary>
public sealed class PlayerAdv1 : WaypointActorBase
{
    public float startDelay;
    public Animator? animatorCooker;
    public GameObject? Dish;
    public GameObject? CookPizza;

    /// <summary>
    /// The actor starts at waypoint 1 because waypoint 0 is the cooker it runs to; the last move
    /// brings it back to waypoint 1.
    /// </summary>
    protected override int? StartWaypoint => 1;

    public override void DoAnim()
    {
        var cooker = animatorCooker!;
        On("Snooze");
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.AppendCallback(() =>
        {
            Swap("Snooze", "Surprised");
            PlayClip(2);
        });
        s.AppendInterval(2f);
        s.AppendCallback(() =>
        {
            Swap("Surprised", "Run");
            PlayClip(0, loop: true);
        });
        s.Append(MoveTo(waypointsA[0].Position, 0.5f).OnComplete(() =>
        {
            Swap("Run", "CookR");
            cooker.SetBool("On", true);
            StopAudio();
        }));
        s.AppendInterval(0.5f);
        s.AppendCallback(() => Show(CookPizza));
        s.AppendInterval(2f);
        s.AppendCallback(() =>
        {
            cooker.SetBool("On", false);
            Swap("CookR", "Carry");
            // The pizza at the cooker disappears as the carry pose begins, and the table dish
            // appears on arrival.
            Hide(CookPizza);
        });
        s.Append(PathThrough(waypointsVectorA, 1f).OnComplete(() =>
        {
            Off("Carry");
            Show(Dish);
            PlayClip(3, loop: false);
        }));
        s.AppendInterval(1f);
        s.AppendCallback(() => On("Walk"));
        s.Append(MoveTo(waypointsA[1].Position, 0.5f).OnComplete(() => Swap("Walk", "Focus")));
    }
}
