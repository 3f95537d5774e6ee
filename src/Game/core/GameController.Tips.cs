using System.Numerics;
using Engine;

namespace Game;

/// <summary>The tip a paying customer may leave where it was served.</summary>
public sealed partial class GameController
{
    private static readonly Template DEFAULT_TIP_PREFAB = TipBase.CreateTemplate();

    public float DEFAULT_TIP_PROBABILITY = 0.25f;
    public float DEFAULT_PERFECT_TIP_PROBABILITY = 0.15f;
    public float DEFAULT_TIP_PERCENTAGE = 0.25f;
    public float PERFECT_TIP_PERCENTAGE = 0.5f;

    /// <summary>The tip lying in the world, taken from the pool under its spot.</summary>
    public Template? TipPrefab = DEFAULT_TIP_PREFAB;

    /// <summary>The tip a sale of <paramref name="originCost"/> may leave under <paramref name="position"/> (<see cref="SalePayment.PlaceTip"/>).</summary>
    public void PlaceTip(Transform position, Vector3 harvestPosition, long originCost, float tipCoe)
        => SalePayment.PlaceTip(this, position, harvestPosition, originCost, tipCoe);
}
