using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The first branch's guided start. On a fresh game it hides most of the HUD and leads the player with spotlight
/// steps through the first moves: build the lobby and the restaurant, open the new-object box, cook and clean once,
/// upgrade the restaurant, hire a chef, and collect a tip once the quest chain has reached its tip quest. After each
/// stage it saves a checkpoint and reveals a little more of the HUD, so a restart resumes at the last checkpoint
/// (skipping, within the first one, whatever is built already). When the tutorial has ended it runs the clear guide
/// instead: once the restaurant's first station reaches level 10 it points the player to the branch list, the
/// second branch and its purchase button.
/// </summary>
public sealed class ChapterOneTutorialHelper : Behaviour
{
    public const string CHAPTER_ONE_CLEAR_KEY = "ChapterOneClear";
    public const float TUTORIAL_TIP_PROB = -0.25f;
    public const int CLEAR_GUIDE_LEVEL = 10;
    public const long HIRE_GOLD = 120;
    public const int TIP_QUEST_INDEX = 3;
    public const int LAST_CHECKPOINT = 4;
    public const float CLEAR_GUIDE_DELAY = 5f;
    public const float AFTER_TIP_SECONDS = 5f;
    private const string NAME = "The chapter-one tutorial";

    private static readonly Vector2 CLEAN_BUTTON_SIZE = new(280f, 280f);
    private static readonly Vector2 LOBBY_SIZE = new(500f, 400f);
    private static readonly Vector2 TIP_SIZE = new(230f, 230f);

    private SpotlightStepContext? _step;
    private ChapterOneSteps? _steps;
    private bool _optionListenerAdded;

    public Template? _squrePunchIndicatorPrefab;

    /// <summary>A circular overlay; no step uses it.</summary>
    public Template? _circlePunchIndicator;

    public Transform? _centerPos;
    public Transform? _lobbyPos;
    public RoutineHandle _tutorialHandle;
    public RoutineHandle _checkChapterOneClear;
    public Transform? _lobbyPlaceHolder;
    public Transform? _restaurantPlaceHolder;
    public GameObject? _playerWorkButtonObject;
    public GameObject? _playerCleanWorkButtonObject;
    public GameObject? _questHelper;

    /// <summary>The tip spots checkpoint 4 watches; the first facility's seats when the scene leaves it empty.</summary>
    public Transform[] _tipPositions = [];

    public GameObject? _blessWorldObject;

    /// <summary>The checkpoint the tutorial resumes at: 0 to 4.</summary>
    public static int Checkpoint => SaveStore.Load(DataManager.CHAPTER_ONE_TUTORIAL_INDEX_KEY, 0);

