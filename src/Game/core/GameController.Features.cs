namespace Game;

/// <summary>
/// The controller's calls into features that arrive with later work: the equipment sum. It is called at its place
/// in the start-up already.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Sums the equipment and uniform bonuses into the ability block, then announces the change.</summary>
    public void CalculateEquippedItemStat() => Events.AbilityValueChange.Raise();
}
