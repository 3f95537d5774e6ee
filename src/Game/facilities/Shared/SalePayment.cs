using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A sale, as every kind makes it: the customer's payment with the gold number rising where it is shown, the roll of
/// the tip it may leave, and the count of the dish for the quest chain. The tip's chances and shares and the pooled
/// templates are the economy controller's, set by the scene.
/// </summary>
public static class SalePayment
{
    /// <summary>
    /// The customer pays <paramref name="gold"/>: the wallet grows (not saved) with the number over
    /// <paramref name="goldPosition"/>, then a tip may fall at <paramref name="tipSpot"/>, to be collected from
    /// <paramref name="harvestPosition"/>.
    /// </summary>
    public static void Pay(long gold, Vector3 goldPosition, Transform tipSpot, Vector3 harvestPosition, float tipCoe)
    {
        if (!GameController.HasInstance) return;
        var controller = GameController.Instance;
        EarnWithNumber(controller, gold, goldPosition, WalletCause.Sale);
        PlaceTip(controller, tipSpot, harvestPosition, gold, tipCoe);
    }

    /// <summary>A dish or a drink was handed to its customer: it counts once as a sale.</summary>
    public static void CountSale() => QuestHelper.RaiseSellFood();

    /// <summary>
    /// Gold paid in the world (a sale, a collected tip): the wallet grows without saving, the top-bar gold refreshes,
    /// every gold-driven check hears the change, and a gold number rises at <paramref name="position"/>.
    /// </summary>
    public static void EarnWithNumber(GameController controller, long gold, Vector3 position, WalletCause cause)
    {
        TwDebug.Log("골드획득! 여기서 파티클 표시해주기. 위치 받아서");
        if (GameManager.HasInstance) GameManager.Instance.EarnGold(gold, false, Hud.UpdateGoldText, cause);
        if (controller.EarnGoldTextDisplayer == null) return;
        var displayer = ObjectPool.Spawn(controller.EarnGoldTextDisplayer, controller.EarnGoldDisplayerContainer ?? controller.Transform);
        displayer.GetComponent<GoldDisplayHelper>()?.InitEarnGoldEffect(position, gold);
    }

    /// <summary>
    /// After a sale of <paramref name="originCost"/>, a tip may fall under <paramref name="position"/>: with the tip
    /// chance (plus the tutorial's and the brand's offsets), perfect on a second roll below the perfect chance (plus
    /// the equipment's points), worth half or a quarter of the payment times the customer's tip factor, formed in
    /// single precision and rounded half to even. A tip already lying there grows by it and takes its look; a new one
    /// records <paramref name="harvestPosition"/> for the auto-tip staff member.
    /// </summary>
    public static void PlaceTip(GameController controller, Transform position, Vector3 harvestPosition, long originCost, float tipCoe)
    {
        if (GameRandom.Value >= controller.DEFAULT_TIP_PROBABILITY + controller.BonusValue_TipProb + controller.BrandBonusValue_TipProb) return;
        var isPerfect = GameRandom.Range(0f, 100f) < controller.BonusValue_PerfectTip + controller.DEFAULT_PERFECT_TIP_PROBABILITY * 100f;
        var share = isPerfect ? controller.PERFECT_TIP_PERCENTAGE : controller.DEFAULT_TIP_PERCENTAGE;
        var value = GoldMath.RoundFloat(share * originCost * tipCoe);
        var lying = position.GameObject.GetComponentInChildren<TipBase>(false);
        if (lying != null)
        {
            lying.UpdateTip(value, isPerfect);
            return;
        }
        if (controller.TipPrefab == null) return;
        ObjectPool.Spawn(controller.TipPrefab, position).GetComponent<TipBase>()?.InitTip(value, isPerfect, harvestPosition);
    }
}
