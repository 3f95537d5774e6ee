using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Puts the current branch's map into the scene, places the player and the camera, gives the camera its bounds,
/// re-creates every facility the player has opened on the branch, shows the selected landmark and adds the
/// purchased landmarks' revenue. Keeps the branch's map record and writes it before a branch change, on focus loss,
/// on quit and with every write of the save file. A map built as a stand-in (its file could not be used) holds the
/// save's writes for the run (<see cref="ContentDamage"/>).
/// </summary>
public sealed class MapHandler : TwSingleton<MapHandler>, ISaveSection
{
    public const string MAP_SAVE_DATA_CODE = "MapSaveData";

    private const float CAMERA_START_MIN_SQUARED = 1e-10f;
    private const int FOCUS_READY_FRAMES = 2;

    /// <summary>How long after the map loads the HUD's first layout may still frame the first view again.</summary>
    public const float FIRST_VIEW_SETTLE_SECONDS = 1f;

    private const float FIRST_VIEW_MOVED_SQUARED = 1e-6f;

    private MapSaveData _mapSaveData = new();
    private Vector3? _firstView;
    private float _mapStart;
    private bool _isRecordLoaded;
    private int _branchIdx;

    /// <summary>The map of the current branch.</summary>
    public MapInfo? mapInfo;

    /// <summary>Raised once the map's places are applied.</summary>
    public Action? OnMapInfoLoad;

    /// <summary>The branch's map record. The landmark popup changes its landmark lists and then calls <see cref="SaveData"/>.</summary>
    public MapSaveData CurrentMapSaveData => _mapSaveData;

    // The branch's code and "MapSaveData".
    private string SaveKey => DataManager.GetSaveCode(DataManager.Instance.GetBranchData(_branchIdx).BranchCode, MAP_SAVE_DATA_CODE);

    protected override void Awake()
    {
        base.Awake();
        CreateMap();
    }

    protected override void OnEnable()
    {
        if (IsDuplication) return;
        GameManager.BeforeBranchChange += SaveData;
        GameSession.Current.SaveSections.Add(this);
    }

    protected override void OnDisable()
    {
        GameManager.BeforeBranchChange -= SaveData;
        GameSession.Current.SaveSections.Remove(this);
    }

    void ISaveSection.WriteSection() => SaveData();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    private void CreateMap()
    {
        _branchIdx = DataManager.Instance.CurrentBranchIdx;
        TwDebug.Log($"currentBranchIdx: {_branchIdx}");
        var branchCount = DataManager.Instance.BranchDatas.Length;
        if (_branchIdx < 0 || _branchIdx >= branchCount)
        {
            Log.Error($"The current branch {_branchIdx} names no branch; building the map of branch 0.");
            _branchIdx = 0;
        }
        mapInfo = MapBuilder.Build(_branchIdx, Transform);
        ContentDamage.CheckMap(mapInfo);
    }

    protected override void Start()
    {
        if (mapInfo == null) return;
        var controller = GameController.Instance;
        PlacePlayerAndCamera(controller);
        OnMapInfoLoad?.Invoke();
        controller.InitBranchProgressCriteria();
        LoadRecord();
        foreach (var index in _mapSaveData.OpenedFacilityIndexes.ToArray())
            mapInfo.Facilities[index].OnCreateFacility();
        ShowSelectedLandmark();
        AddLandmarkRevenue(controller);
        StartRoutine(AllowFocusMovesSoon(controller.CameraController));
    }

    private void PlacePlayerAndCamera(GameController controller)
    {
        if (controller.Player != null && mapInfo!.PlayerStartPosition != null)
            controller.Player.TeleportTo(mapInfo.PlayerStartPosition.Position);
        var rig = controller.CameraController;
        rig?.SetBounds(mapInfo!.minX, mapInfo.minZ, mapInfo.maxX, mapInfo.maxZ);
        if (rig != null && mapInfo!.GroundMax.X > mapInfo.GroundMin.X) rig.SetViewArea(mapInfo.GroundMin, mapInfo.GroundMax);
        if (rig != null && HudFreeArea.Insets() is { } insets) rig.HudInsets = insets;
        _mapStart = Time.TimeSinceStart;
        PlaceFirstView(controller);
    }

    // The start point framed in the part of the screen the HUD leaves free.
    private void PlaceFirstView(GameController controller)
    {
        var rig = controller.CameraController;
        if (controller.MainCamera == null || mapInfo!.CameraStartPosition.LengthSquared() < CAMERA_START_MIN_SQUARED) return;
        if (rig != null && rig.Transform == controller.MainCamera.Transform) rig.PlaceFirstView(mapInfo.CameraStartPosition);
        else controller.MainCamera.Transform.Position = mapInfo.CameraStartPosition;
        _firstView = controller.MainCamera.Transform.Position;
    }

