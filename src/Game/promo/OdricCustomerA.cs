/*
 * DoAnim lines up the whole visit as one sequence: a walk in along path A, timed poses at the
 * table and a walk out along path B. Each step swaps the previous pose flag for the next, so the
 * steps depend on their order.
 */
using Engine;

namespace Game;

/// <summary>A customer walks to a table, sits, orders, eats, is surprised and walks out happy.</summary>
public sealed class OdricCustomerA : WaypointActorBase
{
    public float startDelay;
    public GameObject? Dish;
    public GameObject? HappyParticle;

    protected override int? StartWaypoint => 0;

    public override void DoAnim()
    {
        On("Walk");
        PlayClip(0, loop: true);
        var s = NewSequence();
        s.AppendInterval(startDelay);
        // The pose changes in the path's completion callback, so a different walking time needs no
        // other edit.
        s.Append(PathThrough(waypointsVectorA, 2f).OnComplete(() =>
        {
            Swap("Walk", "Sit");
            StopAudio();
        }));
        s.AppendInterval(0.5f);
        s.AppendCallback(() => Swap("Sit", "Order"));
        s.AppendInterval(0.5f);
        s.AppendCallback(() => PlayClip(1, loop: false));
        s.AppendInterval(6f);
        s.AppendCallback(() =>
        {
            Swap("Order", "Eat");
            PlayClip(2, loop: false);
        });
        s.AppendInterval(2.5f);
        s.AppendCallback(() =>
        {
            Swap("Eat", "Surprise");
            Hide(Dish);
            PlayClip(3, loop: false);
        });
        s.AppendInterval(2f);
        s.AppendCallback(() =>
        {
            Swap("Surprise", "Walk");
            Show(HappyParticle);
            // The walking clip loops again until the completion callback of the way out stops it.
            PlayClip(0, loop: true);
        });
        s.Append(PathThrough(waypointsVectorB, 2f).OnComplete(() =>
        {
            Off("Walk");
            StopAudio();
        }));
    }
}
