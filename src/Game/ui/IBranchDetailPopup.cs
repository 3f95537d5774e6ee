namespace Game;

/// <summary>What the HUD asks of the branch detail popup's component.</summary>
public interface IBranchDetailPopup
{
    /// <summary>Fills the popup for one branch index; the popup's object is shown first.</summary>
    void InitDetailPopup(int branchIdx);
}
