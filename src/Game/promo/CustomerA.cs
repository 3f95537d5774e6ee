/*
 * Plays a fixed timeline on one actor. Awake collects the actor's parts and freezes the second
 * course, then Start queues the moves, waits and pose changes on a single sequence. Appended steps
 * run one after another, while a joined step runs beside the one before it. Poses change only in
 * callbacks, so each swap must stay next to the move it belongs to.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A customer wakes in a bed, walks to a table, eats, and walks on to a sun lounger where food arrives.</summary>
public sealed class CustomerA : SceneScriptBase
{
    public Transform[] waypoints = Array.Empty<Transform>();
    public Animator? bedanimator;
    public Transform[] waypointsSecond = Array.Empty<Transform>();
    public Vector3[] waypointsSecondVector = Array.Empty<Vector3>();
    public GameObject? Dish;
    public string boolstring = "";

    protected override void Awake()
    {
        InitSet();
    }

    public void InitSet()
    {
        TakeActorParts();
        // Start sends the actor along this copy, so it must be filled before Start runs.
        waypointsSecondVector = Freeze(waypointsSecond);
    }

    protected override void Start()
    {
        var bed = bedanimator!;
        On("Dream_A_R");
        bed.SetBool("Bed_in", true);
        var s = NewSequence();
        s.AppendInterval(2f);
        s.AppendCallback(() =>
        {
            Off("Dream_A_R");
            bed.SetBool("Bed_in", false);
            bed.SetBool("Bed_Mess", true);
        });
        s.Append(MoveTo(waypoints[0].Position, 0.5f));
        // Joined, so the actor loses the bed's rotation during the same half second in which it
        // steps off.
        s.Join(TurnTo(Vector3.Zero, 0.5f));
        s.AppendInterval(0.5f);
        s.AppendCallback(() => On("Walk"));
        s.Append(MoveLinear(waypoints[1].Position, 1f).OnComplete(() => Swap("Walk", "Hungry")));
        s.AppendInterval(5f);
        s.AppendCallback(() => Swap("Hungry", "Eat"));
        s.AppendInterval(1.5f);
        s.AppendCallback(() => Swap("Eat", "Happy"));
        s.AppendInterval(2f);
        s.AppendCallback(() =>
        {
            Off("Eat");
            Swap("Happy", "Walk");
        });
        s.Append(PathThrough(waypointsSecondVector, 5f).OnComplete(() =>
        {
            Swap("Walk", "Sunbed");
            PlayClip(0);
        }));
        // Sunbed stays on while WithFood is added to it, and the dish vanishes half a second
        // later.
        s.AppendInterval(3.017f);
        s.AppendCallback(() => On("WithFood"));
        s.AppendInterval(0.5f);
        s.AppendCallback(() => Hide(Dish));
        s.Play();
    }
}
