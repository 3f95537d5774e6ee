using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Gold outside a facility's own sale: the payment with a floating number over the world, the revenue of the other
/// owned branches that waits on a HUD button, and one hour's worth of gold for the hour-gold token.
/// </summary>
public sealed partial class GameController
{

    // One hour of gold counts 3600 s of 15 s intervals at a fixed rate of its own, whatever the interval is set to.
    private const long ONE_HOUR_SECONDS = 3600L;
    private const long ONE_HOUR_INTERVAL_SECONDS = 15L;
    private const float ONE_HOUR_GOLD_RATE = 0.0667f;
    private const float DEFAULT_BRANCH_REVENUE_INTERVAL = 15f;

    private static readonly Template DEFAULT_EARN_GOLD_TEXT_DISPLAYER = GoldDisplayHelper.CreateTemplate();

    private RoutineHandle _branchRevenueHandle;

    /// <summary>The floating gold number over a payment, taken from the pool.</summary>
    public Template? EarnGoldTextDisplayer = DEFAULT_EARN_GOLD_TEXT_DISPLAYER;

    /// <summary>Parent of the floating gold numbers; the controller's own object when the scene gives none.</summary>
    public Transform? EarnGoldDisplayerContainer;

    /// <summary>Gold credited per interval from the other owned branches; 0 until that revenue is computed.</summary>
    public long BranchRevenuePerUnit { get; private set; }

    // ---- Paying with a floating number ----

    /// <summary>Pays a sale or a collected tip with a gold number rising at <paramref name="particlePosition"/> (<see cref="SalePayment.EarnWithNumber"/>).</summary>
    public void EarnGoldWithParticle(long gold, Vector3 particlePosition, WalletCause cause = WalletCause.Sale)
        => SalePayment.EarnWithNumber(this, gold, particlePosition, cause);

    // ---- Other-branch revenue ----

    /// <summary>Recomputes the revenue per interval and starts the crediting loop, unless it runs already.</summary>
    public void StartBranchRevenueHandle()
    {
        CalculateOtherBranchRevenue();
        _branchRevenueHandle = StartRoutineSingleton(BranchRevenueHandler(), _branchRevenueHandle, SingletonMode.KeepRunning);
    }

    /// <summary>
    /// The gold per interval of every purchased branch other than the current one, from its progress (clamped to its
    /// maximum), doubled with double revenue, plus 1 % per brand revenue level above the first.
    /// </summary>
    public void CalculateOtherBranchRevenue()
    {
        var data = DataManager.Instance;
        var sum = 0L;
        foreach (var record in data.BranchUserDatas)
        {
            if (!record.IsPurchased || record.BranchIdx == data.CurrentBranchIdx) continue;
            sum += ProgressRevenue(record, data.GetBranchData(record.BranchIdx), true);
        }
        if (GameManager.HasInstance && GameManager.Instance.DoubleRevenue) sum *= 2;
        var term = GameVariables.GetBranchAbilityTerm(GameVariables.BrandAbility.BrandRevenue);
        var percent = term * (data.BranchRevenue_Level - 1) + 100f;
        BranchRevenuePerUnit = GoldMath.RoundFloat(percent * sum * 0.01f);
    }

    /// <summary>
    /// Collects the waiting other-branch revenue: the label drops to 0 and coins fly from the button to the top bar,
    /// where the first to land credits the gold. Until then the amount is owed by the flight, which the HUD credits
    /// first whenever the game saves on focus loss, quits or changes branch.
    /// </summary>
    public void HarvestBranchRevenue()
    {
        UISound.Play(UISound.GET_COIN);
        var amount = GameManager.Instance.Wallet.TakeBranchRevenue();
        var hud = Hud.Current;
        hud?.UpdateOtherBranchRevenueUI(0);
        void Land()
        {
            UISound.Play(UISound.GET_DELAY_COIN);
            if (GameManager.HasInstance) GameManager.Instance.EarnGold(amount, false, Hud.UpdateGoldText);
        }
        if (hud != null) hud.FlyOtherBranchRevenue(Land);
        else Land();
    }

    /// <summary>
    /// Credits <see cref="BranchRevenuePerUnit"/> to the waiting total at the end of every interval of play, filling
    /// the HUD's bar as the interval runs. It waits for the HUD first; a part interval is not carried into the next
    /// scene, and time away is the offline revenue's.
    /// </summary>
    private IEnumerator BranchRevenueHandler()
    {
        while (Hud.Current == null) yield return null;
        var interval = GameVariables.HasInstance ? GameVariables.Instance.BRANCH_REVENUE_INTERVAL : DEFAULT_BRANCH_REVENUE_INTERVAL;
        var count = 0f;
        SetFill(0f);
        while (true)
        {
            while (count < interval)
            {
                count += Time.DeltaTime;
                SetFill(count / interval);
                yield return null;
            }
            CreditBranchRevenue();
            yield return null;
            count = 0f;
            SetFill(0f);
        }
    }

    private void CreditBranchRevenue()
    {
        if (!GameManager.HasInstance) return;
        var wallet = GameManager.Instance.Wallet;
        // The label counts up only from a total it can count from; a large one is written at once.
        var prev = wallet.BranchRevenueTotal < UIManager.BRANCH_COUNTER_LIMIT ? (int)wallet.BranchRevenueTotal : 0;
        wallet.Earn(WalletBalance.BranchRevenue, BranchRevenuePerUnit, WalletCause.BranchRevenue);
        Hud.Current?.UpdateOtherBranchRevenueUI(prev);
    }

    private static void SetFill(float fill) => Hud.Current?.SetOtherBranchRevenueFill(fill);

    // ---- One hour of gold ----

    /// <summary>
    /// One hour's worth of gold, for the hour-gold token: the progress revenue of every purchased branch, the current
    /// one included and without the clamp, doubling or brand bonus of the interval revenue, at a fixed hourly rate.
    /// </summary>
    public long GetOneHourGold()
    {
        var data = DataManager.Instance;
        var sum = 0L;
        foreach (var record in data.BranchUserDatas)
            if (record.IsPurchased) sum += ProgressRevenue(record, data.GetBranchData(record.BranchIdx), false);
        var intervals = (float)(sum * ONE_HOUR_SECONDS / ONE_HOUR_INTERVAL_SECONDS);
        return GoldMath.RoundFloat(intervals * ONE_HOUR_GOLD_RATE);
    }

    /// <summary>A branch's gold per interval at its progress; clamped to its maximum where the rule asks.</summary>
    private static long ProgressRevenue(BranchUserData record, BranchData branch, bool clamp)
    {
        var revenue = GoldMath.RoundFloat(record.ProgressPercent * branch.BranchMaxRevenue);
        return clamp ? Math.Max(0L, Math.Min(revenue, branch.BranchMaxRevenue)) : revenue;
    }
}
