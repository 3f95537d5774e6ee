namespace Game;

/// <summary>What the boosts ask of the boost-token popup's component.</summary>
public interface ISpecialManagementPopup
{
    /// <summary>Shows the countdown of every token kind whose countdown runs.</summary>
    void UpdateTimeDisplayer();
}
