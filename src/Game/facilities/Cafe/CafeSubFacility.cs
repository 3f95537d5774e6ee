namespace Game;

/// <summary>A drink station of the cafe: it makes one drink of the menu on its row of work tables.</summary>
public sealed class CafeSubFacility : MenuStation<GameVariables.CafeMenu>
{
    /// <summary>The drink this station makes; unique within the cafe.</summary>
    public GameVariables.CafeMenu Menu;

    public override GameVariables.CafeMenu StationMenu
    {
        get => Menu;
        set => Menu = value;
    }
}
