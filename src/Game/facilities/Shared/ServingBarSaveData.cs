namespace Game;

/// <summary>
/// The saved record of a serving-bar kind: the seated kinds' record with the hired servers and the opened serving
/// bars besides. The field names are the save's; dishes on the bar and the spots they hold are never saved.
/// </summary>
public abstract class ServingBarSaveData : SeatedSaveData
{
    public int ServerAmount;

    /// <summary>Opened serving bars, in the order they were opened: serving-bar spot indexes follow it.</summary>
    public List<int> OpenedServingTableIndexes = new();

    public override int StaffAmount(GameVariables.StaffType staffType) => staffType == GameVariables.StaffType.Server ? ServerAmount : base.StaffAmount(staffType);

    public override void SetStaffAmount(GameVariables.StaffType staffType, int amount)
    {
        if (staffType == GameVariables.StaffType.Server) ServerAmount = amount;
        else base.SetStaffAmount(staffType, amount);
    }
}
