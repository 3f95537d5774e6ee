using Engine;

namespace Game;

/// <summary>
/// What the map built for one sub-facility, on the sub-facility's own object (where its kind adds the sub-facility
/// component): its build spot, sign board, the station look shown once built, and its work tables with their player
/// buttons, or its beds or surf boards, all off until the kind opens them.
/// </summary>
public sealed class SubFacilityLayout : Component
{
    public int SubFacilityIndex;
    public SubFacilityData Data = new();

    /// <summary>The build spot; off until its facility is created (the kind and the controller show it).</summary>
    public GameObject? CreatePlaceHolder;

    /// <summary>The upgrade stand; off until the sub-facility is built.</summary>
    public GameObject? SignBoard;

    /// <summary>The station's counters and decor, switched on when the sub-facility is built.</summary>
    public GameObject[] ActivateOnCreate = [];

    public WorkTableBase[] WorkTables = [];

    /// <summary>The player's work button of each work table, in work-table order.</summary>
    public GameObject[] PlayerWorkButtons = [];

    public BedBase[] Beds = [];
    public SurfBoardBase[] Boards = [];

    /// <summary>Serving bars that open without payment when this station is built.</summary>
    public int[] FreeServingBarTableIndexes = [];

    /// <summary>The serving-bar spot where this station's dishes start looking for a free spot.</summary>
    public int PriorityServingBarTableIndex;

    /// <summary>The facility index of the side attraction a room's guests visit next, or -1.</summary>
    public int NextOtherFacilityIndex = -1;

    /// <summary>A room's extension, off until the bed of <see cref="ExtendLevelIndex"/> is offered; none, and -1, for a room without one.</summary>
    public GameObject? ExtendObject;
    public int ExtendLevelIndex = -1;

    /// <summary>Where the camera looks when the extension appears.</summary>
    public Transform? ExtendFocusTarget;

    /// <summary>Where the camera looks once the sub-facility is built.</summary>
    public Transform? FocusPosition;
}
