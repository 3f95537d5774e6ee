using System.Numerics;

namespace Game;

/// <summary>
/// The authored description of one branch's map (content/maps/Branch{N}.json): its look, walkable ground, the
/// places agents use and the ordered facility list. Positions are world units on the ground plane (y up); the
/// position of a facility in <see cref="Facilities"/> is the facility index that saves use.
/// </summary>
public sealed class MapData
{
    public int BranchIdx;

    /// <summary>Made by the stand-in because the branch's file could not be used; never read from a file.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsStandIn;

    /// <summary>The place's own name, painted on its street sign; not a localised text.</summary>
    public string Title = "";

    public MapThemeData Theme = new();

    /// <summary>The diorama's base block: corners (x, z) of the ground the map stands on.</summary>
    public Vector2 GroundMin = new(-15f, -15f);
    public Vector2 GroundMax = new(15f, 15f);

    /// <summary>Walkable polygons (x, z); walls, counters, beds and blocking props are carved out of them.</summary>
    public List<List<Vector2>> Walkable = new();

    /// <summary>Extra boxes that block walking, beside the ones the builder derives from walls and furniture.</summary>
    public List<MapBoxData> Obstacles = new();

    public List<MapFloorData> Floors = new();
    public List<MapWallData> Walls = new();
    public List<MapPropData> Props = new();
    public List<MapDoorData> Doors = new();

    public MapCameraData Camera = new();

    public Vector3 PlayerStart;
    public Vector3 CustomerSpawn;

    /// <summary>Where customers leave the map; the first is the main exit.</summary>
    public List<Vector3> CustomerExits = new();

    public Vector3 DoorToDoor;
    public Vector3 AutoTipStaff;

    /// <summary>The looks customers of this branch are made with.</summary>
    public List<MapCustomerLookData> Customers = new();

    /// <summary>By landmark index; landmark 0 is owned from the start and costs nothing.</summary>
    public List<MapLandmarkData> Landmarks = new();

    /// <summary>Parts of the map whose opening widens the camera's pan bounds.</summary>
    public List<MapPhaseData> Phases = new();

    /// <summary>By facility index, in the order of the branch's facility records.</summary>
    public List<MapFacilityData> Facilities = new();
}
