using Engine;

namespace Game;

/// <summary>A drink station of the cafe: it makes one drink of the menu on its row of work tables.</summary>
public sealed class CafeSubFacility : MenuStation<GameVariables.CafeMenu>
{
    /// <summary>The drink this station makes; unique within the cafe.</summary>
    public GameVariables.CafeMenu Menu;

    public override GameVariables.CafeMenu StationMenu => Menu;

    /// <summary>Takes its work tables and buttons from the map, and its drink from its record's code.</summary>
    public void Configure(SubFacilityLayout layout)
    {
        SetWorkTables(layout.WorkTables, layout.PlayerWorkButtons);
        if (Enum.TryParse<GameVariables.CafeMenu>(layout.Data.CodeString, false, out var menu)) Menu = menu;
        else Log.Error($"Cafe station {layout.SubFacilityIndex}: its record \"{layout.Data.CodeString}\" names no drink of the cafe menu; it makes {Menu}.");
    }
}
