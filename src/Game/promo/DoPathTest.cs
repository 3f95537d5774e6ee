/*
 * Start builds one sequence: the cooker goes off after startDelay, the actor turns from back to
 * front 0.75 seconds later, and after another 0.75 seconds it gets the carry and walk flags for a
 * 12-second path.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The path test: the staff mascot finishes cooking, turns to the front and carries a dish along a path.</summary>
public sealed class DoPathTest : FrontBackWalkerBase
{
    public float startDelay;
    public Vector3[] waypointsVector = Array.Empty<Vector3>();
    public Animator? cookeranimator;
    public GameObject? Dish;

    protected override void Awake()
    {
        TakeAnimator();
    }

    protected override void Start()
    {
        // The assertion checks nothing at run time, so an unassigned animator fails only at the
        // first SetBool.
        var cooker = cookeranimator!;
        waypointsVector = Freeze(waypoints);
        On("CookT");
        cooker.SetBool("On", true);
        FaceFrontOrBack(false);
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.AppendCallback(() =>
        {
            cooker.SetBool("On", false);
            Off("CookT");
        });
        s.AppendInterval(0.75f);
        s.AppendCallback(() => FaceFrontOrBack(true));
        s.AppendInterval(0.75f);
        s.AppendCallback(() =>
        {
            On("Carry");
            On("Walk");
        });
        s.Append(PathThrough(waypointsVector, 12f));
    }
}
