using Engine;

namespace Game;

/// <summary>Buying a branch, and the alert that tells the player one is affordable.</summary>
public sealed partial class GameController
{
    private bool _branchMinCostComputed;
    private int? _branchMinCost;

    /// <summary>The cheapest branch not yet bought; null when every branch is owned.</summary>
    public int? BranchMinCost
    {
        get
        {
            if (!_branchMinCostComputed) ComputeBranchMinCost();
            return _branchMinCost;
        }
    }

    /// <summary>Whether the branch alert shows: the gold covers the cheapest unbought branch, and one exists.</summary>
    public bool CanPurchaseBranch => BranchMinCost is { } cost && Gold() >= cost;

    private void ComputeBranchMinCost()
    {
        _branchMinCostComputed = true;
        _branchMinCost = null;
        var data = DataManager.Instance;
        foreach (var branch in data.BranchDatas)
        {
            if (data.GetBranchUserData(branch.BranchIdx).IsPurchased) continue;
            if (_branchMinCost == null || branch.BranchCost < _branchMinCost) _branchMinCost = branch.BranchCost;
        }
    }

    /// <summary>
    /// Buys a branch through the one purchase (<see cref="Purchase"/>): its price is paid, the branch marked owned and
    /// its record written in one save with the wallet; then the analytics event is logged and the game changes to the
    /// branch. A branch already owned, or a short wallet, changes nothing.
    /// </summary>
    public bool PurchaseBranch(int branchIdx)
    {
        var data = DataManager.Instance;
        if (branchIdx < 0 || branchIdx >= data.BranchDatas.Length)
        {
            TwDebug.LogError($"PurchaseBranch: there is no branch {branchIdx}.");
            return false;
        }
        var record = data.GetBranchUserData(branchIdx);
        if (record.IsPurchased)
        {
            TwDebug.LogError($"PurchaseBranch: branch {branchIdx} is owned already.");
            return false;
        }
        var bought = Purchase.Make(WalletBalance.Gold, data.GetBranchData(branchIdx).BranchCost, () => record.IsPurchased = true,
            () => SaveStore.Save(DataManager.BRANCH_USER_DATAS_KEY, data.BranchUserDatas));
        if (!bought) return false;
        AnalyticsManager.Instance.LogEventLevelStart(branchIdx);
        GameManager.Instance.ChangeBranch(branchIdx);
        return true;
    }
}
