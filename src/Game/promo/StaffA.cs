/*
 * Plays the cook's scene as one sequence, which Start builds after Awake has taken the animator
 * and audio source. Start sets the cooking pose, cooker and sound at once. Later flag, sound and
 * object changes run in callbacks between the walks or as a walk completes, so they keep step with
 * the movement.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>A cook finishes at the cooker, carries a dish to a table, fetches a drink and carries it out through a door.</summary>
public sealed class StaffA : FrontBackWalkerBase
{
    public float startDelay;
    public Animator? cookeranimator;
    public GameObject? Dish;
    public GameObject? Dish2;
    public SpriteBillboard? carryDish;
    public string juice = "";

    /// <summary>Hidden as the cook walks out, when the scene has one.</summary>
    public GameObject? Door;

    protected override void Awake()
    {
        TakeActorParts();
    }

    protected override void Start()
    {
        var cooker = cookeranimator!;
        var dish = Dish!;
        On("CookT");
        cooker.SetBool("On", true);
        PlayClip(0);
        FaceFrontOrBack(false);

        var s = NewSequence();
        s.SetEase(Ease.Linear);
        s.AppendInterval(startDelay);
        s.AppendCallback(() =>
        {
            cooker.SetBool("On", false);
            Off("CookT");
            StopAudio();
        });
        s.AppendInterval(0.75f);
        s.AppendCallback(() => FaceFrontOrBack(true));
        s.AppendCallback(() =>
        {
            On("Carry");
            On("Walk");
        });
        s.Append(Walk(0, 1f));
        s.Append(Walk(1, 0.5f));
        s.Append(Walk(2, 0.5f));
        // Completes at startDelay + 0.75 + 2.5 s; the dish is shown here so that its slide to its
        // parent's origin, the next step, can be seen.
        s.Append(Walk(3, 0.5f).OnComplete(() =>
        {
            Off("Carry");
            Show(dish);
            PlayClip(1);
        }));
        s.Append(dish.Transform.TweenLocalMove(Vector3.Zero, 0.5f).SetEase(Ease.Linear));
        s.Append(Walk(4, 1f));
        s.Append(Walk(5, 1f));
        s.Append(Walk(6, 1.5f));
        s.Append(Walk(7, 1.5f).OnComplete(() => Off("Walk")));
        s.AppendInterval(1f);
        s.Append(Walk(8, 2f).OnComplete(() =>
        {
            On("Carry");
            carryDish!.Art = juice;
        }));
        s.Append(Walk(9, 2.5f));
        s.Append(Walk(10, 1f).OnComplete(() =>
        {
            // Show and Hide skip null, so Dish2 and Door may be unset, whereas Dish is
            // dereferenced while the sequence is built.
            Show(Dish2);
            Swap("Carry", "Walk");
            Hide(Door);
        }));
        s.Append(Walk(9, 3f));
        s.Append(Walk(8, 5f));
        s.Play();
    }

    /// <summary>
    /// Reads the position as the sequence is built, so later waypoint moves change nothing; Start
    /// uses indices 0 to 10.
    /// </summary>
    private Tween Walk(int waypoint, float duration) => MoveLinear(waypoints[waypoint].Position, duration);
}
