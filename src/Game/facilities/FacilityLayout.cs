using Engine;

namespace Game;

/// <summary>
/// What the map built for one facility, on the facility's root object: every object and spot a facility kind needs,
/// so a kind attaches its components without searching the tree. Before a kind attaches, the tree shows the
/// facility as not yet bought: the build spot is on, the lobby, sub-facilities' furniture and tables are off.
/// </summary>
public sealed class FacilityLayout : Component
{
    public int BranchIndex;
    public int FacilityIndex;
    public FacilityKind Kind;
    public FacilityData Data = new();

    /// <summary>The facility's build spot, shown until it is bought.</summary>
    public GameObject? CreatePlaceHolder;

    /// <summary>The object that carries the lobby component; off until the facility is created.</summary>
    public GameObject? Lobby;

    /// <summary>The tappable object of the lobby (under <see cref="Lobby"/>); off until the facility is created.</summary>
    public GameObject? LobbyObject;

    /// <summary>The hire alert over the lobby; off.</summary>
    public GameObject? CanHireAlert;

    /// <summary>The queue spots, head first.</summary>
    public Transform[] QueuePositions = [];

    public Transform[] StaffSpawnPositions_Chef = [];
    public Transform[] StaffSpawnPositions_Server = [];
    public Transform[] StaffSpawnPositions_Sweeper = [];

    /// <summary>By sub-facility index.</summary>
    public SubFacilityLayout[] SubFacilities = [];

    /// <summary>By table index; the objects are off until the kind opens them.</summary>
    public TableBase[] Tables = [];

    /// <summary>By serving-bar index; off until the kind opens them.</summary>
    public ServingBarTableBase[] ServingBars = [];

    /// <summary>Seats of a spa or tea tables, or the inn's tea seats: the seat object stands where the guest sits.</summary>
    public Transform[] SideSeatPositions = [];
    public GameVariables.Direction[] SideSeatDirections = [];
    public Transform[] SideSeatTipPositions = [];

    /// <summary>The tea set of each seat (trigger "TeaPour"); empty for a spa.</summary>
    public Animator[] SideSeatAnimators = [];

    /// <summary>The inn's shared tea service animation (trigger "TeaPour").</summary>
    public Animator? TeaTableAnimator;

    /// <summary>Switched on when the facility is created: its inside decor and the map part it opens.</summary>
    public GameObject[] ActivateOnCreate = [];

    /// <summary>Switched off when the facility is created.</summary>
    public GameObject[] DeactivateOnCreate = [];

    /// <summary>A short burst shown after the purchase.</summary>
    public GameObject[] CreateEffect = [];

    /// <summary>The idle spots of a staff kind; empty for a kind this facility has none of.</summary>
    public Transform[] StaffSpawnPositions(GameVariables.StaffType staffType) => staffType switch
    {
        GameVariables.StaffType.Chef => StaffSpawnPositions_Chef,
        GameVariables.StaffType.Server => StaffSpawnPositions_Server,
        GameVariables.StaffType.Sweeper => StaffSpawnPositions_Sweeper,
        _ => [],
    };
}
