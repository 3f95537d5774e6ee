namespace Game;

/// <summary>What the HUD asks of the inventory's bag grid.</summary>
public interface IInventoryGrid
{
    /// <summary>Lists the bag again from the owned items.</summary>
    void ResetDataAndUpdate();
}
