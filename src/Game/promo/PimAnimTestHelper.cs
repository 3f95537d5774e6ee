/*
 * Each panel button is bound to one row of BUTTON_POSES, and a click passes that row's kind and
 * direction to SetAnimator, which rewrites the animator's boolean flags. Awake turns the flag
 * names into hashes, and it must run before any click, because SetAnimator knows the flags only by
 * those hashes. Start then labels and wires the buttons. No pose is remembered here: the state
 * lives in the animator's flags.
 */
using Engine;

namespace Game;

/// <summary>
/// The animation test panel: 24 buttons that put the staff mascot's state machine into each movement and work pose.
/// A pose first clears the movement and work flags; eating keeps the sit flags, so it shows on top of a seated pose.
/// </summary>
public sealed class PimAnimTestHelper : Behaviour
{
    /// <summary>
    /// Start walks this many entries of both BUTTON_POSES and Buttons, so a new pose needs a new
    /// row, a higher count and another button in the scene; a shorter array throws an index error.
    /// </summary>
    public const int BUTTON_COUNT = 24;

    public enum AnimationKind
    {
        Idle = 0,
        Walk = 1,
        Sleep = 2,
        Run = 3,
        Cook = 4,
        Sweep = 5,
        Eat = 6,
        Drink = 7,
        Seat = 8,
        Carry = 9,
    }

    public enum Direction
    {
        Default = 0,
        Left = 1,
        Right = 2,
        Top = 3,
        Bottom = 4,
    }

    /// <summary>The buttons in panel order: label, pose kind and direction.</summary>
    public static readonly (string Label, AnimationKind Kind, Direction Direction)[] BUTTON_POSES =
    {
        ("Idle", AnimationKind.Idle, Direction.Default),
        ("RunR", AnimationKind.Run, Direction.Right),
        ("RunL", AnimationKind.Run, Direction.Left),
        ("RunB", AnimationKind.Run, Direction.Bottom),
        ("RunT", AnimationKind.Run, Direction.Top),
        ("CookR", AnimationKind.Cook, Direction.Right),
        ("CookL", AnimationKind.Cook, Direction.Left),
        ("CookB", AnimationKind.Cook, Direction.Bottom),
        ("CookT", AnimationKind.Cook, Direction.Top),
        ("SitR", AnimationKind.Seat, Direction.Right),
        ("SitL", AnimationKind.Seat, Direction.Left),
        ("SitB", AnimationKind.Seat, Direction.Bottom),
        ("SitT", AnimationKind.Seat, Direction.Top),
        ("SweepT", AnimationKind.Sweep, Direction.Top),
        ("SweepB", AnimationKind.Sweep, Direction.Bottom),
        ("Carry", AnimationKind.Carry, Direction.Default),
        ("EatT", AnimationKind.Eat, Direction.Top),
        ("EatB", AnimationKind.Eat, Direction.Bottom),
        ("EatR", AnimationKind.Eat, Direction.Right),
        ("EatL", AnimationKind.Eat, Direction.Left),
        ("WalkR", AnimationKind.Walk, Direction.Right),
        ("WalkL", AnimationKind.Walk, Direction.Left),
        ("WalkB", AnimationKind.Walk, Direction.Bottom),
        ("WalkT", AnimationKind.Walk, Direction.Top),
    };

    public Button[] Buttons = Array.Empty<Button>();
    public Animator? PimAnimator;

    /// <summary>
    /// These ids stay 0 until Awake fills them.
    /// </summary>
    private int _hashIdle, _hashWalk, _hashWalkL, _hashWalkR, _hashWalkT, _hashWalkB;
    private int _hashRun, _hashRunL, _hashRunR, _hashRunT, _hashRunB;
    private int _hashCookL, _hashCookR, _hashCookT, _hashCookB, _hashSweepT, _hashSweepB, _hashCarry;
    private int _hashSitR, _hashSitL, _hashSitB, _hashSitT, _hashEatR, _hashEatL, _hashEatB, _hashEatT;

