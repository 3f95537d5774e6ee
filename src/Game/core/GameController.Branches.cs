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
    /// Buys a branch whose price the caller has taken: the record and the wallet are written in one save, the
    /// analytics event is logged and the game changes to the branch.
    /// </summary>
    public void PurchaseBranch(int branchIdx)
    {
        var data = DataManager.Instance;
        if (branchIdx < 0 || branchIdx >= data.BranchDatas.Length)
        {
            TwDebug.LogError($"PurchaseBranch: there is no branch {branchIdx}.");
            return;
        }
        data.GetBranchUserData(branchIdx).IsPurchased = true;
        GameManager.Instance.SavePurchase(() => SaveStore.Save(DataManager.BRANCH_USER_DATAS_KEY, data.BranchUserDatas));
        Services.Analytics?.LogEvent($"Chapter_{branchIdx}");
        GameManager.Instance.ChangeBranch(branchIdx);
    }
}
