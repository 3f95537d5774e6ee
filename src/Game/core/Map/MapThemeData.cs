namespace Game;

/// <summary>
/// A branch's palette ("#RRGGBB" colours). Floors, walls, furniture and props take their colours from here unless
/// their own record names one, so one branch reads as one place.
/// </summary>
public sealed class MapThemeData
{
    /// <summary>The backdrop behind the diorama.</summary>
    public string Sky = "#CFE6EE";

    /// <summary>The sides of the diorama's base block.</summary>
    public string Base = "#8E6A52";

    /// <summary>Open ground between buildings.</summary>
    public string Ground = "#B9D98A";

    public string Floor = "#DDB68C";
    public string FloorAlt = "#D4AB80";
    public string Wall = "#F4E7D5";
    public string WallTrim = "#C99E78";
    public string Wood = "#B07A55";
    public string WoodDark = "#7A5A48";

    /// <summary>Chair seats and cushions.</summary>
    public string Fabric = "#E89A7E";
    public string FabricAlt = "#9DB89A";

    /// <summary>Signs, awnings and trims that carry the branch's colour.</summary>
    public string Accent = "#D2574A";

    public string Metal = "#A9B2B8";
    public string Leaf = "#7FAF6B";
    public string CounterTop = "#F3E9DC";
    public string Water = "#7CC3D9";

    /// <summary>The branch's chairs: "Wood", "Stool", "Diner", "Bistro", "Cushion" or "Deck".</summary>
    public string ChairStyle = "Wood";
}
