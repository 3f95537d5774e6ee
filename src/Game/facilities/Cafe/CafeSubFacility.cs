using Engine;

namespace Game;

/// <summary>A drink station of the cafe: it makes one drink of the menu on its row of work tables.</summary>
public sealed class CafeSubFacility : StationSubFacility
{
    private CafeFacility? _cafeFacility;

    /// <summary>The drink this station makes; unique within the cafe.</summary>
    public GameVariables.CafeMenu Menu;

    /// <summary>Takes its work tables and buttons from the map, and its drink from its record's code.</summary>
    public void Configure(SubFacilityLayout layout)
    {
        SetWorkTables(layout.WorkTables, layout.PlayerWorkButtons);
        if (Enum.TryParse<GameVariables.CafeMenu>(layout.Data.CodeString, false, out var menu)) Menu = menu;
        else Log.Error($"Cafe station {layout.SubFacilityIndex}: its record \"{layout.Data.CodeString}\" names no drink of the cafe menu; it makes {Menu}.");
    }

    public override void OnCreateSubFacility()
    {
        TakeParent();
        base.OnCreateSubFacility();
    }

    public override void SetSubFacilityLevelAndCreate(int level)
    {
        TakeParent();
        base.SetSubFacilityLevelAndCreate(level);
    }

    // The drink joins the menu before the base opens the lobby, so the first customer finds it.
    private void TakeParent()
    {
        _cafeFacility = ParentFacility as CafeFacility;
        _cafeFacility?.AddMenu(Menu);
    }

    /// <summary>
    /// Shows the player's button at every position that is free or held by the order's own chef (still walking to
    /// it), each armed to take <paramref name="order"/> over there on its next tap; hides the others.
    /// </summary>
    public void ShowWorkBubble(CafeFacility.CafeOrder order, Action<CafeFacility.CafeOrder, int> takeOver)
        => ShowWorkButtons(p => WorkingPositionStatus[p] == FREE || WorkingPositionStatus[p] == order.StaffIdx, p => takeOver(order, p));

    protected override void OnWorkPositionFreed()
    {
        _cafeFacility?.CheckOrderToPlayerWork();
        _cafeFacility?.CheckOrderToWork();
    }

    protected override void OnWorkTablesOpened()
    {
        _cafeFacility?.CheckOrderToWork();
        _cafeFacility?.CheckOrderToPlayerWork();
    }
}
