using System.Numerics;

namespace Game;

/// <summary>
/// A dining table. Styles: "Square" (1 x 1), "Long" (1.8 x 1), "Round" (1.2 across), "Booth" (1.8 x 1 with bench
/// backs), "Low" (a low table with floor cushions), "Picnic" (1.8 x 1 with benches). Chairs are drawn at the seats.
/// </summary>
public sealed class MapTableData
{
    public Vector3 Position;
    public float Yaw;
    public string Style = "Square";
    public int Cost;
    public string NameCode = "";
    public string DescriptionCode = "";

    /// <summary>Seats without chairs: the customer stands.</summary>
    public bool NoChair;

    public List<MapSeatData> Seats = new();
}
