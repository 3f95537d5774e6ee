using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One facility of a branch map, at index <see cref="FacilityIndex"/> of the map's facility list. A facility kind
/// derives its own facility, lobby and sub-facility components from the framework's bases. Creating a facility (a
/// purchase, or its re-creation from the map record at start) registers it with the economy controller.
/// </summary>
public abstract class FacilityBase : Behaviour
{
    private static readonly Vector3 TOOLTIP_OFFSET = new(0f, 0f, 3f);

    private LobbyBase? _lobbyBase;
    private SubFacilityBase[] _subFacilityBases = [];

    /// <summary>The facility's static record.</summary>
    public FacilityData Data = new();

    /// <summary>The facility's position in the map's facility list: the key of the registry, the staff and the saves.</summary>
    public int FacilityIndex;

    /// <summary>The build spot shown before the facility is bought; destroyed when it is created.</summary>
    public GameObject? CreatePlaceHolder;

    /// <summary>Switched on when the facility is created: its inside decor and the map parts it opens.</summary>
    public GameObject[] ActivateOnCreate = [];

    /// <summary>Switched off when the facility is created.</summary>
    public GameObject[] DeactivateOnCreate = [];

    /// <summary>True once the facility's first sub-facility exists.</summary>
    public bool IsFacilityActivated;

    public LobbyBase? Lobby
    {
        get => _lobbyBase;
        set => _lobbyBase = value;
    }

    /// <summary>The sub-facilities; a position in this array is the sub-facility index that records store.</summary>
    public SubFacilityBase[] SubFacilityBases
    {
        get => _subFacilityBases;
        set => _subFacilityBases = value ?? [];
    }

    /// <summary>
    /// The facility is built, or re-created at start: it registers with the economy controller (which saves the
    /// map record), switches the objects that come with it, shows itself and its lobby and removes its build spot.
    /// Kinds call this first and then load their own record.
    /// </summary>
    public virtual void OnCreateFacility()
    {
        GameController.Instance.AddFacility(FacilityIndex, Lobby);
        foreach (var go in ActivateOnCreate)
            if (IsAlive(go)) go.SetActive(true);
        foreach (var go in DeactivateOnCreate)
            if (IsAlive(go)) go.SetActive(false);
        GameObject.SetActive(true);
        if (Lobby != null) Lobby.GameObject.SetActive(true);
        if (CreatePlaceHolder != null)
        {
            Destroy(CreatePlaceHolder);
            CreatePlaceHolder = null;
        }
    }

    /// <summary>The progress steps of this facility: the level steps of all its sub-facilities.</summary>
    public int GetProgressTotal()
    {
        var total = 0;
        foreach (var sub in _subFacilityBases)
            if (sub?.SubFacilityData is { } data) total += data.FacilityMaxLevel - 1;
        return total;
    }

    /// <summary>Where the facility's build tooltip is anchored.</summary>
    public Vector3 UpgradeTooltipSpawnPosition() => Transform.Position + TOOLTIP_OFFSET;
}
