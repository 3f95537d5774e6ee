using Engine;

namespace Game;

/// <summary>The payment for a cup of tea: a uniform random amount from three quarters to five quarters of the tea income, rounded half to even; no tip and no sale count.</summary>
public static class TeaPayment
{
    public static long Roll(int teaIncome) => GoldMath.RoundDouble(GameRandom.Range(0.75f * teaIncome, 1.25f * teaIncome));

    /// <summary>The leaving guest pays; the gold number rises over it.</summary>
    public static void Pay(CustomerController customer, int teaIncome)
    {
        if (!GameController.HasInstance) return;
        var offset = GameVariables.HasInstance ? GameVariables.Instance.CUSTOMER_TIP_OFFSET : System.Numerics.Vector3.Zero;
        SalePayment.EarnWithNumber(GameController.Instance, Roll(teaIncome), customer.Transform.Position + offset, WalletCause.Sale);
    }
}
