namespace Game;

/// <summary>A drink station of the serving-bar cafe: it makes one drink of the menu and puts it on the serving bar.</summary>
public sealed class TsCafeSubFacility : ServingBarStation<GameVariables.CafeMenu>
{
    /// <summary>The drink this station makes; unique within the cafe.</summary>
    public GameVariables.CafeMenu Menu;

    public override GameVariables.CafeMenu StationMenu
    {
        get => Menu;
        set => Menu = value;
    }
}
