/*
 * Queues a whole performance on one sequence: the actor snoozes for startDelay, looks surprised
 * for one second, waits Delay1 and then roars.
 */
using Engine;

namespace Game;

/// <summary>A staff member dozes, wakes with a start and roars, without moving.</summary>
public sealed class Adv2Staff2 : WaypointActorBase
{
    public float startDelay;
    public float Delay1;
    public Animator? animatorCooker;
    public GameObject? Dish;
    public GameObject? CookPizza;

    public override void DoAnim()
    {
        On("Snooze");
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.AppendCallback(() =>
        {
            Swap("Snooze", "Surprised");
            PlayClip(0, loop: false);
        });
        s.AppendInterval(1f);
        s.AppendCallback(() => Off("Surprised"));
        s.AppendInterval(Delay1);
        s.AppendCallback(() =>
        {
            // Nothing switches Roar off afterwards, so the pose outlasts the sequence.
            On("Roar");
            PlayClip(1, loop: false);
        });
    }
}
