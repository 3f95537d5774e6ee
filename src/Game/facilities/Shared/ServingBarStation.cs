namespace Game;

/// <summary>
/// A station of a serving-bar kind: its finished dishes look for a serving-bar spot from its priority spot on, and
/// buying it opens the bars it names for free (they enter the facility's record like bought ones). A station
/// re-created at load opens no bar itself: the record's list does.
/// </summary>
public abstract class ServingBarStation<TMenu> : MenuStation<TMenu> where TMenu : struct, Enum
{
    /// <summary>The serving bars that open without payment when this station is bought.</summary>
    public int[] _freeServingBarTableIndexes = [];

    /// <summary>The serving-bar spot where this station's finished dishes start looking for a free spot.</summary>
    public int PriorityServingBarTableIndex;

    /// <summary>Takes its work tables, buttons and item as every station does, and its free bars and priority spot.</summary>
    public override void Configure(SubFacilityLayout layout)
    {
        base.Configure(layout);
        _freeServingBarTableIndexes = layout.FreeServingBarTableIndexes;
        PriorityServingBarTableIndex = layout.PriorityServingBarTableIndex;
    }

    public override void OnCreateSubFacility()
    {
        base.OnCreateSubFacility();
        if (ParentFacility is not IServingBarFacility facility) return;
        foreach (var bar in _freeServingBarTableIndexes) facility.OpenServingTable(bar);
    }
}
