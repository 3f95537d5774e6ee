using Engine;

namespace Game;

/// <summary>
/// A guest room: its levels open beds where guests sleep for the stay time. A room may name the side attraction its
/// guests go on to, and may have an extension that appears when the bed at its index is offered (or, for a room
/// re-created at load, once that bed is open).
/// </summary>
public sealed class RoomSubFacility : SpotSubFacility
{
    public const string BED_IN = "Bed_in";
    public const string BED_MESS = "Bed_Mess";

    private BedBase[] _bedBases = [];
    private int _nextOtherFacilityIndex = -1;

    /// <summary>The side attraction this room's guests visit next; none sends them on like any facility's.</summary>
    public IOtherFacility? NextOtherFacility;

    public int _extendLevelIndex = -1;
    public GameObject? _extendObject;
    public Transform? _extendFocusTarget;

    /// <summary>The room's kind of bed; no rule reads it.</summary>
    public GameVariables.BedType BedType;

    public BedBase[] BedBases => _bedBases;

    protected override string InUseBool => BED_IN;
    protected override string MessyBool => BED_MESS;

    /// <summary>Takes the room's beds, its attraction link and its extension from the map.</summary>
    public void Configure(SubFacilityLayout layout)
    {
        _bedBases = layout.Beds;
        SetSpots(layout.Beds);
        _nextOtherFacilityIndex = layout.NextOtherFacilityIndex;
        _extendObject = layout.ExtendObject;
        _extendLevelIndex = layout.ExtendLevelIndex;
        _extendFocusTarget = layout.ExtendFocusTarget;
    }

    /// <summary>
    /// Finds the side attraction the map names for this room among the branch's facilities. A link to no facility,
    /// or to one that is no side attraction, is logged and dropped: the room's guests then move on as any others.
    /// </summary>
    public void LinkNextOtherFacility(FacilityBase?[] facilities)
    {
        NextOtherFacility = null;
        if (_nextOtherFacilityIndex < 0) return;
        if (_nextOtherFacilityIndex < facilities.Length && facilities[_nextOtherFacilityIndex] is IOtherFacility attraction)
        {
            NextOtherFacility = attraction;
            return;
        }
        Log.Error($"Room \"{SubFacilityData?.CodeString}\" sends its guests to facility {_nextOtherFacilityIndex}, which is no side attraction on this map; its guests move on as any others.");
    }

    public GameVariables.Direction Direction(int bed) => _bedBases[bed].Direction;

    public override Transform GuestSpot(int spot) => _bedBases[spot].CustomerPosition ?? _bedBases[spot].Transform;

    public override Transform? LieTransform(int spot) => _bedBases[spot].CustomerSleepTransform ?? GuestSpot(spot);

    public override GameVariables.Direction LieDirection(int spot) => _bedBases[spot].SleepDirection;

    public override GameVariables.Direction CleanFacing(int spot) => _bedBases[spot].Direction;

    protected override Animator? SpotAnimator(int spot) => _bedBases[spot].BedAnimator;

    // The extension appears with the box of its bed, and the camera shows it.
    protected override void OnSpotOffered(int index)
    {
        if (_extendObject == null || index != _extendLevelIndex) return;
        _extendObject.SetActive(true);
        if (_extendFocusTarget != null && GameController.HasInstance) GameController.Instance.CameraController?.FocusCameraShortAndStop(_extendFocusTarget);
    }

    // A room re-created at load opens its beds without boxes: its extension shows once its bed is open.
    protected override void OnSpotsOpened()
    {
        if (_extendObject != null && _extendLevelIndex >= 0 && OpenedWorkAmount > _extendLevelIndex) _extendObject.SetActive(true);
    }
}
