using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What the player character's serving scenes share: the cookers, the carried dish and its pictures, the table
/// dishes that slide onto the tables by themselves, the beds and cleaning effects, and the camera. Set-up freezes the
/// waypoints and places the actor at <c>waypointsA[0]</c>; the moves read the waypoint transforms.
/// </summary>
public abstract class PlayerAdvBase : WaypointActorBase
{
    private const float TABLE_DISH_SECONDS = 1f;

    public Transform[] camWaypoints = Array.Empty<Transform>();
    public Animator? wokanimator;
    public Camera? _camera;
    public float startDelay;
    public Animator[] animatorCooker = Array.Empty<Animator>();
    public GameObject? Dish;
    public GameObject? TableDish1;
    public GameObject? TableDish2;
    public GameObject? TableDish3;
    public GameObject? TableDish4;
    public SpriteBillboard? DishSpriteRenderer;
    public string[] FoodSprite = Array.Empty<string>();
    public Transform[] FoodTr = Array.Empty<Transform>();
    public GameObject? Back;
    public Animator[] CleanEffect = Array.Empty<Animator>();
    public Animator[] BedAnimator = Array.Empty<Animator>();
    public GameObject? Transit;

    protected override int? StartWaypoint => 0;

    protected Vector3 A(int i) => waypointsA[i].Position;

    protected Tween RunTo(int i, float duration) => MoveLinear(A(i), duration);

    protected void Cooker(int i, bool on) => animatorCooker[i].SetBool("On", on);

    /// <summary>The dish is done: the actor picks it up, showing <paramref name="picture"/>.</summary>
    protected void PickUpDish(string picture)
    {
        Show(Dish);
        DishSpriteRenderer!.Art = picture;
        On("Carry");
    }

    /// <summary>The dish goes onto a table: the carried one hides and the table's own slides to <paramref name="end"/>.</summary>
    protected void PutDownDish(GameObject tableDish, Vector3 end, bool local)
    {
        Hide(Dish);
        Off("Carry");
        Show(tableDish);
        var slide = local ? tableDish.Transform.TweenLocalMove(end, TABLE_DISH_SECONDS) : tableDish.Transform.TweenMove(end, TABLE_DISH_SECONDS);
        slide.SetTarget(tableDish.Transform);
    }
}
