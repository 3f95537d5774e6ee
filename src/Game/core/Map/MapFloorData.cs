using System.Numerics;

namespace Game;

/// <summary>
/// A flat area of the ground (x, z corners) drawn in a style: "Plain", "Planks", "Tiles", "Checker", "Stone",
/// "Cobble", "Tatami", "Sand", "Grass", "Asphalt", "Deck", "Water", "Rug" or "Crosswalk".
/// </summary>
public sealed class MapFloorData
{
    public Vector2 Min;
    public Vector2 Max;
    public string Style = "Plain";

    /// <summary>Main and second colour; the theme's floor colours when empty.</summary>
    public string Color = "";
    public string ColorAlt = "";

    /// <summary>Height of its top; floors inside buildings sit a little above the ground.</summary>
    public float Height = 0.02f;
}
