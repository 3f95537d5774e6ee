using System.Numerics;

namespace Game;

/// <summary>
/// A straight wall from <see cref="From"/> to <see cref="To"/> (x, z). It always blocks walking; leave a gap between
/// two walls for an entrance. Styles: "Plaster", "Brick", "Wood", "Shoji", "Stone", "Hedge", "Fence", "Glass".
/// </summary>
public sealed class MapWallData
{
    public Vector2 From;
    public Vector2 To;
    public float Height = 3f;
    public float Thickness = 0.3f;
    public string Style = "Plaster";
    public string Color = "";
    public string Trim = "";

    /// <summary>Distances from <see cref="From"/> along the wall where a window sits (tall walls only).</summary>
    public List<float> Windows = new();
}
