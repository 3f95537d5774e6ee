using System.Collections;
using System.Numerics;
using Engine;
using static Game.ChapterOneTutorialHelper;

namespace Game;

/// <summary>
/// The earlier form of chapter one's guided start, kept for its developer scene (no branch map places it). It leads
/// the same first moves by spotlights, with no checkpoints: build the lobby and the restaurant, open the box, cook
/// once, upgrade, hire a chef, then build the second station (the guest room of its day), open its box and clean
/// once. Every start before its end runs it again from the first step, passing over whatever already stands (the
/// lobby, the restaurant, an upgraded station, a hired chef, the second station), so it never waits on a build point
/// that is gone. Once it has ended, its clear guide points at the second branch when the first station reaches its
/// maximum level. The boost-token button follows the chapter-two checkpoint, as on the HUD.
/// </summary>
public sealed class ChapterOneTutorialHelperBackup : Behaviour
{
    public const long HIRE_GOLD = 120;
    public const long ROOM_GOLD = 300;
    private const string NAME = "The earlier chapter-one tutorial";

    private static readonly Vector2 WORK_BUTTON_SIZE = new(340f, 280f);
    private static readonly Vector2 LOBBY_SIZE = new(270f, 256f);

    private SpotlightStepContext? _step;
    private ChapterOneSteps? _steps;

    public Template? _squrePunchIndicatorPrefab;

    /// <summary>A circular overlay; no step uses it.</summary>
    public Template? _circlePunchIndicator;

    public Transform? _centerPos;
    public Transform? _roomPos;
    public RoutineHandle _tutorialHandle;
    public RoutineHandle _checkChapterOneClear;
    public Transform? _lobbyPlaceHolder;
    public Transform? _restaurantPlaceHolder;
    public Transform? _roomPlaceHolder;

    /// <summary>Not used.</summary>
    public Transform? _placeHolder_Room_4;

    /// <summary>The bed whose clean button the last step points at, when the room has one.</summary>
    public BedBase? _bedBase;

    public GameObject? _playerWorkButtonObject;

    private SpotlightStepContext Step => _step ??= new SpotlightStepContext(_squrePunchIndicatorPrefab);

    private ChapterOneSteps Steps => _steps ??= new ChapterOneSteps(Step, NAME);

    private static SubFacilityBase? S1 => F0 is { SubFacilityBases.Length: > 1 } f ? f.SubFacilityBases[1] : null;

    protected override void Start()
    {
        if (SaveStore.Load(DataManager.TUTORIAL_END_KEY, false))
        {
            if (!SaveStore.Load(CHAPTER_ONE_CLEAR_KEY, false)) StartClearGuide();
        }
        else _tutorialHandle = StartRoutineSingleton(Tutorial(), _tutorialHandle, SingletonMode.KeepRunning);
        StartRoutine(GateBoostTokens());
    }

