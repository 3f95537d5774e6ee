/*
 * Plays a new game through both tutorials in the window and returns the list of shots taken. Play
 * runs TutorialRun first, buys the second branch, and then calls Move from inside a wait condition
 * until the stored end flag is set. Move looks at what is on the screen, carries out the first
 * step that applies and returns, so it keeps no script position of its own. Spotlights and popups
 * come before quest rewards, and those before building, hiring and upgrading, because a tap meant
 * for the map would otherwise meet the tutorial's own screens.
 */
using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// A new game led through both chapters' tutorials in the window: chapter one as in <see cref="TutorialRun"/>, then
/// the second branch bought (its price granted) and chapter two played there. Each chapter-two spotlight is shot once
/// it has shrunk onto its target and then tapped in its hole; the popups the tutorial opens are closed by their
/// buttons. Where a step waits for the quest chain, the branch's cafe and first station are built by taps, its staff
/// hired and the station upgraded (gold granted for each). The end shows the HUD the tutorials leave.
/// </summary>
public sealed class ChapterTwoRun
{
    /// <summary>
    /// Upper limit for the whole of chapter two; the run waits on one condition, not on separate
    /// limits per step.
    /// </summary>
    private const float CHAPTER_SECONDS = 900f;

    private readonly HandWindow _window;
    private readonly List<string> _shots = new();
    private int _spotlights;
    /// <summary>
    /// Item count noted at the last shop spotlight of checkpoint 2. The maximum value as a start
    /// keeps the "box was opened" test in Move false until a count has been noted.
    /// </summary>
    private int _itemsBeforeBox = int.MaxValue;

    public ChapterTwoRun(HandWindow window) => _window = window;

    private static MapInfo Map => MapHandler.Instance.mapInfo!;
    private static UIManager Hub => UIManager.Instance!;
    private static int Checkpoint => ChapterTwoTutorialHelper.Checkpoint;

