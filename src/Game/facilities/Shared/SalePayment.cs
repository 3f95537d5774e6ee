using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A customer's payment, as every kind pays: the gold rises as a floating number where it is shown and the wallet
/// grows (not saved), then a tip may appear at the tip spot, to be collected from where the worker stood.
/// </summary>
public static class SalePayment
{
    public static void Pay(long gold, Vector3 goldPosition, Transform tipSpot, Vector3 harvestPosition, float tipCoe)
    {
        if (!GameController.HasInstance) return;
        var controller = GameController.Instance;
        controller.EarnGoldWithParticle(gold, goldPosition);
        controller.PlaceTip(tipSpot, harvestPosition, gold, tipCoe);
    }
}
