namespace Game;

/// <summary>
/// A work station that makes one item of its facility's menu. Built or re-created, it puts its item on the menu
/// before the base opens the lobby, so the first customer finds it; a freed position or newly opened work tables let
/// the facility hand out work again at once.
/// </summary>
public abstract class MenuStation<TMenu> : StationSubFacility where TMenu : struct, Enum
{
    /// <summary>The item this station makes; unique within its facility.</summary>
    public abstract TMenu StationMenu { get; }

    private IMenuFacility<TMenu>? MenuFacility => ParentFacility as IMenuFacility<TMenu>;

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
