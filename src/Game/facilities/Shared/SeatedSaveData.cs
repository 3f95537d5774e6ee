namespace Game;

/// <summary>
/// What every seated kind's saved record holds: the hired chefs, the built stations with their levels and the opened
/// tables. Each kind derives its own record (its own type, with what it adds); the field names are the save's.
/// Orders, seats and work in progress are never saved.
/// </summary>
public abstract class SeatedSaveData
{
    public int ChefAmount;

    /// <summary>Built stations, in the order they were built.</summary>
    public List<int> OpenedSubFacilityIndexes = new();

    /// <summary>Station index to level.</summary>
    public Dictionary<int, int> OpenedSubFacilityLevels = new();

    /// <summary>Opened tables, in the order they were opened.</summary>
    public List<int> OpenedTableIndexes = new();

    /// <summary>The hired count of a staff type; 0 for a type the record does not keep.</summary>
    public virtual int StaffAmount(GameVariables.StaffType staffType) => staffType == GameVariables.StaffType.Chef ? ChefAmount : 0;

    /// <summary>Records the hired count of a staff type the record keeps.</summary>
    public virtual void SetStaffAmount(GameVariables.StaffType staffType, int amount)
    {
        if (staffType == GameVariables.StaffType.Chef) ChefAmount = amount;
    }
}
