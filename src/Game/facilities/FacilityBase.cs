using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One facility of a branch map, at index <see cref="FacilityIndex"/> of the map's facility list. A facility kind
/// derives its own facility, lobby and sub-facility components from the framework's bases. Creating a facility (a
/// purchase, or its re-creation from the map record at start) registers it with the economy controller; the kind
/// then loads its record, which it keeps under the facility's own record code and saves before a branch change, on
/// focus loss and on quit.
/// </summary>
public abstract class FacilityBase : Behaviour, ISaveSection
{
    private static readonly Vector3 TOOLTIP_OFFSET = new(0f, 0f, 3f);

    private LobbyBase? _lobbyBase;
    private SubFacilityBase[] _subFacilityBases = [];

    /// <summary>The facility's static record.</summary>
    public FacilityData Data = new();

    /// <summary>The facility's position in the map's facility list: the key of the registry, the staff and the saves.</summary>
    public int FacilityIndex;

    /// <summary>The branch whose map holds the facility; its code is part of the record's save key.</summary>
    public int BranchIndex;

    /// <summary>The build spot shown before the facility is bought; destroyed when it is created.</summary>
    public GameObject? CreatePlaceHolder;

    /// <summary>Switched on when the facility is created: its inside decor and the map parts it opens.</summary>
    public GameObject[] ActivateOnCreate = [];

    /// <summary>Switched off when the facility is created.</summary>
    public GameObject[] DeactivateOnCreate = [];

    /// <summary>Switched on right after a purchase.</summary>
    public GameObject[] CreateEffect = [];

    /// <summary>True once the facility's first sub-facility exists.</summary>
    public bool IsFacilityActivated;

    /// <summary>Set by the kind at the end of its load; until then saving writes nothing.</summary>
    public bool isLoadAndInitialized;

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

    /// <summary>The save key of the facility's record: the branch's code joined with the facility's own record code.</summary>
    public string RecordKey => DataManager.GetSaveCode(BranchCode, Data.CodeString);

    private string BranchCode => DataManager.HasInstance && BranchIndex >= 0 && BranchIndex < DataManager.Instance.BranchDatas.Length
        ? DataManager.Instance.GetBranchData(BranchIndex).BranchCode
        : $"Branch{BranchIndex}";

    protected override void OnEnable()
    {
        GameManager.BeforeBranchChange += SaveFacilityProgress;
        GameSession.Current.SaveSections.Add(this);
    }

    protected override void OnDisable()
    {
        GameManager.BeforeBranchChange -= SaveFacilityProgress;
        GameSession.Current.SaveSections.Remove(this);
    }

    /// <summary>The record goes into every write of the save file, so paid upgrades never wait for the next purchase.</summary>
    void ISaveSection.WriteSection() => SaveFacilityProgress();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SaveFacilityProgress();
    }

    protected override void OnApplicationQuit() => SaveFacilityProgress();

    /// <summary>
    /// The facility is built, or re-created at start: it registers with the economy controller (which saves the
    /// map record), switches the objects that come with it, shows itself, its lobby and the build spot of its first
    /// sub-facility, removes its own build spot and links its sub-facilities. Kinds call this first and then load
    /// their own record.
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
        if (_subFacilityBases.Length > 0 && IsAlive(_subFacilityBases[0].CreatePlaceHolder)) _subFacilityBases[0].CreatePlaceHolder!.SetActive(true);
        if (Lobby != null && IsAlive(Lobby.LobbyObject)) Lobby.LobbyObject!.SetActive(true);
        if (CreatePlaceHolder != null)
        {
            Destroy(CreatePlaceHolder);
            CreatePlaceHolder = null;
        }
        InitSubFacilities();
    }

    /// <summary>The burst shown right after a purchase.</summary>
    public virtual void OnCreateEffect()
    {
        foreach (var go in CreateEffect)
            if (IsAlive(go)) go.SetActive(true);
    }

    /// <summary>
    /// Gives each sub-facility its owner and index, and hands its build spot to the controller with the record's
    /// build price: the spot shows once the gold covers it.
    /// </summary>
    public void InitSubFacilities()
    {
        for (var i = 0; i < _subFacilityBases.Length; i++)
        {
            var sub = _subFacilityBases[i];
            sub.SetParentFacility(this, i);
            if (sub.CreatePlaceHolder != null && sub.SubFacilityData is { } data)
                GameController.Instance.AddSubFacilityPlaceHolder(sub.CreatePlaceHolder, data.CreateCost);
        }
    }

    /// <summary>
    /// The first sub-facility that serves customers exists: the lobby opens to customers and the kind may offer what waited for it (its
    /// tables). Later sub-facilities change nothing here.
    /// </summary>
    public void ActivateFacility()
    {
        if (IsFacilityActivated) return;
        IsFacilityActivated = true;
        GameController.Instance.ChangeLobbyStatus(FacilityIndex, true);
        OnFacilityActivated();
    }

    /// <summary>Whether building <paramref name="sub"/> opens the facility to customers: any sub-facility does, by default.</summary>
    public virtual bool IsOpenedBy(SubFacilityBase sub) => true;

    /// <summary>Runs once, when the first sub-facility is built or re-created.</summary>
    protected virtual void OnFacilityActivated()
    {
    }

    /// <summary>A staff member was hired or re-created for this facility: the kind copies the count and dispatches.</summary>
    public abstract void OnAddStaff();

    /// <summary>Writes the facility's record; nothing before its load has finished.</summary>
    public abstract void SaveFacilityProgress();

    /// <summary>Reads the facility's record and re-creates its sub-facilities, furniture and staff.</summary>
    public abstract void LoadDataAndSetFacility();

    /// <summary>
    /// Reads the facility's record. A record still stored under the kind's old fixed code is moved first: written
    /// under the facility's own key and its old key deleted, so later saves write only the own key. A missing record
    /// gives a new empty one.
    /// </summary>
    protected T LoadRecord<T>(string legacyCode) where T : class, new()
    {
        var key = RecordKey;
        var legacyKey = DataManager.GetSaveCode(BranchCode, legacyCode);
        if (legacyKey != key && SaveStore.KeyExists(legacyKey) && MayMoveLegacyRecord(legacyKey))
        {
            SaveStore.Save(key, SaveStore.Load(legacyKey, new T()) ?? new T());
            SaveStore.DeleteKey(legacyKey);
        }
        return SaveStore.Load(key, new T()) ?? new T();
    }

    /// <summary>Whether the record under the kind's old fixed code is this facility's to move; it is, by default.</summary>
    protected virtual bool MayMoveLegacyRecord(string legacyKey) => true;

    /// <summary>Writes the facility's record under its own key.</summary>
    protected void WriteRecord<T>(T record) => SaveStore.Save(RecordKey, record);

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