    public IReadOnlyList<string> Play()
    {
        _shots.AddRange(new TutorialRun(_window).Play());
        // Grants the full branch price on top of the gold already held, so the purchase below does
        // not depend on what chapter one left over.
        GameManager.Instance.EarnGold(DataManager.Instance.GetBranchData(TutorialBuilder.CHAPTER_TWO_BRANCH).BranchCost, false, Hud.UpdateGoldText);
        if (!GameController.Instance.PurchaseBranch(TutorialBuilder.CHAPTER_TWO_BRANCH)) throw new InvalidOperationException("The second branch was not bought.");
        _window.Step();
        // The branch index is tested as well as the scene, since the first branch also counts as
        // being in the game.
        _window.Require(() => _window.IsInGame() && Map.BranchIdx == TutorialBuilder.CHAPTER_TWO_BRANCH, 10f, "the second branch");
        _window.Seconds(1f);
        Shot("second-branch");
        // The condition does the playing too: each time it finds the end flag unset it makes one
        // Move, then reports false so that it is asked again.
        _window.Require(() =>
        {
            if (SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false)) return true;
            Move();
            return false;
        }, CHAPTER_SECONDS, "chapter two's end");
        _window.Seconds(1f);
        UIManager.CloseAllPopup();
        _window.Seconds(1f);
        Shot("chapter-two-ended");
        return _shots;
    }

    private void Move()
    {
        if (!_window.IsInGame()) return;
        if (Spotlight() is { } spotlight)
        {
            // Noted before the tap, because the tap may open the box and add its items. A later
            // shop spotlight at this checkpoint overwrites the number.
            if (Checkpoint == 2 && Hub.ShopPopup!.ActiveInHierarchy) _itemsBeforeBox = DataManager.Instance.ItemUserDatas.Count;
            // The margin of 0.1 s lets the spotlight finish shrinking, so that the shot and the
            // tap meet the hole at its final place.
            _window.Seconds(SpotlightStepContext.SHRINK_SECONDS + 0.1f);
            Shot($"spotlight-{++_spotlights:00}-checkpoint-{Checkpoint}");
            _window.Tap(_window.ScreenPointOf(spotlight.Transform.Find("Hole")!.GameObject));
            _window.Seconds(0.3f);
            return;
        }
        foreach (var button in new[] { Hub.PopupOkBtn, Hub.PopupConfirmBtn })
            if (button is { } shown && shown.GameObject.ActiveInHierarchy)
            {
                _window.TapObject(shown.GameObject, 0.3f);
                return;
            }
        foreach (var popup in new[] { Hub.PremiumPackPopup, Hub.StarterPackPopup, Hub.BrandUpgradePopup })
            if (popup is { ActiveInHierarchy: true } && popup.GetComponent<PopupCommonBase>()?.CloseBtn is { } close)
            {
                _window.Seconds(1.1f);
                Shot($"{popup.Name}-before-closing");
                _window.TapObject(close.GameObject, 0.5f);
                return;
            }
        // The shop with its box opened, and the uniforms the last spotlight chose, are closed by the player.
        if (Checkpoint >= 2 && DataManager.Instance.ItemUserDatas.Count > _itemsBeforeBox && Hub.ShopPopup!.ActiveInHierarchy
            || Checkpoint >= 3 && Hub.InventoryPopup!.ActiveInHierarchy)
        {
            // A new spotlight may appear during this pause and point into the open popup. The
            // popup then stays, and the next Move taps the spotlight instead.
            _window.Seconds(1.2f);
            if (Spotlight() == null) UIManager.CloseAllPopup();
            return;
        }
        if (Hub.Top_QuestIndicator!.GetComponent<QuestIndicatorBase>()?.ClaimRewardBtn is { } claim && claim.GameObject.ActiveInHierarchy && claim.IsInteractable())
        {
            _window.TapObject(claim.GameObject, 0.3f);
            return;
        }
        var player = GameController.Instance.Player;
        // The steps below send the player across the map, so they wait for an idle player and an
        // empty popup stack.
        if (player is not { IsIdle: true } || UIManager.PopupStackCount > 0) return;
        var facility = Map.Facilities[0];
        if (!GameController.Instance.OpenedFacilityIndexes.Contains(0))
        {
            Grant(facility.Data.CreateFacilityCost);
            Build(facility.CreatePlaceHolder!);
            return;
        }
        var station = facility.SubFacilityBases[0];
        if (!station.IsActivated)
        {
            if (!station.CreatePlaceHolder!.ActiveInHierarchy) return;
            Grant(station.CreateCost());
            Build(station.CreatePlaceHolder);
            _window.Seconds(0.6f);
            if (station.NewBoxes.Count > 0) _window.TapObject(station.NewBoxes[0], 1f);
            // Hiring belongs to the same Move as the building: once the station is activated,
            // later Moves pass this block by, so a hire that gives up is not tried again.
            foreach (var type in facility.Lobby!.StaffTypes) Hire(facility, type);
            return;
        }
        // Grants the whole cost, not the shortfall: with 30 gold and a cost of 100 the balance
        // becomes 130.
        if (EngineObject.FindObjectOfType<QuestHelper>() is { QuestIndex: 0, IsComplete: false } && GameManager.Instance.Gold < station.CurrentUpgradeCost())
            Grant(station.CurrentUpgradeCost());
        if (EngineObject.FindObjectOfType<QuestHelper>() is { QuestIndex: 0, IsComplete: false })
        {
            _window.TapObject(station.SignBoard!, UpgradeTooltipBase.SHOW_SECONDS + 0.1f);
            if (UpgradeTooltip() is { UpgradeButton: { } upgrade }) _window.TapObject(upgrade.GameObject, 0.5f);
            _window.Tap(new System.Numerics.Vector2(HandWindow.WIDTH / 2f, HandWindow.HEIGHT / 2f));
            _window.Seconds(0.5f);
        }
    }

    private void Build(GameObject spot)
    {
        _window.TapObject(spot);
        // Giving up after 20 s is not an error. The next Move finds the facility or station still
        // unbuilt, grants its cost again and retries.
        if (!_window.Until(() => _window.OpenBuildTooltip() != null && GameController.Instance.Player is { IsWalking: false }, 20f)) return;
        _window.Seconds(0.4f);
        _window.TapObject(_window.OpenBuildTooltip()!.UpgradeButton!.GameObject);
        _window.Seconds(1f);
    }

    private void Hire(FacilityBase facility, GameVariables.StaffType staffType)
    {
        var lobby = facility.Lobby!;
        // The price depends on the type's position in the facility's StaffTypes and on how many
        // are already hired, whereas the popup's cards below are indexed by the enum value. The
        // two indexes are not interchangeable.
        Grant(StaffHirePrice.Cost(facility.Data, Array.IndexOf(facility.Data.StaffTypes, staffType), lobby.CurrentStaffAmounts[staffType]));
        if (!_window.Until(() => GameController.Instance.Player is { IsIdle: true }, 30f)) return;
        _window.TapObject(lobby.LobbyObject!, 0.8f);
        var popup = GameController.Instance.HiringPopup!;
        if (!popup.ActiveInHierarchy) return;
        _window.TapObject(popup.GetComponent<HireSetBase>()!.CardFrame[(int)staffType].HireBtn!.GameObject, 0.5f);
        _window.TapObject(popup.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject, 0.5f);
    }

    private GameObject? Spotlight() => _window.Spotlight();

    private static UpgradeTooltipBase? UpgradeTooltip()
        => GameController.Instance.GameCanvas_Order_1?.GetComponentsInChildren<UpgradeTooltipBase>().FirstOrDefault(t => t.IsOpen);

    private static void Grant(long gold) => GameManager.Instance.EarnGold(gold, false, Hud.UpdateGoldText);

    /// <summary>
    /// The number continues from the tutorial's shots: if those were 12, the first one here is
    /// chapter-two-12.
    /// </summary>
    private void Shot(string name) => _shots.Add(_window.Shot($"chapter-two-{_shots.Count:00}-{name}"));
}
