using Engine;

namespace Game;

/// <summary>The HUD's alert marks that follow the gold: an affordable branch and an affordable hire.</summary>
public sealed partial class GameController
{
    /// <summary>Shows the branch alert exactly when the gold covers the cheapest branch not yet bought; hidden when every branch is owned.</summary>
    public void CheckCanPurchaseBranch()
    {
        Hud.Current?.ShowCanPurchaseBranchAlert(CanPurchaseBranch);
    }

    /// <summary>Hides the hire alert, then lets the lobby of every opened facility show it again when a hire is affordable.</summary>
    public void CheckCanHireStaff()
    {
        Hud.Current?.ShowCanHireAlert(false);
        foreach (var index in _openedFacilityIndexes)
            GetLobbyBase(index)?.CheckCanHire();
    }
}