    // The boost-token button shows from its chapter-two checkpoint on, as the HUD lets it.
    private static IEnumerator GateBoostTokens()
    {
        yield return null;
        if (SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, 0) < HudTutorialGates.GATE_BOOST_TOKENS)
            TutorialSteps.SetShown(Hub?.LeftSide_SpecialManagementBtn, false);
    }

    // ---- The tutorial ----

    private IEnumerator Tutorial()
    {
        yield return null;
        SetUp();
        yield return Wait.Seconds(TutorialSteps.WAIT);

        if (!IsLobbyBuilt())
        {
            var point = LobbyBuildPoint();
            SetTapOn(point, true);
            yield return Steps.TapBuildPoint(point, "1", "the lobby's build point");
            if (Steps.Stopped) yield break;
            yield return Steps.BuildByTooltip("2", everyFrame: true);
            if (!IsLobbyBuilt()) yield break;
        }
        if (!IsRestaurantBuilt())
        {
            yield return TutorialSteps.BlockFor(TutorialSteps.SHORT_WAIT);
            yield return Steps.TapBuildPoint(BuildPointOf<LeanSelectableSubFacilityBase>(_restaurantPlaceHolder), "3", "the restaurant's build point");
            if (Steps.Stopped) yield break;
            yield return Steps.BuildByTooltip("4", everyFrame: false);
            if (!IsRestaurantBuilt()) yield break;
            yield return Steps.OpenBox(S0);
        }
        var roomBuilt = S1 is { IsActivated: true };
        if (!roomBuilt) TutorialSteps.SetShown(_roomPlaceHolder?.GameObject, false);

        // Step 6: cook once.
        TutorialSteps.CameraPanning(true);
        yield return Steps.CookOnce(_playerWorkButtonObject, _centerPos, afterPopups: false, "6");
        if (Steps.Stopped) yield break;

        // Step 7: the first upgrade, unless the station is past its first level.
        yield return Wait.Seconds(TutorialSteps.WAIT);
        var station = S0;
        if (TutorialSteps.IsMissing(station, NAME, "7", "the restaurant's first station")) yield break;
        if (station!.SubFacilityLevel <= 1)
        {
            yield return Steps.UpgradeOnce(station, _centerPos, afterPopups: false, "7");
            if (Steps.Stopped) yield break;
        }

        // Steps 8 to 10: the first chef, unless one works here already.
        if (StaffManager.Instance.GetStaffList(0).Count == 0) yield return HireChef();
        if (StaffManager.Instance.GetStaffList(0).Count == 0) yield break;

        // Steps 11 to 13: the second station and its box.
        RevealBottomBar();
        if (!roomBuilt && S1 is { IsActivated: false } room)
        {
            while (GameController.Instance.Player is { IsIdle: false } || GameManager.Instance.Gold < room.CreateCost()) yield return null;
            TutorialSteps.SetShown(_roomPlaceHolder?.GameObject, true);
            yield return TutorialSteps.BlockFor(TutorialSteps.SHORT_WAIT);
            yield return Steps.TapBuildPoint(BuildPointOf<LeanSelectableSubFacilityBase>(_roomPlaceHolder), "11", "the room's build point");
            if (Steps.Stopped) yield break;

            yield return Wait.Seconds(TutorialSteps.WAIT);
            NewCreateTooltipBase? tooltip;
            while ((tooltip = OpenBuildTooltip()) == null) yield return Wait.Seconds(TutorialSteps.SHORT_WAIT);
            yield return Steps.PressBuild(tooltip, "12", ROOM_GOLD);
            if (Steps.Stopped || !room.IsActivated) yield break;
            yield return Steps.OpenBox(room);
        }

        // Step 14: clean once.
        yield return Wait.Seconds(TutorialSteps.WAIT);
        LeanSelectableCallback? clean;
        while ((clean = CleanButton()) == null) yield return Wait.Seconds(TutorialSteps.SHORT_WAIT);
        yield return TutorialSteps.FocusBlocked(_roomPos);
        Step.ShowWorld(Overlays, clean.Transform.Position, WORK_BUTTON_SIZE, null, () => SpotlightStepContext.SelectThroughSelector(clean));
        yield return Step.WaitForTrigger();

        SaveStore.Save(DataManager.TUTORIAL_END_KEY, true);
        yield return null;
        StartClearGuide();
    }

    private void SetUp()
    {
        var hub = Hub;
        if (hub != null)
            foreach (var button in new Component?[]
                     {
                         hub.Bottom_Bar, hub.Bottom_UpgradeBtn, hub.Bottom_InventoryBtn, hub.Bottom_HouseBtn, hub.Bottom_BrandUpgradeBtn,
                         hub.Top_OptionBtn, hub.LeftSide_ShopBtn, hub.LeftSide_OtherBranchRevenueBtn, hub.LeftSide_SpecialManagementBtn,
                         hub.LeftSideBottom_AdRevenueBonusBtn,
                     })
                TutorialSteps.SetShown(button, false);
        if (GameController.HasInstance) TutorialSteps.SetShown(GameController.Instance.RandomAdRewardPopup, false);
        Step.nextStepTrigger = false;
        TutorialSteps.CameraPanning(false);
        SetTapOn(LobbyBuildPoint(), false);
    }

    private IEnumerator HireChef()
    {
        yield return Wait.Seconds(TutorialSteps.WAIT);
        var hiring = GameController.Instance.HiringPopup;
        TutorialSteps.SetShown(hiring, false);
        yield return Steps.TapLobby(_centerPos, afterPopups: false, lift: 1f, LOBBY_SIZE, "8");
        if (Steps.Stopped) yield break;
        yield return Steps.HireChefAndClose(hiring, HIRE_GOLD, "9", "10");
    }

    // The bed's clean button once guest rooms are played; until then the first dirty table's.
    private LeanSelectableCallback? CleanButton()
    {
        if (_bedBase != null && EngineObject.IsAlive(_bedBase)
            && _bedBase.GetComponentInChildren<LeanSelectableCallback>(false) is { } bed && bed.GameObject.ActiveInHierarchy)
            return bed;
        return ShownCleanButton();
    }

    // ---- The clear guide ----

    private void StartClearGuide() => _checkChapterOneClear = StartRoutineSingleton(ClearGuide(), _checkChapterOneClear, SingletonMode.KeepRunning, Segment.SlowUpdate);

    private IEnumerator ClearGuide()
    {
        yield return null;
        ChapterOneSteps.SetClearGuideHud(hideShop: true);
        SubFacilityBase? station = null;
        while (true)
        {
            station ??= S0;
            if (station?.SubFacilityData is not { } data || station.SubFacilityLevel < data.FacilityMaxLevel)
            {
                yield return null;
                continue;
            }
            SaveStore.Save(CHAPTER_ONE_CLEAR_KEY, true);
            var hub = Hub;
            TutorialSteps.SetShown(hub?.Bottom_HouseBtn, true);
            TutorialSteps.SetShown(hub?.Bottom_HouseBtn_Empty, false);
            yield return null;
            yield return Steps.ToSecondBranch(hub, null, 1f);
            if (Steps.Stopped) yield break;
            yield return null;
        }
    }

    // ---- The scene's objects ----

    private LeanSelectableFacilityBase? LobbyBuildPoint() => BuildPointOf<LeanSelectableFacilityBase>(_lobbyPlaceHolder);
}
