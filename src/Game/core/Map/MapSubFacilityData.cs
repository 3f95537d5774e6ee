using System.Numerics;

namespace Game;

/// <summary>
/// One sub-facility: a station with work tables, a room with beds or a group of surf boards, with its build plot and
/// upgrade sign board. It holds at least as many work tables, beds or boards as its record's <c>SubFacilityAmount</c>.
/// </summary>
public sealed class MapSubFacilityData
{
    public MapBuildSpotData BuildSpot = new();
    public Vector3 SignBoard;
    public float SignBoardYaw;

    /// <summary>The look of the station's appliances: "Grill", "Pot", "Board", "Wok", "Juicer", "Espresso", "Soda", "Oven", "Cake", "Fryer".</summary>
    public string Style = "";

    public List<MapWorkTableData> WorkTables = new();
    public List<MapBedData> Beds = new();
    public List<MapBoardData> Boards = new();

    /// <summary>Serving bars (by bar index) that open without payment when this station is built.</summary>
    public List<int> FreeServingBars = new();

    /// <summary>The serving-bar spot where this station's dishes start looking for a free spot.</summary>
    public int PriorityServingBarSpot;

    /// <summary>The facility index of the side attraction a room's guests visit next, or -1.</summary>
    public int NextOtherFacility = -1;

    /// <summary>A room's extension: decor that appears when the bed of index <see cref="ExtendBed"/> is offered; -1 for none.</summary>
    public int ExtendBed = -1;
    public List<MapPropData> Extension = new();

    /// <summary>Where the camera looks when the sub-facility is built; its sign board when unset.</summary>
    public Vector3? Focus;
}