    /// <summary>
    /// Chapter one is cleared once its guide's first spotlight was tapped; a game past chapter two has cleared it
    /// too (the second branch marks it at every start), also one whose mark was never written.
    /// </summary>
    public static bool IsChapterOneCleared
        => SaveStore.Load(CHAPTER_ONE_CLEAR_KEY, false) || SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false);

    private static MapInfo? Map => MapHandler.HasInstance ? MapHandler.Instance.mapInfo : null;

    internal static FacilityBase? F0 => Map is { Facilities.Length: > 0 } map ? map.Facilities[0] : null;

    internal static SubFacilityBase? S0 => F0 is { SubFacilityBases.Length: > 0 } f ? f.SubFacilityBases[0] : null;

    internal static UIManager? Hub => UIManager.HasInstance ? UIManager.Instance : null;

    private SpotlightStepContext Step => _step ??= new SpotlightStepContext(_squrePunchIndicatorPrefab);

    private ChapterOneSteps Steps => _steps ??= new ChapterOneSteps(Step, NAME);

    internal static Transform? Overlays => GameController.HasInstance ? GameController.Instance.GameCanvas_Order_6?.Transform : null;

    protected override void Start()
    {
        if (SaveStore.Load(DataManager.TUTORIAL_END_KEY, false))
        {
            if (!IsChapterOneCleared) StartClearGuide();
            _questHelper?.SetActive(true);
            return;
        }
        _tutorialHandle = StartRoutineSingleton(Tutorial(), _tutorialHandle, SingletonMode.KeepRunning);
    }

    protected override void OnDestroy()
    {
        if (_optionListenerAdded && Hub?.Top_OptionBtn is { } option) option.OnClick.RemoveListener(PauseTutorialCoroutineOnOption);
    }

    // ---- Pausing under the settings ----

    /// <summary>The settings button's listener: the tutorial stands still while the settings popup is open.</summary>
    public void PauseTutorialCoroutineOnOption() => PauseUnder(Hub?.OptionPanelPopup);

    /// <summary>The same for the shop popup; nothing wires it.</summary>
    public void PauseTutorialCoroutineOnShop() => PauseUnder(Hub?.ShopPopup);

    private void PauseUnder(GameObject? popup)
    {
        var routines = Runtime.Current.Routines;
        if (routines.IsRunning(_tutorialHandle)) routines.Pause(_tutorialHandle);
        popup?.GetComponent<PopupCommonBase>()?.AddOnCloseAction(() =>
        {
            if (routines.IsRunning(_tutorialHandle)) routines.Resume(_tutorialHandle);
        });
    }

    // ---- The tutorial ----

    private IEnumerator Tutorial()
    {
        yield return null;
        SetUp();
        if (Checkpoint == 0) yield return Wait.Seconds(TutorialSteps.WAIT);
        else
        {
            TutorialSteps.SetShown(Hub?.Top_OptionBtn, true);
            TutorialSteps.CameraPanning(true);
        }
        yield return Dispatch();
    }

    private void SetUp()
    {
        var hub = Hub;
        if (hub?.Top_OptionBtn is { } option && !_optionListenerAdded)
        {
            option.OnClick.AddListener(PauseTutorialCoroutineOnOption);
            _optionListenerAdded = true;
        }
        if (hub != null)
        {
            foreach (var button in new Component?[]
                     {
                         hub.Bottom_Bar, hub.Bottom_UpgradeBtn, hub.Bottom_InventoryBtn, hub.Bottom_HouseBtn, hub.Bottom_BrandUpgradeBtn,
                         hub.Top_OptionBtn, hub.LeftSide_OtherBranchRevenueBtn, hub.LeftSide_SpecialManagementBtn, hub.LeftSide_BlessBtn,
                         hub.LeftSideBottom_AdRevenueBonusBtn,
                     })
                TutorialSteps.SetShown(button, false);
            TutorialSteps.SetShown(hub.Top_QuestIndicator, false);
        }
        TutorialSteps.SetShown(_blessWorldObject, false);
        var controller = GameController.HasInstance ? GameController.Instance : null;
        if (controller != null)
        {
            TutorialSteps.SetShown(controller.RandomAdRewardPopup, false);
            controller.BonusValue_TipProb = TUTORIAL_TIP_PROB;
        }
        Step.nextStepTrigger = false;
        TutorialSteps.CameraPanning(false);
        SetTapOn(LobbyBuildPoint(), false);
        SetTapOn(LobbyTap(), false);
        SetTapOn(SignBoardTap(), false);
        ShowUpgradeArrow(false);
    }

    // The checkpoint is read from the save at each dispatch; every earlier checkpoint's reveal runs on the way.
    private IEnumerator Dispatch()
    {
        if (Checkpoint < 1)
        {
            yield return CheckpointZero();
            yield break;
        }
        if (Checkpoint < 2)
        {
            yield return Wait.Seconds(TutorialSteps.WAIT);
            yield return CheckpointOne();
            yield break;
        }
        if (Checkpoint < 3)
        {
            yield return Wait.Seconds(2f);
            yield return CheckpointTwo();
            yield break;
        }
        SetTapOn(SignBoardTap(), true);
        ShowUpgradeArrow(true);
        if (Checkpoint < 4)
        {
            yield return Wait.Seconds(TutorialSteps.WAIT);
            yield return CheckpointThree();
            yield break;
        }
        SetTapOn(LobbyTap(), true);
        RevealBottomBar();
        _questHelper?.SetActive(true);
        if (Checkpoint == LAST_CHECKPOINT)
        {
            yield return CheckpointFour();
            yield break;
        }
        if (GameController.HasInstance) GameController.Instance.BonusValue_TipProb = 0f;
        TutorialSteps.SetShown(Hub?.LeftSide_BlessBtn, true);
        yield return End();
    }

    private IEnumerator SaveCheckpointAndDispatch(int checkpoint)
    {
        SaveStore.Save(DataManager.CHAPTER_ONE_TUTORIAL_INDEX_KEY, checkpoint);
        yield return Dispatch();
    }

    // ---- Checkpoint 0: the lobby, the restaurant and the box ----

    // A quit inside this checkpoint resumes past whatever is built already: a lobby or a restaurant that stands has
    // no build point left to wait on, and a station opened before the quit has no box left.
    private IEnumerator CheckpointZero()
    {
        if (!IsLobbyBuilt())
        {
            SetTapOn(LobbyBuildPoint(), true);
            yield return Steps.TapBuildPoint(LobbyBuildPoint(), "0.1", "the lobby's build point");
            if (Steps.Stopped) yield break;
            yield return Steps.BuildByTooltip("0.2", everyFrame: true);
            if (!IsLobbyBuilt()) yield break;
        }
        if (!IsRestaurantBuilt())
        {
            yield return TutorialSteps.BlockFor(TutorialSteps.SHORT_WAIT);
            yield return Steps.TapBuildPoint(RestaurantBuildPoint(), "0.3", "the restaurant's build point");
            if (Steps.Stopped) yield break;
            yield return Steps.BuildByTooltip("0.4", everyFrame: false);
            if (!IsRestaurantBuilt()) yield break;
            yield return Steps.OpenBox(S0);
        }
        TutorialSteps.SetShown(Hub?.Top_OptionBtn, true);
        TutorialSteps.CameraPanning(true);
        yield return SaveCheckpointAndDispatch(1);
    }

    // ---- Checkpoint 1: cook once, clean once ----

    private IEnumerator CheckpointOne()
    {
        yield return Steps.CookOnce(_playerWorkButtonObject, _centerPos, afterPopups: true, "1.1");
        if (Steps.Stopped) yield break;

        yield return Wait.Seconds(TutorialSteps.WAIT);
        LeanSelectableCallback? clean;
        while ((clean = ShownCleanButton()) == null) yield return null;
        _playerCleanWorkButtonObject = clean.GameObject;
        yield return TutorialSteps.WorldStepPreparation(_centerPos);
        Step.ShowWorld(Overlays, clean.Transform.Position, CLEAN_BUTTON_SIZE, null, () => SpotlightStepContext.SelectThroughSelector(clean));
        yield return Step.WaitForTrigger();
        yield return SaveCheckpointAndDispatch(2);
    }

    internal static LeanSelectableCallback? ShownCleanButton()
    {
        if (GameController.HasInstance && GameController.Instance.Player is { IsIdle: false }) return null;
        if (F0 is not RestaurantFacility restaurant) return null;
        foreach (var entry in restaurant.CleanPlayerWorkBtnLsc.OrderBy(e => e.Key))
            if (EngineObject.IsAlive(entry.Value) && entry.Value.GameObject.ActiveInHierarchy) return entry.Value;
        return null;
    }

    // ---- Checkpoint 2: the first upgrade ----

    private IEnumerator CheckpointTwo()
    {
        ShowUpgradeArrow(true);
        var station = S0;
        if (TutorialSteps.IsMissing(station, NAME, "2.1", "the restaurant's first station")) yield break;
        yield return Steps.UpgradeOnce(station!, _centerPos, afterPopups: true, "2.1");
        if (Steps.Stopped) yield break;
        yield return SaveCheckpointAndDispatch(3);
    }

    // ---- Checkpoint 3: the first chef ----

    private IEnumerator CheckpointThree()
    {
        yield return Steps.TapLobby(_lobbyPos, afterPopups: true, lift: 3f, LOBBY_SIZE, "3.1");
        if (Steps.Stopped) yield break;
        yield return Steps.HireChefAndClose(GameController.Instance.HiringPopup, HIRE_GOLD, "3.2", "3.3");
        if (Steps.Stopped) yield break;
        RevealBottomBar();
        _questHelper?.SetActive(true);
        yield return SaveCheckpointAndDispatch(4);
    }

    internal static void RevealBottomBar()
    {
        var hub = Hub;
        if (hub == null) return;
        TutorialSteps.SetShown(hub.Bottom_Bar, true);
        TutorialSteps.SetShown(hub.Bottom_UpgradeBtn, true);
        TutorialSteps.SetShown(hub.Bottom_InventoryBtn_Empty, true);
        TutorialSteps.SetShown(hub.Bottom_HouseBtn_Empty, true);
    }

    // ---- Checkpoint 4: the first tip ----

    // The quest index is the branch record's until the chain has started (it reads the same record), so a resume
    // never mistakes a chain not yet started for quest 0. Past the tip quest there is no tip to wait for.
    private IEnumerator CheckpointFour()
    {
        var controller = GameController.Instance;
        if (QuestIndex() > TIP_QUEST_INDEX)
        {
            controller.BonusValue_TipProb = 0f;
            yield return Wait.Seconds(AFTER_TIP_SECONDS);
            yield return End();
            yield break;
        }
        while (QuestIndex() < TIP_QUEST_INDEX) yield return null;
        TipBase? tip = null;
        if (QuestIndex() == TIP_QUEST_INDEX)
        {
            controller.BonusValue_TipProb = 1f;
            while ((tip = LyingTip()) == null && QuestIndex() == TIP_QUEST_INDEX) yield return null;
        }
        controller.BonusValue_TipProb = 0f;
        if (tip != null)
        {
            ReturnUpgradeTooltips();
            yield return TutorialSteps.UntilNoPopup();
            yield return TutorialSteps.BlockFor(TutorialSteps.WAIT);
            var aimed = new TipHarvest(tip);
            // The tip may have been collected by another hand meanwhile: the tap then collects nothing.
            Step.ShowWorld(Overlays, tip.Transform.Position + Vector3.UnitY, TIP_SIZE, null, () =>
            {
                if (aimed.TargetIsLying) aimed.Target.HarvestTip();
            });
            yield return Step.WaitForTrigger();
        }
        yield return Wait.Seconds(AFTER_TIP_SECONDS);
        yield return End();
    }

    private int QuestIndex() => QuestHelper.CurrentIndex(_questHelper != null ? _questHelper.GetComponent<QuestHelper>() : null);

    private TipBase? LyingTip()
    {
        foreach (var spot in TipSpots())
        {
            if (!EngineObject.IsAlive(spot)) continue;
            var tip = spot.GameObject.GetComponentInChildren<TipBase>(false);
            if (tip != null && tip.IsLying) return tip;
        }
        return null;
    }

    // The seats open as tables are bought, so the first facility's spots are read at each look.
    private IEnumerable<Transform> TipSpots()
    {
        if (_tipPositions.Length > 0) return _tipPositions;
        if (F0 is not ISeatedFacility seated) return [];
        return Enumerable.Range(0, seated.Seats.TableOpenedAmount).Select(seated.Seats.TipPosition);
    }

    private IEnumerator End()
    {
        TutorialSteps.SetShown(_blessWorldObject, true);
        SaveStore.Save(DataManager.TUTORIAL_END_KEY, true);
        yield return null;
        StartClearGuide();
    }

    // ---- The clear guide ----

    private void StartClearGuide() => _checkChapterOneClear = StartRoutineSingleton(ClearGuide(), _checkChapterOneClear, SingletonMode.KeepRunning, Segment.SlowUpdate);

    private IEnumerator ClearGuide()
    {
        yield return null;
        SetClearGuideHud();
        SubFacilityBase? station = null;
        while (true)
        {
            station ??= S0;
            if (station == null || station.SubFacilityLevel < CLEAR_GUIDE_LEVEL)
            {
                yield return null;
                continue;
            }
            yield return Wait.Seconds(CLEAR_GUIDE_DELAY);
            yield return TutorialSteps.UntilNoPopup();
            var hub = Hub;
            TutorialSteps.SetShown(hub?.Bottom_HouseBtn, true);
            TutorialSteps.SetShown(hub?.Bottom_HouseBtn_Empty, false);
            yield return TutorialSteps.BlockFor(TutorialSteps.WAIT);
            yield return Steps.ToSecondBranch(hub, () => SaveStore.Save(CHAPTER_ONE_CLEAR_KEY, true), TutorialSteps.WAIT);
            if (Steps.Stopped) yield break;
        }
    }

    private static void SetClearGuideHud()
    {
        ChapterOneSteps.SetClearGuideHud(hideShop: false);
        if (GameController.HasInstance) GameController.Instance.BonusValue_TipProb = 0f;
    }

    // ---- The scene's objects ----

    internal static bool IsLobbyBuilt() => GameController.HasInstance && GameController.Instance.OpenedFacilityIndexes.Contains(0);

    internal static bool IsRestaurantBuilt() => S0 is { IsActivated: true };

    private LeanSelectableFacilityBase? LobbyBuildPoint() => BuildPointOf<LeanSelectableFacilityBase>(_lobbyPlaceHolder);

    private LeanSelectableSubFacilityBase? RestaurantBuildPoint() => BuildPointOf<LeanSelectableSubFacilityBase>(_restaurantPlaceHolder);

    /// <summary>The tap of a build point the scene placed; none once the point is gone (its facility built).</summary>
    internal static T? BuildPointOf<T>(Transform? placeHolder) where T : TapSelectionTarget
        => placeHolder != null && EngineObject.IsAlive(placeHolder) ? placeHolder.GetComponent<T>() : null;

    internal static LeanSelectableLobbyBase? LobbyTap() => F0?.Lobby?.LobbyObject?.GetComponentInChildren<LeanSelectableLobbyBase>(true);

    internal static LeanSelectableSubFacilityBase? SignBoardTap() => S0?.SignBoard?.GetComponentInChildren<LeanSelectableSubFacilityBase>(true);

    internal static void SetTapOn(TapSelectionTarget? target, bool on)
    {
        if (target != null && EngineObject.IsAlive(target)) target.Enabled = on;
    }

    // Only the arrow's look: the game still switches the arrow itself by the gold.
    private static void ShowUpgradeArrow(bool shown)
    {
        if (S0?.SignBoard?.GetComponent<UpgradeStandBase>()?.CanUpgradeArrow is not { } arrow) return;
        foreach (var shape in arrow.GetComponentsInChildren<ShapeRenderer>(true)) shape.Enabled = shown;
    }

    internal static NewCreateTooltipBase? OpenBuildTooltip()
    {
        var canvas = GameController.HasInstance ? GameController.Instance.GameCanvas_Order_1 : null;
        return canvas?.GetComponentsInChildren<NewCreateTooltipBase>().FirstOrDefault(t => t.IsOpen);
    }

    internal static LeanSelectableNewBox? FindNewBox()
    {
        var container = GameController.HasInstance ? GameController.Instance.NewBoxContainer : null;
        return container?.GetComponentsInChildren<LeanSelectableNewBox>().FirstOrDefault(b => b.IsActiveAndEnabled);
    }

    internal static void ReturnUpgradeTooltips()
    {
        var canvas = GameController.HasInstance ? GameController.Instance.GameCanvas_Order_1 : null;
        if (canvas == null) return;
        foreach (var tooltip in canvas.GetComponentsInChildren<UpgradeTooltipBase>()) tooltip.HideAtOnce();
    }
}
