using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The branch's quest chain. Its progress events are raised by the features that count (a facility built, a dish
/// sold, a tip collected, an ad watched, a staff member hired, a sub-facility upgraded); the chain listens to the
/// one its current quest counts. A raise with no listener does nothing, and raising has no other effect.
/// The current quest shows in the HUD's quest bar (<see cref="QuestIndicatorBase"/>); once its goal is reached its
/// reward waits for the claim button, and the claim pays it, saves the claim with the wallet and starts the next
/// quest. The progress of the current quest is kept under "QuestSavedValue_{branch code}" and goes into every
/// write of the save file once the chain has started.
/// </summary>
public sealed class QuestHelper : Behaviour, ISaveSection
{
    public const string SAVE_CODE_FORMAT = "QuestSavedValue_{0}";

    private const float SHAKE_SECONDS = 0.5f;
    private const float SHAKE_STRENGTH = 1f;
    private const int SHAKE_VIBRATO = 10;

    private QuestData? _questData;
    private int _questIndex;
    private QuestIndicatorBase? _questIndicatorBase;
    private int _currentValue;
    private int _goalValue;
    private int _currentSavedValue;
    private string saveCode = "";
    private SubFacilityBase? _targetSfb;
    private Action? onLangChange;
    private bool _isRunning;
    private bool _isComplete;

    /// <summary>A facility was bought from its build tooltip.</summary>
    public static event Action? OnCreateFacility
    {
        add => Events.CreateFacility.Add(value);
        remove => Events.CreateFacility.Remove(value);
    }

    /// <summary>A dish or a drink was handed to a customer, by a staff member or by the player.</summary>
    public static event Action? OnSellFood
    {
        add => Events.SellFood.Add(value);
        remove => Events.SellFood.Remove(value);
    }

    /// <summary>A tip lying in the world was collected.</summary>
    public static event Action? OnCollectTip
    {
        add => Events.CollectTip.Add(value);
        remove => Events.CollectTip.Remove(value);
    }

    /// <summary>A rewarded ad paid out, before its reward runs.</summary>
    public static event Action? OnWatchAd
    {
        add => Events.WatchAd.Add(value);
        remove => Events.WatchAd.Remove(value);
    }

    /// <summary>A staff member was hired.</summary>
    public static event Action? OnHireStaff
    {
        add => Events.HireStaff.Add(value);
        remove => Events.HireStaff.Remove(value);
    }

    /// <summary>A sub-facility was upgraded: the branch progressed one step.</summary>
    public static event Action? OnProgressBranch
    {
        add => Events.ProgressBranch.Add(value);
        remove => Events.ProgressBranch.Remove(value);
    }

    private static GameEvents Events => GameSession.Current.Events;

    public static void RaiseCreateFacility() => Events.CreateFacility.Raise();

    public static void RaiseSellFood() => Events.SellFood.Raise();

    public static void RaiseCollectTip() => Events.CollectTip.Raise();

    public static void RaiseWatchAd() => Events.WatchAd.Raise();

    public static void RaiseHireStaff() => Events.HireStaff.Raise();

    public static void RaiseProgressBranch() => Events.ProgressBranch.Raise();

    /// <summary>The index of the current quest in the branch's chain.</summary>
    public int QuestIndex => _questIndex;

    /// <summary>The progress shown for the current quest and the value at which it is complete.</summary>
    public int CurrentValue => _currentValue;

    public int GoalValue => _goalValue;

    /// <summary>The current quest reached its goal and its reward waits for the claim.</summary>
    public bool IsComplete => _isComplete;

    /// <summary>The chain has started on this branch (its progress key is known).</summary>
    public bool IsStarted => saveCode.Length > 0;

    /// <summary>
    /// The current quest's index as the tutorials wait on it: the chain's once it has started, until then the branch
    /// record's (which the chain starts from), so a chain not yet started never reads as quest 0.
    /// </summary>
    public static int CurrentIndex(QuestHelper? chain)
    {
        if (chain is { IsStarted: true }) return chain.QuestIndex;
        var data = DataManager.Instance;
        return data.GetBranchUserData(data.CurrentBranchIdx).QuestIndex;
    }

    public QuestData.QuestDataStruct? CurrentQuest
        => _questData != null && _questIndex >= 0 && _questIndex < _questData.Quests.Length ? _questData.Quests[_questIndex] : null;

    // ---- Lifecycle ----

