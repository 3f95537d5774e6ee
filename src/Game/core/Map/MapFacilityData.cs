using System.Numerics;

namespace Game;

/// <summary>
/// One facility of the map, matched by position with the branch's facility record (<see cref="Code"/> and
/// <see cref="Kind"/> must agree with it). Spots are world positions; directions are the facing of whoever stands there.
/// </summary>
public sealed class MapFacilityData
{
    /// <summary>The facility record's <c>CodeString</c>.</summary>
    public string Code = "";
    public FacilityKind Kind;

    /// <summary>Where the facility's root object stands; its build tooltip is anchored from here.</summary>
    public Vector3 Anchor;

    /// <summary>The plot shown before the facility is bought.</summary>
    public MapBuildSpotData BuildSpot = new();

    /// <summary>The tappable object of the lobby (a host stand or a counter bell).</summary>
    public Vector3 LobbyObject;
    public float LobbyYaw;

    /// <summary>Where the hire alert floats over the lobby.</summary>
    public Vector3 HireAlert;

    /// <summary>The queue, head first.</summary>
    public List<Vector3> QueueSpots = new();

    /// <summary>Where new staff stand idle, by staff kind; used in turn.</summary>
    public List<Vector3> ChefSpots = new();
    public List<Vector3> ServerSpots = new();
    public List<Vector3> SweeperSpots = new();

    /// <summary>By sub-facility index, in the order of the facility's sub-facility records.</summary>
    public List<MapSubFacilityData> SubFacilities = new();

    /// <summary>Dining tables by table index; a table of cost 0 opens by itself.</summary>
    public List<MapTableData> Tables = new();

    public List<MapServingBarData> ServingBars = new();

    /// <summary>Bath seats of a spa, or tea seats of tea tables and of the inn.</summary>
    public List<MapSideSeatData> SideSeats = new();

    /// <summary>Props shown only once the facility is created (its inside decor).</summary>
    public List<MapPropData> Decor = new();
}