    /// <summary>
    /// The HUD tells the camera what it covers once it has been laid out, which is after the map placed the first
    /// view: in the map's first seconds, and while the camera still stands where the first view put it (no drag, no
    /// focus move), the start point is framed again for the HUD as it stands.
    /// </summary>
    public void ReframeFirstView()
    {
        if (mapInfo == null || _firstView is not { } placed || !GameController.HasInstance) return;
        var controller = GameController.Instance;
        if (controller.MainCamera == null || Time.TimeSinceStart - _mapStart > FIRST_VIEW_SETTLE_SECONDS) return;
        if (Vector3.DistanceSquared(controller.MainCamera.Transform.Position, placed) > FIRST_VIEW_MOVED_SQUARED) return;
        PlaceFirstView(controller);
    }

    private static IEnumerator AllowFocusMovesSoon(CameraController? camera)
    {
        yield return Wait.Frames(FOCUS_READY_FRAMES);
        if (camera != null) camera.InitMapComplete = true;
    }

    // ---- The map record ----

    /// <summary>
    /// Reads the record (defaults for a new branch) and drops, with a logged error, every index that names nothing
    /// on this map: facility indexes outside the facility list, repeated or without a facility object, landmark
    /// indexes outside the landmark list or repeated.
    /// </summary>
    private void LoadRecord()
    {
        var key = SaveKey;
        _mapSaveData = SaveStore.Load(key, new MapSaveData()) ?? new MapSaveData();
        var facilities = mapInfo!.Facilities;
        _mapSaveData.OpenedFacilityIndexes = KeepValid(_mapSaveData.OpenedFacilityIndexes, i => i >= 0 && i < facilities.Length && facilities[i] != null, key, "facility");
        var landmarkCount = mapInfo.LandmarkObjects.Length;
        if (landmarkCount > 0)
        {
            _mapSaveData.PurchasedLandmark = KeepValid(_mapSaveData.PurchasedLandmark, i => i >= 0 && i < landmarkCount, key, "landmark");
            if (_mapSaveData.SelectedLandmark < 0 || _mapSaveData.SelectedLandmark >= landmarkCount)
            {
                Log.Error($"\"{key}\": the selected landmark {_mapSaveData.SelectedLandmark} is not on this map; landmark 0 is shown.");
                SaveStore.NoteRepair();
                _mapSaveData.SelectedLandmark = 0;
            }
        }
        _isRecordLoaded = true;
    }

    private static List<int> KeepValid(List<int>? indexes, Func<int, bool> isValid, string key, string what)
    {
        var kept = new List<int>();
        foreach (var index in indexes ?? new List<int>())
        {
            if (isValid(index) && !kept.Contains(index))
            {
                kept.Add(index);
                continue;
            }
            Log.Error($"\"{key}\": the {what} index {index} is not on this map or repeats; it is skipped.");
            SaveStore.NoteRepair();
        }
        return kept;
    }

    private void ShowSelectedLandmark()
    {
        TwDebug.Log($"_mapSaveData.SelectedLandmark: {_mapSaveData.SelectedLandmark}");
        var landmarks = mapInfo!.LandmarkObjects;
        for (var i = 0; i < landmarks.Length; i++)
            if (landmarks[i] != null) landmarks[i].SetActive(i == _mapSaveData.SelectedLandmark);
    }

    private void AddLandmarkRevenue(GameController controller)
    {
        if (mapInfo!.LandmarkObjects.Length == 0) return;
        var values = mapInfo.LandmarkAbilityValues;
        foreach (var index in _mapSaveData.PurchasedLandmark)
            if (index < values.Length) controller.BonusValue_LandmarkRevenue += values[index];
        GameController.RaiseAbilityValueChange();
    }

    /// <summary>
    /// Writes the record, unless the economy controller knows fewer opened facilities than the record holds: then
    /// the facilities are still being re-created one by one and only the last of them writes. Nothing is written
    /// before the record has been read, so a focus loss during start-up never replaces it with the defaults.
    /// </summary>
    public void SaveData()
    {
        if (!_isRecordLoaded || !GameController.HasInstance || !DataManager.HasInstance) return;
        var opened = GameController.Instance.OpenedFacilityIndexes;
        if (opened.Count < _mapSaveData.OpenedFacilityIndexes.Count) return;
        _mapSaveData.OpenedFacilityIndexes = opened;
        SaveStore.Save(SaveKey, _mapSaveData);
    }

    /// <summary>The branch's map record, saved whole.</summary>
    public sealed class MapSaveData
    {
        /// <summary>The facilities the player has opened on this branch, in opening order.</summary>
        public List<int> OpenedFacilityIndexes = new();

        /// <summary>The landmarks the player owns; landmark 0 is owned from the start.</summary>
        public List<int> PurchasedLandmark = new() { 0 };

        /// <summary>The landmark shown on the map.</summary>
        public int SelectedLandmark;
    }
}
