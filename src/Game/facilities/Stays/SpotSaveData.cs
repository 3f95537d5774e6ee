namespace Game;

/// <summary>What a stay kind's record holds besides its sweepers: the built sub-facilities with their levels. The field names are the save's.</summary>
public abstract class SpotSaveData
{
    /// <summary>Built sub-facilities, in the order they were built.</summary>
    public List<int> OpenedSubFacilityIndexes = new();

    /// <summary>Sub-facility index to level.</summary>
    public Dictionary<int, int> OpenedSubFacilityLevels = new();

    /// <summary>The sweepers hired, kept under the kind's own field name.</summary>
    public abstract int Sweepers();

    public abstract void SetSweepers(int amount);
}
