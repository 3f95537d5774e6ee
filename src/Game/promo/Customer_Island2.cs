using System.Numerics;
using Engine;

namespace Game;

/// <summary>A customer cheers, eats, walks to a sun lounger and gets a dish there, or none.</summary>
public sealed class Customer_Island2 : SceneScriptBase
{
    public float startDelay;
    public float secondDelay;
    public Transform[] waypointsA = Array.Empty<Transform>();
    public Transform[] waypointsB = Array.Empty<Transform>();
    public Vector3[] waypointsVectorA = Array.Empty<Vector3>();
    public Vector3[] waypointsVectorB = Array.Empty<Vector3>();
    public Animator? animatorCooker;
    public GameObject? Dish;
    public GameObject? Back;

    /// <summary>0 brings no food to the lounger; any other value brings some.</summary>
    public int DishType;

    protected override void Start()
    {
        InitSet();
    }

    public void InitSet()
    {
        TakeActorParts();
        Transform.Position = waypointsA[0].Position;
        waypointsVectorA = Freeze(waypointsA);
        waypointsVectorB = Freeze(waypointsB);
        DoAnim();
    }

    public void DoAnim()
    {
        Show(Back);
        On("Cheer");
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.AppendCallback(() =>
        {
            Swap("Cheer", "Happy");
            PlayClip(0, loop: false);
        });
        s.AppendInterval(2f);
        s.AppendCallback(() =>
        {
            Swap("Happy", "Eat");
            PlayClip(1, loop: true);
        });
        s.AppendInterval(secondDelay);
        s.AppendCallback(() =>
        {
            Swap("Eat", "Walk");
            Hide(Back);
            StopAudio();
        });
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