    protected override void Awake()
    {
        _hashIdle = Animator.StringToHash("Idle");
        _hashWalk = Animator.StringToHash("Walk");
        _hashWalkL = Animator.StringToHash("WalkL");
        _hashWalkR = Animator.StringToHash("WalkR");
        _hashWalkT = Animator.StringToHash("WalkT");
        _hashWalkB = Animator.StringToHash("WalkB");
        _hashRun = Animator.StringToHash("Run");
        _hashRunL = Animator.StringToHash("RunL");
        _hashRunR = Animator.StringToHash("RunR");
        _hashRunT = Animator.StringToHash("RunT");
        _hashRunB = Animator.StringToHash("RunB");
        _hashCookL = Animator.StringToHash("CookL");
        _hashCookR = Animator.StringToHash("CookR");
        _hashCookT = Animator.StringToHash("CookT");
        _hashCookB = Animator.StringToHash("CookB");
        _hashSweepT = Animator.StringToHash("SweepT");
        _hashSweepB = Animator.StringToHash("SweepB");
        _hashCarry = Animator.StringToHash("Carry");
        _hashSitR = Animator.StringToHash("SitR");
        _hashSitL = Animator.StringToHash("SitL");
        _hashSitB = Animator.StringToHash("SitB");
        _hashSitT = Animator.StringToHash("SitT");
        _hashEatR = Animator.StringToHash("EatR");
        _hashEatL = Animator.StringToHash("EatL");
        _hashEatB = Animator.StringToHash("EatB");
        _hashEatT = Animator.StringToHash("EatT");
    }

    protected override void Start()
    {
        for (var i = 0; i < BUTTON_COUNT; i++)
        {
            // The three variables are declared inside the loop body, so each listener below
            // captures its own row; the button at index 1 keeps Run and Right after the loop has
            // moved on.
            var (label, kind, direction) = BUTTON_POSES[i];
            var button = Buttons[i];
            // Each button needs a Text somewhere below it, or this throws and the remaining
            // buttons stay unwired.
            button.GetComponentInChildren<Text>(true)!.Value = label;
            // Clearing first keeps one click from running an earlier listener as well as the new
            // one.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => SetAnimator(kind, direction));
        }
    }

    /// <summary>
    /// Clears the old pose flags, then sets those of the new one. A kind without a case in the
    /// switch only does the clearing.
    /// </summary>
    public void SetAnimator(AnimationKind kind, Direction direction)
    {
        var pim = PimAnimator!;
        // The sit flags are left out of this list because the eating branch needs them untouched;
        // a new movement or work flag must be added here, or it would stay on under the next pose.
        foreach (var id in new[]
                 {
                     _hashIdle, _hashCarry, _hashCookL, _hashCookR, _hashCookT, _hashCookB, _hashSweepB, _hashSweepT,
                     _hashRun, _hashRunR, _hashRunL, _hashRunB, _hashRunT, _hashWalk, _hashWalkR, _hashWalkL, _hashWalkB, _hashWalkT,
                 })
            pim.SetBool(id, false);

        // Returning here skips the clearing of the sit flags. After SitL, a click on EatL leaves
        // SitL on and adds EatL, while a click on WalkL clears SitL.
        if (kind == AnimationKind.Eat)
        {
            pim.SetBool(ByDirection(direction, _hashEatL, _hashEatR, _hashEatT, _hashEatB), true);
            return;
        }

        // This runs for Seat too, so going from SitR to SitL leaves just SitL on.
        foreach (var id in new[] { _hashSitR, _hashSitL, _hashSitB, _hashSitT }) pim.SetBool(id, false);
        switch (kind)
        {
            case AnimationKind.Idle:
                pim.SetBool(_hashIdle, true);
                break;
            case AnimationKind.Walk:
                // Walking and running each set two flags, a general one and one for the direction:
                // WalkR turns on both Walk and WalkR. Cooking and sitting have only the
                // directional flag.
                pim.SetBool(_hashWalk, true);
                pim.SetBool(ByDirection(direction, _hashWalkL, _hashWalkR, _hashWalkT, _hashWalkB), true);
                break;
            case AnimationKind.Run:
                pim.SetBool(_hashRun, true);
                pim.SetBool(ByDirection(direction, _hashRunL, _hashRunR, _hashRunT, _hashRunB), true);
                break;
            case AnimationKind.Cook:
                pim.SetBool(ByDirection(direction, _hashCookL, _hashCookR, _hashCookT, _hashCookB), true);
                break;
            case AnimationKind.Sweep:
                // Sweeping has only a top and a bottom flag, so any direction other than Top
                // sweeps to the bottom.
                pim.SetBool(direction == Direction.Top ? _hashSweepT : _hashSweepB, true);
                break;
            case AnimationKind.Seat:
                // ByDirection takes four plain ints in the order left, right, top, bottom, so
                // swapped arguments would compile and show the wrong pose.
                pim.SetBool(ByDirection(direction, _hashSitL, _hashSitR, _hashSitT, _hashSitB), true);
                break;
            case AnimationKind.Carry:
                pim.SetBool(_hashCarry, true);
                break;
        }
    }

    /// <summary>The flag of the direction; the bottom one for any direction but left, right and top.</summary>
    private static int ByDirection(Direction direction, int left, int right, int top, int bottom) => direction switch
    {
        Direction.Left => left,
        Direction.Right => right,
        Direction.Top => top,
        _ => bottom,
    };
}
