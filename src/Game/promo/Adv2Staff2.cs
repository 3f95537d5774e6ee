using Engine;

namespace Game;

/// <summary>A staff member dozes, wakes with a start and roars, without moving.</summary>
public sealed class Adv2Staff2 : WaypointScriptBase
{
    public float startDelay;
    public float Delay1;
    public Animator? animatorCooker;
    public GameObject? Dish;
    public GameObject? CookPizza;

    protected override void Start()
    {
        InitSet();
    }

    public void InitSet()
    {
        TakeActorParts();
        FreezeWaypoints();
        DoAnim();
    }

    public void DoAnim()
    {
        On("Snooze");
        var s = NewSequence();
        s.AppendInterval(startDelay);
        s.AppendCallback(() =>
        {
            Swap("Snooze", "Surprised");
            PlayClip(0, loop: false);
        });
        s.AppendInterval(1f);
        s.AppendCallback(() => Off("Surprised"));
        s.AppendInterval(Delay1);
        s.AppendCallback(() =>
        {
            On("Roar");
            PlayClip(1, loop: false);
        });
    }
}
