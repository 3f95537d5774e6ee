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

    /// <summary>
    /// After a sale of <paramref name="originCost"/>, a tip may fall under <paramref name="position"/>: with the tip
    /// chance (plus the tutorial's and the brand's offsets), perfect on a second roll below the perfect chance (plus
    /// the equipment's points), worth half or a quarter of the payment times the customer's tip factor, formed in
    /// single precision and rounded half to even. A tip already lying there grows by it and takes its look; a new one
    /// records <paramref name="harvestPosition"/> for the auto-tip staff member.
    /// </summary>
    public void PlaceTip(Transform position, Vector3 harvestPosition, long originCost, float tipCoe)
    {
        if (GameRandom.Value >= DEFAULT_TIP_PROBABILITY + BonusValue_TipProb + BrandBonusValue_TipProb) return;
        var isPerfect = GameRandom.Range(0f, 100f) < BonusValue_PerfectTip + DEFAULT_PERFECT_TIP_PROBABILITY * 100f;
        var value = TipValue(originCost, tipCoe, isPerfect);
        var lying = position.GameObject.GetComponentInChildren<TipBase>(false);
        if (lying != null)
        {
            lying.UpdateTip(value, isPerfect);
            return;
        }
        if (TipPrefab == null) return;
        ObjectPool.Spawn(TipPrefab, position).GetComponent<TipBase>()?.InitTip(value, isPerfect, harvestPosition);
    }

    /// <summary>The tip's gold: the share of the payment times the tip factor, in single precision, halves to even.</summary>
    private long TipValue(long originCost, float tipCoe, bool isPerfect)
    {
        var share = isPerfect ? PERFECT_TIP_PERCENTAGE : DEFAULT_TIP_PERCENTAGE;
        var product = share * originCost * tipCoe;
        return GoldMath.RoundFloat(product);
    }
}
