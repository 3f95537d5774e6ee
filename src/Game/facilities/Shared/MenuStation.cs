using Engine;

namespace Game;

/// <summary>
/// A work station that makes one item of its facility's menu, named by its record's code. Built or re-created, it
/// puts its item on the menu before the base opens the lobby, so the first customer finds it; a freed position or
/// newly opened work tables let the facility hand out work again at once.
/// </summary>
public abstract class MenuStation<TMenu> : StationSubFacility where TMenu : struct, Enum
{
    /// <summary>The item this station makes; unique within its facility.</summary>
    public abstract TMenu StationMenu { get; set; }

    private IMenuFacility<TMenu>? MenuFacility => ParentFacility as IMenuFacility<TMenu>;

    /// <summary>Takes its work tables and buttons from the map, and its item from its record's code.</summary>
    public virtual void Configure(SubFacilityLayout layout)
    {
        SetWorkTables(layout.WorkTables, layout.PlayerWorkButtons);
        if (Enum.TryParse<TMenu>(layout.Data.CodeString, false, out var menu)) StationMenu = menu;
        else Log.Error($"{GetType().Name} {layout.SubFacilityIndex}: its record \"{layout.Data.CodeString}\" names nothing of the {typeof(TMenu).Name} menu; it makes {StationMenu}.");
    }

    public override void OnCreateSubFacility()
    {
        MenuFacility?.AddMenu(StationMenu);
        base.OnCreateSubFacility();
    }

    public override void SetSubFacilityLevelAndCreate(int level)
    {
        MenuFacility?.AddMenu(StationMenu);
        base.SetSubFacilityLevelAndCreate(level);
    }

    protected override void OnWorkPositionFreed()
    {
        MenuFacility?.CheckOrderToPlayerWork();
        MenuFacility?.CheckOrderToWork();
    }

    protected override void OnWorkTablesOpened()
    {
        MenuFacility?.CheckOrderToWork();
        MenuFacility?.CheckOrderToPlayerWork();
    }
}
