/*
 * Runs one actor, the camera and the beach props from a single sequence built in Start. The
 * actor's walk is the clock: the completion of a leg shows the surfers, starts the waves and
 * brings out the sun, while camera moves are joined to legs or appended after them. Changing a
 * leg's duration therefore shifts the cues that follow it. The script reads waypoints 0 to 6 and
 * camera spots 0 to 2, so shorter arrays make Start fail.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A customer wakes in a bed, eats at a table and walks down to the beach under a moving, zooming camera; surfers,
/// a swimmer on a tube ring and the sun come out as it goes.
/// </summary>
public sealed class CustomerB : FrontBackWalkerBase
{
    public Transform[] camWaypoints = Array.Empty<Transform>();
    public Animator? bedanimator;
    public GameObject? Sunglasses;
    public GameObject? Surfer;
    public GameObject? Tuber;
    public GameObject? Surfer2;
    public GameObject? WaveSound;
    public GameObject? Transit;
    public Camera? _camera;
    public Transform? camTr;
    public float originSize;
    public float secondSize;
    public float thirdSize;
    public Animator? sunAnimator;
    public Animator? TuberAnimator;

    protected override void Awake()
    {
        TakeActorParts();
    }

    protected override void Start()
    {
        var camera = _camera!;
        var bed = bedanimator!;
        On("Dream_B_R");
        bed.SetBool("Bed_in", true);
        camera.OrthographicSize = originSize;
        // Set directly, before the sequence exists, so the first frame of the scene is already
        // framed.
        camera.Transform.Position = camWaypoints[0].Position;

        var s = NewSequence();
        s.SetEase(Ease.Linear);
        s.AppendInterval(3.5f);
        s.AppendCallback(() =>
        {
            Off("Dream_B_R");
            bed.SetBool("Bed_in", false);
            bed.SetBool("Bed_Mess", true);
        });
        currentPathIndex = 0;
        s.Append(MoveTo(waypoints[0].Position, 0.5f));
        s.Join(TurnTo(Vector3.Zero, 0.5f));
        s.AppendInterval(0.5f);
        s.AppendCallback(() => On("Walk"));
        currentPathIndex = 1;
        s.Append(MoveLinear(waypoints[1].Position, 1f));
        s.AppendCallback(() =>
        {
            FaceFrontOrBack(false);
            Swap("Walk", "Hungry");
        });
        // By now 3.5 + 0.5 + 0.5 + 1 = 5.5 seconds have passed; the meal adds 4 + 1.5 + 2, so the
        // actor leaves the table at 13 seconds.
        s.AppendInterval(4f);
        s.AppendCallback(() => Swap("Hungry", "Eat"));
        s.AppendInterval(1.5f);
        s.AppendCallback(() => Swap("Eat", "Happy"));
        s.AppendInterval(2f);
        s.AppendCallback(() =>
        {
            Swap("Happy", "Walk");
            FaceFrontOrBack(true);
        });
        currentPathIndex = 2;
        // The surfers and the tube rider appear only once this leg has ended, about 14 seconds in.
        s.Append(MoveLinear(waypoints[2].Position, 1f).OnComplete(() =>
        {
            Show(Surfer);
            Show(Tuber);
            Show(Surfer2);
        }));
        s.Join(CameraTo(camera, camWaypoints[1].Position, 1f));
        currentPathIndex = 3;
        s.Append(MoveLinear(waypoints[3].Position, 1f).OnComplete(() =>
        {
            Show(WaveSound);
            sunAnimator!.SetBool("Sunshine", true);
        }));
        // The zoom takes 1.5 seconds, half a second more than the walk it is joined to.
        s.Join(CameraSize(camera, secondSize, 1.5f));
        // These two legs trigger nothing on arrival, so they need no callbacks of their own.
        for (var i = 4; i <= 5; i++)
        {
            currentPathIndex = i;
            s.Append(MoveLinear(waypoints[i].Position, 1f));
        }
        currentPathIndex = 6;
        s.Append(MoveLinear(waypoints[6].Position, 1f).OnComplete(() =>
        {
            Swap("Walk", "Sunbed");
            Show(Sunglasses);
            FaceFrontOrBack(true);
            PlayClip(0);
        }));
        s.AppendInterval(3f);
        s.AppendCallback(() => On("NoFood"));
        s.AppendInterval(1f);
        s.AppendCallback(() =>
        {
            Show(Transit);
            TuberAnimator!.SetBool("Smile", true);
        });
        // Appended rather than joined, so the camera finishes its glide before the last zoom
        // begins.
        s.Append(CameraTo(camera, camWaypoints[2].Position, 1f));
        s.Append(CameraSize(camera, thirdSize, 1f));
        s.Play();
    }
}
