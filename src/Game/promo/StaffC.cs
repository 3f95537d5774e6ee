/*
 * Runs the sweeper's scene as one sequence of three paths, with a sweeping pause after each of the
 * first two. Awake calls InitSet before DoAnimation, because the sequence needs the animator and
 * the frozen path points. StartSweeping runs as a path completes, and the callback after the pause
 * ends the sweep, clears the bed's mess flag and brings back the front views.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A sweeper walks to a messy bed, sweeps it, sweeps a second one and walks off with the broom.</summary>
public sealed class StaffC : SceneScriptBase
{
    private const float SWEEP_SECONDS = 3.5f;

    public Animator? BedAnimator;
    public Animator? BedAnimator2;
    public Animator? ClearAnimator1;
    public Animator? ClearAnimator2;
    public Transform[] waypoints = Array.Empty<Transform>();
    public Transform[] waypoints2 = Array.Empty<Transform>();
    public Transform[] waypoints3 = Array.Empty<Transform>();
    public Vector3[] waypointsVector = Array.Empty<Vector3>();
    public Vector3[] waypointsVector2 = Array.Empty<Vector3>();
    public Vector3[] waypointsVector3 = Array.Empty<Vector3>();
    public GameObject[] _backs = Array.Empty<GameObject>();
    public GameObject[] _fronts = Array.Empty<GameObject>();

    /// <summary>Unlike the other scene scripts, the sweeper starts at its creation, before the first frame.</summary>
    protected override void Awake()
    {
        InitSet();
        DoAnimation();
    }

    public void InitSet()
    {
        TakeActorParts();
        waypointsVector = Freeze(waypoints);
        waypointsVector2 = Freeze(waypoints2);
        waypointsVector3 = Freeze(waypoints3);
    }

    public void FaceFrontOrBack(bool isFront) => ShowFrontOrBack(_fronts, _backs, isFront);

    public void DoAnimation()
    {
        On("Walk");
        var s = NewSequence();
        s.Append(PathThrough(waypointsVector, 4f).OnComplete(StartSweeping));
        s.AppendInterval(SWEEP_SECONDS);
        s.AppendCallback(() =>
        {
            Swap("SweepT", "Walk");
            FinishBed(BedAnimator!, ClearAnimator1!);
        });
        s.Append(PathThrough(waypointsVector2, 2f).OnComplete(StartSweeping));
        s.AppendInterval(SWEEP_SECONDS);
        // Runs 4 + 3.5 + 2 + 3.5 = 13 s in. The steps match FinishBed, but Broomstick is set
        // instead of Walk for the way out; PromoPoseMap turns either flag into the Walk pose.
        s.AppendCallback(() =>
        {
            Off("SweepT");
            BedAnimator2!.SetBool("Bed_Mess", false);
            ClearAnimator2!.SetTrigger("Complete");
            On("Broomstick");
            FaceFrontOrBack(true);
            StopAndPlayOnce(1);
        });
        s.Append(PathThrough(waypointsVector3, 8f));
        s.Play();
    }

    /// <summary>
    /// Begins the pose and looping sound that last through the pause; the callback after it must
    /// clear SweepT and stop the sound.
    /// </summary>
    private void StartSweeping()
    {
        Swap("Walk", "SweepT");
        PlayClip(0, loop: true);
        FaceFrontOrBack(false);
    }

    private void FinishBed(Animator bed, Animator clearEffect)
    {
        bed.SetBool("Bed_Mess", false);
        clearEffect.SetTrigger("Complete");
        FaceFrontOrBack(true);
        StopAndPlayOnce(1);
    }

    /// <summary>The looping sweep sound stops before the one-off clip starts.</summary>
    private void StopAndPlayOnce(int clip)
    {
        StopAudio();
        // The explicit false matters: StartSweeping left the source looping, and PlayClip keeps
        // the last loop flag when none is given.
        PlayClip(clip, loop: false);
    }
}
