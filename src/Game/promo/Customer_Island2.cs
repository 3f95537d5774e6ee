using Engine;

namespace Game;

/// <summary>A customer cheers, eats, walks to a sun lounger and gets a dish there, or none.</summary>
public sealed class Customer_Island2 : WaypointActorBase
{
    public float startDelay;
    public float secondDelay;
    public Animator? animatorCooker;
    public GameObject? Dish;
    public GameObject? Back;

    /// <summary>0 brings no food to the lounger; any other value brings some.</summary>
    public int DishType;

    protected override int? StartWaypoint => 0;

    public override void DoAnim()
    {
        Show(Back);
        var s = CheerThenEat(startDelay, 2f, secondDelay, () => Hide(Back));
        s.Append(PathThrough(waypointsVectorA, 5f).OnComplete(() =>
        {
            Swap("Walk", "Sunbed");
            PlayClip(0);
        }));
        s.AppendInterval(3.017f);
        s.AppendCallback(() => On(DishType != 0 ? "WithFood" : "NoFood"));
        s.AppendInterval(0.5f);
        s.AppendCallback(() => Hide(Dish));
        s.Play();
    }
}
