/*
 * Starts the run and its looping clip at once, waits out both delays, then moves to the first
 * waypoint and cheers.
 */
using Engine;

namespace Game;

/// <summary>A customer runs in and cheers.</summary>
public sealed class Adv2Customer : WaypointActorBase
{
    public float startDelay;
    public Animator? animatorCooker;

    public override void DoAnim()
    {
        On("Run");
        PlayClip(0, loop: true);
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.AppendInterval(GameRandom.Range(0.5f, 1f));
        // The waypoint's position is read while the sequence is built, before the delays pass, so
        // waypointsA needs an entry by then.
        s.Append(MoveTo(waypointsA[0].Position, 2f).OnComplete(() =>
        {
            Swap("Run", "Cheer");
            StopAudio();
        }));
    }
}
