using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The path test: the staff mascot finishes cooking, turns to the front and carries a dish along a path.</summary>
public sealed class DoPathTest : SceneScriptBase
{
    public float startDelay;
    public Transform[] waypoints = Array.Empty<Transform>();
    public Vector3[] waypointsVector = Array.Empty<Vector3>();
    public Animator? cookeranimator;
    public GameObject[] _backs = Array.Empty<GameObject>();
    public GameObject[] _fronts = Array.Empty<GameObject>();
    public int currentPathIndex;
    public RoutineHandle _checkArriveHandle;
    public GameObject? Dish;

    protected override void Awake()
    {
        TakeAnimator();
    }

    public void FaceFrontOrBack(bool isFront) => ShowFrontOrBack(_fronts, _backs, isFront);

    /// <summary>The front-and-back routine by the way to the current waypoint; nothing starts it.</summary>
    public IEnumerator _directionChanger() => FollowDirection(waypoints, () => currentPathIndex, _fronts, _backs);

    protected override void Start()
    {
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
