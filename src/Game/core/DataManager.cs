using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The player's user data in memory, the static records and the lookups over both. Restores the user data at
/// creation (wiping a fresh game first, but never a save that holds a game), saves it on focus loss, quit, branch
/// change and with every write of the save file, and copies the whole save file to and from the cloud. Nothing is
/// saved from it before its load has finished. Its object is persistent: the previous branch index lives only here.
/// </summary>
public sealed partial class DataManager : TwSingleton<DataManager>, ISaveSection
{
    public const string CURRENT_BRANCH_IDX_KEY = "CurrentBranchIdx";
    public const string REMAIN_AD_BOX_OPEN_AMOUNT_KEY = "RemainAdBoxOpenAmount";
    public const string ITEM_USER_DATAS_KEY = "_itemUserDatas";
    public const string BRANCH_USER_DATAS_KEY = "_branchUserDatas";
    public const string OWN_STAFF_CLOTHES_KEY = "OwnStaffClothes";
    public const string CURRENT_STAFF_CLOTHES_KIND_KEY = "CurrentStaffClothesKind";
    public const string TUTORIAL_END_KEY = "TutorialEnd";
    public const string CHAPTER_ONE_TUTORIAL_INDEX_KEY = "ChapterOneTutorialIndex";
    public const string CHAPTER_TWO_TUTORIAL_END_KEY = "ChapterTwoTutorialEnd";
    public const string CHAPTER_TWO_TUTORIAL_INDEX_KEY = "ChapterTwoTutorialIndex";
    public const string CLOUD_TIMESTAMP_KEY = "Timestamp";
    public const string CLOUD_TIMESTAMP_FORMAT = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Seconds of real time a cloud synchronisation may take before it counts as failed.</summary>
    public const float CLOUD_SYNC_TIMEOUT_SECONDS = 20f;

    /// <summary>The save file as it stood before the last cloud load replaced it, in the data directory.</summary>
    public const string REPLACED_BY_CLOUD_FILE_NAME = "save.before-cloud-load.json";

    private const int DAILY_AD_BOX_OPEN_AMOUNT = 5;
    /// <summary>The "ChapterTwoTutorialIndex" of a finished chapter two.</summary>
    public const int LAST_CHAPTER_TWO_TUTORIAL_INDEX = 5;

    private GameStaticData? _staticData;
    private List<ItemUserData> _itemUserDatas = new();
    private List<BranchUserData> _branchUserDatas = new();
    private readonly Dictionary<int, ItemUserData> _itemUserDataKeyDicts = new();
    private readonly Dictionary<int, BranchUserData> _branchUserDataKeyDicts = new();
    private readonly Dictionary<StaffClothesData.ClothesKind, StaffClothesData> _clothesDataKeyDicts = new();
    private readonly Dictionary<int, StaffClothesData> _clothesIdxDataKeyDicts = new();
    private ICloudStore? _cloudListened;
    private bool _savedOnFocus;
    private bool _isLoaded;

    // A developer's start on a branch for one run: the saved current branch stays the one the player plays.
    private int? _savedCurrentBranchIdx;

    public string CLOUD_FILE_NAME = "gameProgressData";

    /// <summary>The branch before the last branch change; memory only.</summary>
    public int PrevBranchIdx;

    public int CurrentBranchIdx;

    /// <summary>The branch of the event mode; nothing sets it.</summary>
    public int CurrentEventBranchIdx;

    public int RemainAdBoxOpenAmount = DAILY_AD_BOX_OPEN_AMOUNT;

    public List<int> OwnStaffClothes = new();
    public StaffClothesData.ClothesKind CurrentStaffClothesKind = StaffClothesData.ClothesKind.None;
    public int MagicBoxKeyAmount;
    public int RareBoxKeyAmount;
    public int DoubleTokenAmount;
    public int QuintubleTokenAmount;
    public int HourGoldTokenAmount;
    public int BranchRevenue_Level = 1;
    public int AdRevenue_Level = 1;
    public int AdRevenueDuration_Level = 1;
    public int OfflineRevenue_Level = 1;
    public int OfflineRevenueDuration_Level = 1;
    public int TipProbability_Level = 1;
    public int EquippedHelmetIdx = -1;
    public int EquippedArmorIdx = -1;
    public int EquippedWeaponIdx = -1;
    public bool StarterPackPurchased;

