using Engine;

namespace Game;

/// <summary>
/// Which of two job lists the idle workers are offered first after a job of one of them is done, when the same
/// workers do both (a restaurant's chefs cook and clear; a serving-bar restaurant's servers carry and clear). The
/// dispatchers hand out every idle worker they can, and the worker who just finished is idle already, so the event
/// raised first decides: the other list goes first when the finished job's own list is empty, and with an even
/// chance while the other list has work waiting; the own list's event follows in every case.
/// </summary>
public static class OrderAlternation
{
    public const float OTHER_FIRST_CHANCE = 0.5f;

    /// <param name="ownLeft">Jobs left in the finished job's own list.</param>
    /// <param name="otherWaiting">Jobs in the other list.</param>
    public static void AfterRemoval(int ownLeft, int otherWaiting, Action raiseOther, Action raiseOwn)
    {
        if (ownLeft == 0 || (otherWaiting > 0 && GameRandom.Value < OTHER_FIRST_CHANCE)) raiseOther();
        raiseOwn();
    }
}
