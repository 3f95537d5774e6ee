using Engine;

namespace Game;

/// <summary>
/// A guest's stay on a spot it has reached: a guest who lies down (a bed) is moved and turned onto the spot's lying
/// place in half a second and sleeps there, one who stays standing (a board) idles on it; the spot's ring runs for
/// the stay, the spot is left messy, and the guest is moved back and turned to the spot's own place before the kind
/// goes on (payment, clean order, the next stop).
/// </summary>
public static class SpotStay
{
    public const float SETTLE_SECONDS = 0.5f;

    public static void Begin(CustomerController customer, SpotSubFacility sub, int spot, float seconds, Action onStayEnd)
    {
        var lie = sub.LieTransform(spot);
        if (lie == null)
        {
            customer._takeServiceEffect?.SetActive(false);
            customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
        }
        else
        {
            customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
            var body = customer.Transform;
            body.TweenMove(lie.Position, SETTLE_SECONDS);
            body.TweenRotateQuaternion(lie.Rotation, SETTLE_SECONDS).OnComplete(() =>
            {
                customer._takeServiceEffect?.SetActive(false);
                body.Position = lie.Position;
                body.Rotation = lie.Rotation;
                customer.SetAnimator(GameVariables.AnimationKind.Sleep, sub.LieDirection(spot));
            });
        }
        sub.StartCounter(seconds, spot, () => End(customer, sub, spot, onStayEnd));
    }

    private static void End(CustomerController customer, SpotSubFacility sub, int spot, Action onStayEnd)
    {
        if (!EngineObject.IsAlive(customer)) return;
        customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
        customer._afterServiceEffect1?.SetActive(true);
        sub.SetMessyState(spot, true);
        var place = sub.GuestSpot(spot);
        var body = customer.Transform;
        body.TweenMove(place.Position, SETTLE_SECONDS);
        body.TweenRotateQuaternion(place.Rotation, SETTLE_SECONDS).OnComplete(onStayEnd);
    }
}