    /// <summary>The static records; the content folder's unless the scene sets others.</summary>
    public GameStaticData StaticData
    {
        get => _staticData ??= GameStaticData.Content;
        set => _staticData = value;
    }

    public BranchData[] BranchDatas => StaticData.BranchDatas;
    public IReadOnlyList<ItemData> ItemDatas => StaticData.ItemDatas;
    public IReadOnlyList<QuestData> QuestDatas => StaticData.QuestDatas;
    public List<ItemUserData> ItemUserDatas => _itemUserDatas;
    public List<BranchUserData> BranchUserDatas => _branchUserDatas;

    public BranchData CurrentBranchData => BranchDatas[CurrentBranchIdx];

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplication) return;
        ContentDamage.CheckStaticData(StaticData);
        ContentDamage.CheckMaps(StaticData);
        WipeFreshGame();
        LoadFromLocal();
        ApplyStartBranch();
    }

    /// <summary>
    /// A start option: the next game start plays this branch. A player's start plays only a branch that is bought
    /// (the current one otherwise, with a log line); a developer's start (<see cref="GameSession.IsDeveloper"/>) plays
    /// any branch for that run and never saves it as the current one.
    /// </summary>
    public static void StartOnBranch(int branchIdx) => GameSession.Current.StartBranch = branchIdx;

    private void ApplyStartBranch()
    {
        var session = GameSession.Current;
        if (session.StartBranch is not { } branch) return;
        session.StartBranch = null;
        if (branch < 0 || branch >= BranchDatas.Length)
        {
            Log.Error($"There is no branch {branch} to start on; playing branch {CurrentBranchIdx}.");
            return;
        }
        if (session.IsDeveloper)
        {
            _savedCurrentBranchIdx ??= CurrentBranchIdx;
            CurrentBranchIdx = branch;
            return;
        }
        if (!GetBranchUserData(branch).IsPurchased)
        {
            Log.Error($"Branch {branch} is not bought yet, so the game cannot start there; playing branch {CurrentBranchIdx}.");
            return;
        }
        CurrentBranchIdx = branch;
        SaveStore.Save(CURRENT_BRANCH_IDX_KEY, branch);
    }

    /// <summary>
    /// Before a developer's jump to <paramref name="branchIdx"/> (the developer key): a branch not bought is played
    /// for that run only, so the saved current branch stays the one the player bought.
    /// </summary>
    public void KeepSavedBranchForDeveloper(int branchIdx)
    {
        if (GameSession.Current.IsDeveloper && !GetBranchUserData(branchIdx).IsPurchased) _savedCurrentBranchIdx ??= CurrentBranchIdx;
    }

    protected override void OnEnable()
    {
        if (IsDuplication) return;
        GameSession.Current.SaveSections.Add(this);
        TimeManager.OnResetDaily += ResetDaily;
        _cloudListened = Services.Cloud;
        if (_cloudListened != null) _cloudListened.OnSynchronizeFinished += OnCloudSynchronized;
    }

    protected override void OnDisable()
    {
        GameSession.Current.SaveSections.Remove(this);
        TimeManager.OnResetDaily -= ResetDaily;
        if (_cloudListened != null) _cloudListened.OnSynchronizeFinished -= OnCloudSynchronized;
        _cloudListened = null;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (IsDuplication) return;
        if (hasFocus)
        {
            _savedOnFocus = false;
            return;
        }
        SaveToLocal();
        _savedOnFocus = true;
    }

    protected override void OnApplicationQuit()
    {
        if (!IsDuplication && !_savedOnFocus) SaveToLocal();
    }

    private static void OnCloudSynchronized(bool success)
    {
        Log.Info("Received synchronize finish callback.");
        Log.Info("Status: " + (success ? "True" : "False"));
    }

    // ---- Fresh game ----

    /// <summary>
    /// A game whose chapter-one tutorial neither ended nor left a checkpoint starts from nothing: the save file is
    /// deleted (the stored preferences are a separate file and stay) and the wallet is emptied, whichever of the two
    /// managers came first. A save that holds a game all the same (<see cref="SaveHoldsAGame"/>) is kept with its
    /// flags: a quit inside chapter one's first checkpoint resumes there. A save that holds nothing but the end flags
    /// an earlier version wrote into every new game is a fresh game too, and starts chapter one. In a run that starts
    /// new games past the tutorials (<see cref="GameSession.NewGameStartsFinished"/>: developer, tool and test runs),
    /// the wipe writes the tutorials' end flags instead, and a save that holds a game gets its missing "TutorialEnd"
    /// written, logged and the file as it was kept aside.
    /// </summary>
    private void WipeFreshGame()
    {
        var startsFinished = GameSession.Current.NewGameStartsFinished;
        var tutorialEnd = SaveStore.Load(TUTORIAL_END_KEY, false);
        if (tutorialEnd && (startsFinished || !HoldsOnlyFinishedFlags())) return;
        if (!tutorialEnd && SaveStore.Load(CHAPTER_ONE_TUTORIAL_INDEX_KEY, 0) != 0) return;
        if (SaveHoldsAGame())
        {
            if (!startsFinished) return;
            SaveStore.NoteRepair("the save holds a game but not \"TutorialEnd\"; the game is kept and \"TutorialEnd\" is written.");
            SaveStore.Save(TUTORIAL_END_KEY, true);
            return;
        }
        SaveStore.DeleteAll();
        GameSession.Current.Wallet.Empty();
        if (!startsFinished) return;
        SaveStore.Save(TUTORIAL_END_KEY, true);
        SaveStore.Save(CHAPTER_TWO_TUTORIAL_END_KEY, true);
        SaveStore.Save(CHAPTER_TWO_TUTORIAL_INDEX_KEY, LAST_CHAPTER_TWO_TUTORIAL_INDEX);
    }

    // The flags a new game started as a finished one was given, with no game played since.
    private bool HoldsOnlyFinishedFlags()
        => SaveStore.Load(CHAPTER_TWO_TUTORIAL_END_KEY, false)
           && SaveStore.Load(CHAPTER_TWO_TUTORIAL_INDEX_KEY, 0) == LAST_CHAPTER_TWO_TUTORIAL_INDEX
           && !SaveStore.Load(ChapterOneTutorialHelper.CHAPTER_ONE_CLEAR_KEY, false)
           && !SaveHoldsAGame();

    /// <summary>
    /// Whether the save holds a game: any opened facility or landmark beyond the first, any facility record of any
    /// branch, any bought branch beyond the first, or gold, gems or items. Only a save with none of these is fresh.
    /// </summary>
    private bool SaveHoldsAGame()
    {
        if (SaveStore.Load(GameManager.GOLD_KEY, 0L) > 0 || SaveStore.Load(GameManager.GEM_KEY, 0L) > 0) return true;
        if (SaveStore.Load(ITEM_USER_DATAS_KEY, new List<ItemUserData>()).Count > 0) return true;
        if (SaveStore.Load(BRANCH_USER_DATAS_KEY, new List<BranchUserData>()).Any(b => b.BranchIdx > 0 && b.IsPurchased)) return true;
        foreach (var branch in BranchDatas)
        {
            var map = SaveStore.Load(GetSaveCode(branch.BranchCode, MapHandler.MAP_SAVE_DATA_CODE), new MapHandler.MapSaveData());
            if (map.OpenedFacilityIndexes.Count > 0 || map.PurchasedLandmark.Any(l => l != 0)) return true;
            var prefix = branch.BranchCode + "_";
            var mapKey = GetSaveCode(branch.BranchCode, MapHandler.MAP_SAVE_DATA_CODE);
            if (SaveStore.Keys.Any(k => k.StartsWith(prefix, StringComparison.Ordinal) && k != mapKey)) return true;
        }
        return false;
    }

    // ---- Save and load ----

    public void LoadFromLocal()
    {
        _isLoaded = false;
        CurrentBranchIdx = SaveStore.Load(CURRENT_BRANCH_IDX_KEY, CurrentBranchIdx);
        TwDebug.Log($"CurrentBranchIdx:{CurrentBranchIdx}");
        if (CurrentBranchIdx < 0 || CurrentBranchIdx >= BranchDatas.Length)
        {
            Log.Error($"The saved CurrentBranchIdx {CurrentBranchIdx} names no branch; playing branch 0.");
            SaveStore.NoteRepair();
            CurrentBranchIdx = 0;
        }
        RemainAdBoxOpenAmount = SaveStore.Load(REMAIN_AD_BOX_OPEN_AMOUNT_KEY, DAILY_AD_BOX_OPEN_AMOUNT);
        LoadItems();
        _branchUserDatas = CompleteBranchUserDatas(SaveStore.Load(BRANCH_USER_DATAS_KEY, _branchUserDatas));
        OwnStaffClothes = SaveStore.Load(OWN_STAFF_CLOTHES_KEY, OwnStaffClothes);
        // A uniform owned twice would add its bonus twice; ids the data lacks are kept for a data that has them.
        if (OwnStaffClothes.Distinct().Count() != OwnStaffClothes.Count)
        {
            Repaired($"The saved owned uniforms [{string.Join(", ", OwnStaffClothes)}] repeat an id; each is kept once.");
            OwnStaffClothes = OwnStaffClothes.Distinct().ToList();
        }
        if (OwnStaffClothes.Count == 0)
        {
            OwnStaffClothes.Add(0);
            SaveStore.Save(OWN_STAFF_CLOTHES_KEY, OwnStaffClothes);
        }
        CurrentStaffClothesKind = SaveStore.Load(CURRENT_STAFF_CLOTHES_KIND_KEY, CurrentStaffClothesKind);
        MagicBoxKeyAmount = SaveStore.Load(nameof(MagicBoxKeyAmount), 0);
        RareBoxKeyAmount = SaveStore.Load(nameof(RareBoxKeyAmount), 0);
        DoubleTokenAmount = SaveStore.Load(nameof(DoubleTokenAmount), 0);
        QuintubleTokenAmount = SaveStore.Load(nameof(QuintubleTokenAmount), 0);
        HourGoldTokenAmount = SaveStore.Load(nameof(HourGoldTokenAmount), 0);
        BranchRevenue_Level = SaveStore.Load(nameof(BranchRevenue_Level), 1);
        AdRevenue_Level = SaveStore.Load(nameof(AdRevenue_Level), 1);
        AdRevenueDuration_Level = SaveStore.Load(nameof(AdRevenueDuration_Level), 1);
        OfflineRevenue_Level = SaveStore.Load(nameof(OfflineRevenue_Level), 1);
        OfflineRevenueDuration_Level = SaveStore.Load(nameof(OfflineRevenueDuration_Level), 1);
        TipProbability_Level = SaveStore.Load(nameof(TipProbability_Level), 1);
        StarterPackPurchased = SaveStore.Load(nameof(StarterPackPurchased), false);
        // The list was replaced: records indexed from the old one must not be found any more.
        _branchUserDataKeyDicts.Clear();
        if (!GetBranchUserData(CurrentBranchIdx).IsPurchased)
        {
            Log.Error($"The saved current branch {CurrentBranchIdx} is not bought; playing branch 0.");
            SaveStore.NoteRepair();
            CurrentBranchIdx = 0;
        }
        _isLoaded = true;
    }

    /// <summary>
    /// Keeps one record per branch: records naming no branch or a branch already seen are logged and dropped, and
    /// every branch without a record gets a new one (only branch 0 starts purchased).
    /// </summary>
    private List<BranchUserData> CompleteBranchUserDatas(List<BranchUserData> loaded)
    {
        var kept = new List<BranchUserData>();
        foreach (var record in loaded)
        {
            if (record.BranchIdx < 0 || record.BranchIdx >= BranchDatas.Length || kept.Any(k => k.BranchIdx == record.BranchIdx))
            {
                Log.Error($"The saved branch record of branch {record.BranchIdx} names no branch or repeats one; it is skipped.");
                SaveStore.NoteRepair();
                continue;
            }
            kept.Add(record);
        }
        foreach (var branch in BranchDatas)
            if (kept.All(k => k.BranchIdx != branch.BranchIdx)) kept.Add(new BranchUserData(branch.BranchIdx));
        return kept;
    }

    /// <summary>Writes the user data; nothing before it has been read (a state built after a failed read is never saved).</summary>
    public void SaveToLocal()
    {
        if (!_isLoaded) return;
        SaveStore.Save(CURRENT_BRANCH_IDX_KEY, _savedCurrentBranchIdx ?? CurrentBranchIdx);
        SaveItems();
        SaveStore.Save(BRANCH_USER_DATAS_KEY, _branchUserDatas);
        SaveStore.Save(REMAIN_AD_BOX_OPEN_AMOUNT_KEY, RemainAdBoxOpenAmount);
        SaveStore.Save(nameof(MagicBoxKeyAmount), MagicBoxKeyAmount);
        SaveStore.Save(nameof(RareBoxKeyAmount), RareBoxKeyAmount);
        SaveStore.Save(nameof(DoubleTokenAmount), DoubleTokenAmount);
        SaveStore.Save(nameof(QuintubleTokenAmount), QuintubleTokenAmount);
        SaveStore.Save(nameof(HourGoldTokenAmount), HourGoldTokenAmount);
        SaveStore.Save(nameof(BranchRevenue_Level), BranchRevenue_Level);
        SaveStore.Save(nameof(AdRevenue_Level), AdRevenue_Level);
        SaveStore.Save(nameof(AdRevenueDuration_Level), AdRevenueDuration_Level);
        SaveStore.Save(nameof(OfflineRevenue_Level), OfflineRevenue_Level);
        SaveStore.Save(nameof(OfflineRevenueDuration_Level), OfflineRevenueDuration_Level);
        SaveStore.Save(nameof(TipProbability_Level), TipProbability_Level);
        SaveStore.Save(OWN_STAFF_CLOTHES_KEY, OwnStaffClothes);
        SaveStore.Save(CURRENT_STAFF_CLOTHES_KIND_KEY, CurrentStaffClothesKind);
        SaveStore.Save(nameof(StarterPackPurchased), StarterPackPurchased);
    }

    void ISaveSection.WriteSection() => SaveToLocal();

    /// <summary>Gives back today's free ad box openings.</summary>
    public void ResetDaily()
    {
        RemainAdBoxOpenAmount = DAILY_AD_BOX_OPEN_AMOUNT;
        SaveStore.Save(REMAIN_AD_BOX_OPEN_AMOUNT_KEY, RemainAdBoxOpenAmount);
    }

    // ---- Lookups ----

    public static string GetSaveCode(string branchStringCode, string code) => $"{branchStringCode}_{code}";

    public BranchData GetBranchData(int branchIdx) => BranchDatas[branchIdx];

    public BranchUserData GetBranchUserData(int branchIdx)
    {
        if (_branchUserDataKeyDicts.Count != _branchUserDatas.Count)
        {
            _branchUserDataKeyDicts.Clear();
            foreach (var record in _branchUserDatas) _branchUserDataKeyDicts[record.BranchIdx] = record;
        }
        return _branchUserDataKeyDicts[branchIdx];
    }

    public ItemUserData? GetItemUserData(int itemUserDataIdx)
    {
        if (_itemUserDataKeyDicts.Count != _itemUserDatas.Count || !_itemUserDataKeyDicts.ContainsKey(itemUserDataIdx))
        {
            _itemUserDataKeyDicts.Clear();
            foreach (var item in _itemUserDatas) _itemUserDataKeyDicts[item.ItemIdx] = item;
        }
        return _itemUserDataKeyDicts.GetValueOrDefault(itemUserDataIdx);
    }

    public StaffClothesData GetStaffClothesScriptableData(StaffClothesData.ClothesKind clothesKind)
        => FindStaffClothesScriptableData(clothesKind) ?? throw new KeyNotFoundException($"There is no uniform record of kind {clothesKind}.");

    /// <summary>The uniform record of that kind; none when the data has no such uniform.</summary>
    public StaffClothesData? FindStaffClothesScriptableData(StaffClothesData.ClothesKind clothesKind)
    {
        if (_clothesDataKeyDicts.Count == 0)
            foreach (var record in StaticData.StaffClothesDatas) _clothesDataKeyDicts[record.MyClothesKind] = record;
        return _clothesDataKeyDicts.GetValueOrDefault(clothesKind);
    }

    public StaffClothesData GetStaffClothesIdxScriptableData(int closthesIdx)
        => FindStaffClothesIdxScriptableData(closthesIdx) ?? throw new KeyNotFoundException($"There is no uniform record with ClothesIdx {closthesIdx}.");

    /// <summary>The uniform record with that index; none when the data has no such uniform (an owned index from an older save).</summary>
    public StaffClothesData? FindStaffClothesIdxScriptableData(int clothesIdx)
    {
        if (_clothesIdxDataKeyDicts.Count == 0)
            foreach (var record in StaticData.StaffClothesDatas) _clothesIdxDataKeyDicts[record.ClothesIdx] = record;
        return _clothesIdxDataKeyDicts.GetValueOrDefault(clothesIdx);
    }

    // ---- Cloud ----

    /// <summary>
    /// Writes every record, the wallet, the user data and the timers, then uploads the whole save file.
    /// <paramref name="onFinished"/> learns whether the upload reached the cloud (false without a cloud service, on a
    /// failed synchronisation, and when the cloud did not answer in time).
    /// </summary>
    public void SaveToCloud(Action<bool>? onFinished = null)
    {
        Hud.LoadingProgress(true);
        GameManager.RaiseBeforeBranchChange();
        if (GameManager.HasInstance) GameManager.Instance.SaveData();
        SaveToLocal();
        if (TimeManager.HasInstance) TimeManager.Instance.SaveToLocal();
        var cloud = Services.Cloud;
        if (cloud == null || !cloud.IsAvailable)
        {
            TwDebug.Log("클라우드서비스 이용 불가");
            Hud.LoadingProgress(false);
            onFinished?.Invoke(false);
            return;
        }
        cloud.SetBytes(CLOUD_FILE_NAME, SaveStore.ExportBytes());
        cloud.SetString(CLOUD_TIMESTAMP_KEY, Clock.LocalNow.ToString(CLOUD_TIMESTAMP_FORMAT, CultureInfo.InvariantCulture));
        SynchronizeCloud(cloud, success =>
        {
            Hud.LoadingProgress(false);
            if (success)
            {
                Hud.ShowToastPopup(GameText.Get("CloudSaveSuccess"));
                TwDebug.Log("클라우드 저장 완료");
            }
            onFinished?.Invoke(success);
        });
    }

    /// <summary>
    /// Synchronises the cloud and reports exactly once: its result, or a failure when it has not answered within
    /// <see cref="CLOUD_SYNC_TIMEOUT_SECONDS"/> of real time (a later answer is ignored), so no indicator or dialog
    /// waits for ever on a cloud that never answers.
    /// </summary>
    public void SynchronizeCloud(ICloudStore cloud, Action<bool> onResult)
    {
        var waiting = true;
        var timeout = default(RoutineHandle);
        void Report(bool success)
        {
            if (!waiting) return;
            waiting = false;
            StopRoutine(timeout);
            onResult(success);
        }
        timeout = StartRoutine(CloudTimeout(() => Report(false)));
        cloud.Synchronize(Report);
    }

    private static IEnumerator CloudTimeout(Action expire)
    {
        yield return Wait.RealSeconds(CLOUD_SYNC_TIMEOUT_SECONDS);
        Log.Error($"The cloud did not answer within {CLOUD_SYNC_TIMEOUT_SECONDS} s; its synchronisation counts as failed.");
        expire();
    }

    /// <summary>
    /// Replaces the save file with the cloud's copy and restarts from the loading screen; false, with nothing changed,
    /// when there is no copy or it is refused. The copy must parse as a save file before anything changes, and the file
    /// it replaces is kept beside the save.
    /// </summary>
    public bool LoadFromCloud()
    {
        Hud.LoadingProgress(true);
        var bytes = Services.Cloud?.GetBytes(CLOUD_FILE_NAME);
        if (bytes == null)
        {
            Hud.LoadingProgress(false);
            return false;
        }
        if (!SaveStore.IsValidSaveBytes(bytes))
        {
            Log.Error($"The cloud's \"{CLOUD_FILE_NAME}\" is not a save file ({bytes.Length} bytes); the local save is kept unchanged.");
            Hud.LoadingProgress(false);
            return false;
        }
        if (!KeepReplacedSave() || !SaveStore.TryImportBytes(bytes, out _))
        {
            Hud.LoadingProgress(false);
            return false;
        }
        LoadFromLocal();
        GameSession.Current.Wallet.Restore(WalletCause.CloudLoad);
        if (GameManager.HasInstance) Destroy(GameManager.Instance.GameObject);
        if (TimeManager.HasInstance) Destroy(TimeManager.Instance.GameObject);
        if (SoundManager.HasInstance) Destroy(SoundManager.Instance.GameObject);
        SceneHandler.LoadLoadingScene();
        return true;
    }

    private static bool KeepReplacedSave()
    {
        var path = Path.Combine(Application.PersistentDataPath, REPLACED_BY_CLOUD_FILE_NAME);
        try
        {
            File.WriteAllBytes(path, SaveStore.ExportBytes());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep the current save as {path} ({e.Message}); the cloud load is cancelled so nothing is lost.");
            return false;
        }
    }
}