    protected override void OnEnable()
    {
        GameManager.BeforeBranchChange += SaveData;
        GameSession.Current.SaveSections.Add(this);
        // Hiding the chain's object stops its counting; showing it again counts the running quest from where it was.
        if (_isRunning && !_isComplete) Subscribe();
    }

    protected override void OnDisable()
    {
        ResetAction();
        GameManager.BeforeBranchChange -= SaveData;
        GameSession.Current.SaveSections.Remove(this);
    }

    protected override void Start()
    {
        onLangChange = UpdateQuestIndicatorText;
        LocalizationManager.onLanguageChanged += onLangChange;
        StartRoutine(StartUp());
    }

    protected override void OnDestroy()
    {
        if (onLangChange != null) LocalizationManager.onLanguageChanged -= onLangChange;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    void ISaveSection.WriteSection() => SaveData();

    /// <summary>One frame after the first, once the map has re-created its facilities and the HUD is up.</summary>
    private IEnumerator StartUp()
    {
        yield return null;
        while (Hud.Current?.Top_QuestIndicator == null || !MapHandler.HasInstance) yield return null;
        // The HUD hides the bar at its own first frame; the chain shows it after that.
        yield return null;
        if (Hud.Current?.Top_QuestIndicator == null) yield break;
        var data = DataManager.Instance;
        var branchIdx = data.CurrentBranchIdx;
        _questData = branchIdx < data.QuestDatas.Count ? data.QuestDatas[branchIdx] : new QuestData();
        _questIndex = LoadQuestIndex(data.GetBranchUserData(branchIdx));
        _questIndicatorBase = Hud.Current!.Top_QuestIndicator!.GetComponent<QuestIndicatorBase>();
        saveCode = string.Format(CultureInfo.InvariantCulture, SAVE_CODE_FORMAT, data.GetBranchData(branchIdx).BranchCode);
        BindButtons();
        StartQuestHelper();
        yield return null;
        SafeCodeForFacilityOpened();
    }

    /// <summary>The saved quest index; one below 0 is logged and the chain starts from its first quest.</summary>
    private static int LoadQuestIndex(BranchUserData record)
    {
        if (record.QuestIndex >= 0) return record.QuestIndex;
        Log.Error($"The saved quest index {record.QuestIndex} of branch {record.BranchIdx} is below 0; the chain starts from its first quest.");
        SaveStore.NoteRepair();
        record.QuestIndex = 0;
        return 0;
    }

    private void BindButtons()
    {
        if (_questIndicatorBase?.QuestHelpButton is { } help)
        {
            help.OnClick.RemoveAllListeners();
            help.OnClick.AddListener(() =>
            {
                UISound.Play(UISound.TOUCH_SOUND);
                FocusToQuest();
            });
        }
        if (_questIndicatorBase?.ClaimRewardBtn is { } claim)
        {
            claim.OnClick.RemoveAllListeners();
            claim.OnClick.AddListener(ClaimRewardAndStartNextQuest);
        }
    }

    // ---- The current quest ----

    /// <summary>Sets up the quest at the current index: its bar, its listener, and completion when its goal is met already.</summary>
    public void StartQuestHelper()
    {
        ResetAction();
        _isComplete = false;
        if (CurrentQuest is not { } quest)
        {
            QuestComplete();
            return;
        }
        Hud.Current?.Top_QuestIndicator?.SetActive(true);
        _targetSfb = null;
        _currentSavedValue = SaveStore.Load(saveCode, 0);
        var (text, current, goal) = SetUp(quest);
        _questIndicatorBase?.SetQuestIndicator(text, RewardIcon(quest.Reward), quest.QuestIconSprite);
        _questIndicatorBase?.UpdateQuestIndicator(current, goal, quest.MyQuestType == QuestData.QuestType.UpgradeAll);
        _currentValue = current;
        _goalValue = goal;
        _isRunning = true;
        if (_currentValue >= _goalValue) Complete();
        else Subscribe();
    }

    /// <summary>The goal text, the value the quest starts from and its goal, read from the game where the kind asks.</summary>
    private (string Text, int Current, int Goal) SetUp(QuestData.QuestDataStruct quest)
    {
        var facility = Facility(quest);
        switch (quest.MyQuestType)
        {
            case QuestData.QuestType.SubFacilityLevel:
                var sub = SubFacility(facility, quest);
                if (sub == null) return (KindText(quest.MyQuestType), 0, quest.Goal);
                // A station's build spot only makes sense once its facility stands.
                if (!sub.IsActivated && facility!.IsFacilityActivated) sub.CreatePlaceHolder?.SetActive(true);
                _targetSfb = sub;
                return (Named(SubFacilityName(sub), quest.MyQuestType), sub.IsActivated ? sub.SubFacilityLevel : 0, quest.Goal);
            case QuestData.QuestType.OpenNewFacility:
                // A facility that stands already meets the quest: it is claimable, never passed over without its reward.
                if (GameController.Instance.OpenedFacilityIndexes.Contains(quest.FacilityIdx)) _currentSavedValue = 1;
                else if (facility != null && EngineObject.IsAlive(facility.CreatePlaceHolder)) facility.CreatePlaceHolder!.SetActive(true);
                return (Named(FacilityName(quest.FacilityIdx), quest.MyQuestType), _currentSavedValue, 1);
            case QuestData.QuestType.WatchAd:
                if (GameManager.Instance.NoAds) _currentSavedValue = quest.Goal;
                return (KindText(quest.MyQuestType), _currentSavedValue, quest.Goal);
            case QuestData.QuestType.HireStaff:
                if (HasFirstStaff(facility?.Lobby)) _currentSavedValue = 1;
                return (KindText(quest.MyQuestType), _currentSavedValue, 1);
            case QuestData.QuestType.UpgradeAll:
                var controller = GameController.Instance;
                return (KindText(quest.MyQuestType), controller.CurrentBranchProgress, controller.BranchProgressTotal);
            default:
                return (KindText(quest.MyQuestType), _currentSavedValue, quest.Goal);
        }
    }

    /// <summary>Whether the lobby has hired staff of its first kind; each step is traced in the engine log.</summary>
    private static bool HasFirstStaff(LobbyBase? lobby)
    {
        if (lobby == null || lobby.StaffTypes.Length == 0) return false;
        var first = lobby.StaffTypes[0];
        Log.Info("lobby: " + lobby.GameObject.Name);
        Log.Info($"lobby.StaffTypes[0]: {first}");
        if (!lobby.CurrentStaffAmounts.TryGetValue(first, out var hired)) return false;
        Log.Info("lobby.CurrentStaffAmounts.ContainsKey: true");
        if (hired <= 0) return false;
        Log.Info($"lobby.CurrentStaffAmounts: {hired}");
        return true;
    }

    /// <summary>The quest's facility on the map; none (logged) while its kind is not on the map yet.</summary>
    private FacilityBase? Facility(QuestData.QuestDataStruct quest)
    {
        var facilities = MapHandler.Instance.mapInfo?.Facilities ?? [];
        if (quest.FacilityIdx >= 0 && quest.FacilityIdx < facilities.Length && EngineObject.IsAlive(facilities[quest.FacilityIdx]))
            return facilities[quest.FacilityIdx];
        if (NeedsFacility(quest.MyQuestType))
            Log.Error($"Quest {_questIndex}: facility {quest.FacilityIdx} does not run on this map; the quest waits for it.");
        return null;
    }

    private static bool NeedsFacility(QuestData.QuestType type)
        => type is QuestData.QuestType.SubFacilityLevel or QuestData.QuestType.OpenNewFacility or QuestData.QuestType.HireStaff;

    private SubFacilityBase? SubFacility(FacilityBase? facility, QuestData.QuestDataStruct quest)
    {
        if (facility == null) return null;
        var subs = facility.SubFacilityBases;
        if (quest.SubFacilityIdx >= 0 && quest.SubFacilityIdx < subs.Length && EngineObject.IsAlive(subs[quest.SubFacilityIdx])) return subs[quest.SubFacilityIdx];
        Log.Error($"Quest {_questIndex}: facility {quest.FacilityIdx} has no sub-facility {quest.SubFacilityIdx}; the quest waits.");
        return null;
    }

    private void Subscribe()
    {
        if (CurrentQuest is not { } quest) return;
        switch (quest.MyQuestType)
        {
            case QuestData.QuestType.SubFacilityLevel:
                if (_targetSfb != null) _targetSfb.OnUpgradeSubFacility += CheckSubFacilityLevel;
                break;
            case QuestData.QuestType.OpenNewFacility:
                OnCreateFacility += QuestProgress;
                break;
            case QuestData.QuestType.SellFood:
                OnSellFood += QuestProgress;
                break;
            case QuestData.QuestType.CollectTip:
                OnCollectTip += QuestProgress;
                break;
            case QuestData.QuestType.WatchAd:
                OnWatchAd += QuestProgress;
                break;
            case QuestData.QuestType.HireStaff:
                OnHireStaff += QuestProgress;
                break;
            case QuestData.QuestType.UpgradeAll:
                OnProgressBranch += QuestBranchProgress;
                break;
        }
    }

    /// <summary>
    /// Takes the chain's own listeners off the six events and the watched sub-facility, so nothing counts until the
    /// next quest subscribes. Listeners of anything else stay where they are.
    /// </summary>
    public void ResetAction()
    {
        OnCreateFacility -= QuestProgress;
        OnSellFood -= QuestProgress;
        OnCollectTip -= QuestProgress;
        OnWatchAd -= QuestProgress;
        OnHireStaff -= QuestProgress;
        OnProgressBranch -= QuestBranchProgress;
        if (_targetSfb != null) _targetSfb.OnUpgradeSubFacility -= CheckSubFacilityLevel;
    }

    // ---- Progress ----

    public void QuestProgress()
    {
        _currentValue++;
        _questIndicatorBase?.UpdateQuestIndicator(_currentValue, _goalValue, false);
        if (_currentValue >= _goalValue) Complete();
    }

    public void CheckSubFacilityLevel()
    {
        if (_targetSfb == null) return;
        _currentValue = _targetSfb.SubFacilityLevel;
        _questIndicatorBase?.UpdateQuestIndicator(_currentValue, _goalValue, false);
        if (_currentValue >= _goalValue) Complete();
    }

    public void QuestBranchProgress()
    {
        var controller = GameController.Instance;
        _questIndicatorBase?.UpdateQuestIndicator(controller.CurrentBranchProgress, controller.BranchProgressTotal, true);
        if (controller.CurrentBranchProgress >= controller.BranchProgressTotal) Complete();
    }

    private void Complete()
    {
        _isComplete = true;
        ResetAction();
    }

    // ---- Claim ----

    /// <summary>
    /// Pays the complete quest's reward and starts the next quest. The reward is credited at the claim, and the claim
    /// (the progress key back to 0, the next index) lands in the same write as the wallet and the keys; the icons that
    /// fly to the top bar or the shop only show it. A claim of a quest that is not complete does nothing.
    /// </summary>
    public void ClaimRewardAndStartNextQuest()
    {
        if (!_isComplete || CurrentQuest is not { } quest) return;
        _isComplete = false;
        _questIndicatorBase?.DeactivateClaimBtn();
        _questIndex++;
        var data = DataManager.Instance;
        data.GetBranchUserData(data.CurrentBranchIdx).QuestIndex = _questIndex;
        _currentSavedValue = 0;
        _currentValue = 0;
        PayReward(quest, () => SaveStore.Save(saveCode, 0));
        if (_questIndicatorBase?.ClaimRewardBtn is { } from) Hud.Current?.FlyReward(quest.Reward, from.Transform);
        StartQuestHelper();
    }

    private static void PayReward(QuestData.QuestDataStruct quest, Action saveClaim)
    {
        if (!RewardGrant.Pay(quest.Reward, quest.RewardAmount, saveClaim))
            Log.Error($"A quest's reward kind {quest.Reward} is not paid by quests; the chain goes on.");
    }

    /// <summary>The chain is over on this branch: the bar goes for good.</summary>
    public void QuestComplete()
    {
        _isRunning = false;
        Hud.Current?.Top_QuestIndicator?.SetActive(false);
    }

    // ---- Help button ----

    /// <summary>
    /// Points at the quest's place: the hiring overview for a hire, the camera and a shake of the build spot or the
    /// sign board for a build or an upgrade; a place not on screen (its facility not built) is left alone.
    /// </summary>
    public void FocusToQuest()
    {
        if (CurrentQuest is not { } quest) return;
        switch (quest.MyQuestType)
        {
            case QuestData.QuestType.HireStaff:
                Hud.Current?.Bottom_UpgradeBtn?.OnClick.Invoke();
                break;
            case QuestData.QuestType.OpenNewFacility:
                FocusAndShake(Facility(quest)?.CreatePlaceHolder);
                break;
            case QuestData.QuestType.SubFacilityLevel:
                // A station not built yet is pointed at by its build spot, where its sign board will stand.
                var sub = SubFacility(Facility(quest), quest);
                FocusAndShake(sub is { IsActivated: false } ? sub.CreatePlaceHolder : sub?.SignBoard);
                break;
        }
    }

    private static void FocusAndShake(GameObject? target)
    {
        if (!EngineObject.IsAlive(target) || !target!.ActiveInHierarchy) return;
        GameController.Instance.CameraController?.FocusCameraShortAndStop(target.Transform);
        target.Transform.KillTweens(true);
        target.Transform.TweenShakeScale(SHAKE_SECONDS, SHAKE_STRENGTH, SHAKE_VIBRATO, 0f, true);
    }

    /// <summary>
    /// Shows again the build spot of each facility that an earlier quest asked for and that still does not stand: the
    /// quest index (user data) and the opened facilities (the map record) are saved at different moments.
    /// </summary>
    public void SafeCodeForFacilityOpened()
    {
        if (_questData == null || !MapHandler.HasInstance) return;
        var facilities = MapHandler.Instance.mapInfo?.Facilities ?? [];
        for (var i = 0; i < _questIndex && i < _questData.Quests.Length; i++)
        {
            var quest = _questData.Quests[i];
            if (quest.MyQuestType != QuestData.QuestType.OpenNewFacility || quest.FacilityIdx < 0 || quest.FacilityIdx >= facilities.Length) continue;
            var facility = facilities[quest.FacilityIdx];
            if (EngineObject.IsAlive(facility) && !facility.IsFacilityActivated && EngineObject.IsAlive(facility.CreatePlaceHolder))
                facility.CreatePlaceHolder!.SetActive(true);
        }
    }

    // ---- Texts ----

    /// <summary>Rewrites the goal text in the current language; the progress stays as it is.</summary>
    public void UpdateQuestIndicatorText()
    {
        if (Hud.Current?.Top_QuestIndicator is not { ActiveInHierarchy: true } || CurrentQuest is not { } quest) return;
        var text = quest.MyQuestType switch
        {
            QuestData.QuestType.SubFacilityLevel when _targetSfb != null => Named(SubFacilityName(_targetSfb), quest.MyQuestType),
            QuestData.QuestType.OpenNewFacility => Named(FacilityName(quest.FacilityIdx), quest.MyQuestType),
            _ => KindText(quest.MyQuestType),
        };
        _questIndicatorBase?.SetQuestIndicator(text, RewardIcon(quest.Reward), quest.QuestIconSprite);
    }

    private static string Named(string name, QuestData.QuestType type) => string.Format(CultureInfo.CurrentCulture, "[{0}] {1}", name, KindText(type));

    private static string SubFacilityName(SubFacilityBase sub)
        => sub.SubFacilityData is { } data ? LocalizationManager.Instance.GetStringFromCodePrefix("SFN", data.CodeString) : "";

    /// <summary>The facility's name from the branch's static record, so a kind not yet on the map still reads.</summary>
    private static string FacilityName(int facilityIdx)
    {
        var branch = DataManager.Instance.CurrentBranchData;
        if (facilityIdx < 0 || facilityIdx >= branch.FacilityDatas.Length) return "";
        var facility = branch.FacilityDatas[facilityIdx];
        return LocalizationManager.Instance.GetStringFromCodePrefix("FacilityName", facility.CodeString);
    }

    private static string KindText(QuestData.QuestType type) => type switch
    {
        QuestData.QuestType.SubFacilityLevel => GameText.Get("QT_SubFacilityLevel"),
        QuestData.QuestType.OpenNewFacility => GameText.Get("QT_OpenNewFacility"),
        QuestData.QuestType.SellFood => GameText.Get("QT_SellFood"),
        QuestData.QuestType.CollectTip => GameText.Get("QT_CollectTip"),
        QuestData.QuestType.WatchAd => GameText.Get("QT_WatchAd"),
        QuestData.QuestType.HireStaff => GameText.Get("QT_HireStaff"),
        _ => GameText.Get("QT_UpgradeAll"),
    };

    private static string? RewardIcon(GameVariables.ItemType reward) => GameVariables.HasInstance ? GameVariables.Instance.GetIcon(reward) : null;

    // ---- Saving ----

    /// <summary>Stores the current quest's progress; nothing before the chain has started on this branch.</summary>
    public void SaveData()
    {
        if (IsStarted) SaveStore.Save(saveCode, _currentValue);
    }
}
